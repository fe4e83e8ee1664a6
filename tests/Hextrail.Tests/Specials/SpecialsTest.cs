using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials;

/// <summary>Moves and taps as a player makes them, each waited out until every piece (shots included) is still.</summary>
public abstract class SpecialsTest : PlayTest
{
    /// <summary>A click well away from the first piece, towards a board direction.</summary>
    protected void Move(params int[] directions)
    {
        foreach (int direction in directions)
        {
            Host.Click(ScreenOf(HexOf(Controller.players[0])) + Towards(direction, 150));
            Settle();
        }
    }

    protected void Tap(SceneObject segment)
    {
        var p = Camera.Main.WorldToScreenPoint(segment.Transform.Position);
        Host.Click(new Vec2(p.X, p.Y));
        Settle();
    }

    /// <summary>Opens a level named "Tiny" over the hub, as --level does, and waits until it takes input.</summary>
    protected void OpenOverTheHub(string text)
    {
        string[] order = ["Tiny", "b", "c"];
        foreach (string name in order.Skip(1).Append(LevelManager.FINAL_SCENE)) Scenes.Register(name, _ => new SceneObject("levelContent"));
        LevelLibrary.Register(LevelParser.Parse("Tiny.level", text));
        DirectLevel.Open("Tiny", order);
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 300), "the level never opened");
    }

    protected void Settle() => Assert.True(Host.RunUntil(() => !Controller.players.Exists(p => p.IsBusy), 3000), "the pieces never came to rest");

    protected static HexCoord HexOf(Player player) => TestLevel.HexOf(player);

    protected static HexCoord HexOf(SceneObject obj) => HexCoord.FromWorld(obj.Transform.Position);

    protected static List<HexCoord> TailOf(Player player) => player.tailSegments.segments.Select(HexOf).ToList();
}
