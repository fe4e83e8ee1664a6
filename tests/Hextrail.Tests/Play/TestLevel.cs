using Hextrail.Board;
using Hextrail.Level;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Play;

/// <summary>
/// A level built from level-file text, loaded through the scene registry like a real level, with
/// the screen points a player would touch.
/// </summary>
public sealed class TestLevel
{
    private TestLevel(LevelDefinition definition) => Definition = definition;

    public LevelDefinition Definition { get; }

    public Player Player => Controller.players[0];

    /// <summary>Loads the level and runs frames until its fade-in has handed over the input.</summary>
    public static TestLevel Load(HeadlessHost host, string text, params HexCoord[] extraPieces)
    {
        var level = Start(host, text, extraPieces);
        Assert.True(host.RunUntil(() => !Controller.isLevelTransitioning, 300), "the level never finished fading in");
        return level;
    }

    /// <summary>Loads the level and stops in its first frame; extra pieces join the first one's moves.</summary>
    public static TestLevel Start(HeadlessHost host, string text, params HexCoord[] extraPieces)
    {
        var definition = LevelParser.Parse("Test.level", text);
        var spares = new List<Player>();
        Scenes.Register(definition.Name, _ =>
        {
            LevelSceneBuilder.Build(definition);
            int n = 2;
            foreach (var hex in extraPieces)
                spares.Add(PieceBuilder.Create("piece" + n++, hex.ToWorld(HexUtilities.PLAYER_HEIGHT), TailTemplate.Create()));
        });
        Scenes.LoadSingle(definition.Name);
        host.RunFrame();
        Controller.players.AddRange(spares);
        return new TestLevel(definition);
    }

    /// <summary>Where a hex's centre, at piece height, appears on the screen.</summary>
    public static Vec2 ScreenOf(HexCoord hex)
    {
        var p = Camera.Main.WorldToScreenPoint(hex.ToWorld(HexUtilities.PLAYER_HEIGHT));
        return new Vec2(p.X, p.Y);
    }

    public static HexCoord HexOf(Player player) => HexCoord.FromWorld(player.Transform.Position);

    /// <summary>A screen offset of some length towards a board direction (screen right is +x, up is +z).</summary>
    public static Vec2 Towards(int direction, float pixels)
    {
        float a = direction * MathF.PI / 3f;
        return new Vec2(MathF.Cos(a), MathF.Sin(a)) * pixels;
    }
}
