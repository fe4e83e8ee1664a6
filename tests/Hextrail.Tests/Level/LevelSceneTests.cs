/*
 * Checks the scene that a level definition is built into, from the side of the code that uses it.
 * One test walks the names, layers, tags and components that lookups depend on, one asks the
 * Player probes about tiles, pieces and walls, and one projects the board through the camera in
 * several window shapes. The first two share a small walled board; the camera test loads the Hive
 * level in a host of its own size.
 */
using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Level;

public sealed class LevelSceneTests : GameTest
{
    /// <summary>
    /// The start hex with its six neighbours, seven in all. The wall on the south-west side of the
    /// upper right hex a stands between a and the start.
    /// </summary>
    private const string WALLED = "map\n . a\n. @ .\n . .\nend\nwall a sw";

    [Fact]
    public void TheSceneHoldsWhatThePlayCodeLooksUpByNameLayerAndTag()
    {
        var level = TestLevel.Load(Host, WALLED);

        Assert.Equal(7, SceneObject.Find("hexes").Transform.ChildCount);
        // The static counter has to agree with the hexes actually placed in the scene.
        Assert.Equal(7, Controller.levelHexCount);
        var piece = SceneObject.Find("player");
        // Assert.Same ties the components found by name to the ones the level hands out, so a
        // second piece or tail would be noticed.
        Assert.Same(piece.GetComponent<Player>(), level.Player);
        Assert.Same(piece.GetComponent<TailSegments>(), level.Player.tailSegments);
        Assert.Equal("player", piece.Layer);
        Assert.Equal("model", piece.Transform.GetChild(0).SceneObject.Name);
        Assert.NotNull(piece.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>());
        Assert.Equal(level.Definition.Start.ToWorld(HexUtilities.PLAYER_HEIGHT), piece.Transform.Position);
        Assert.NotNull(level.Player.soundRandomizer);
        Assert.NotNull(level.Player.landingParticles);
        Assert.Same(Camera.Main.GetComponent<CameraShake>(), level.Player.camShake);

        var wall = Assert.Single(SceneObject.FindAllWithTag("levelWall"));
        Assert.Equal("wall", wall.Layer);
        // A wall sits at the midpoint of the edge it closes, not at the centre of a hex.
        Assert.Equal(level.Definition.Walls[0].Midpoint(), wall.Transform.Position);

        Assert.NotNull(SceneObject.Find("specialHexes"));
        Assert.All(SceneObject.Find("globalEffects").Transform.Children, c => Assert.True(c.SceneObject.ActiveSelf));
        // Once loaded, the fade overlay must be fully transparent, or it would cover the board.
        Assert.Equal(0f, SceneObject.Find("fadeCanvas").GetComponent<Image>().Color.A);
        Assert.NotNull(SceneObject.Find("backButton").GetComponent<Button>());
        Assert.Same(SceneObject.Find("backButtonImage").GetComponent<Animator>(), Controller.backButtonAnimator);
        Assert.NotNull(SceneObject.Find("LevelCompleteAudio").GetComponent<AudioSource>().Clip);
        Assert.NotNull(EventSystem.Current);
    }

    [Fact]
    public void OnlyBoardHexesLieUnderThePointsOfTheBoard()
    {
        var level = TestLevel.Load(Host, WALLED);
        var start = level.Definition.Start;

        // Probes are made at the height of the piece, so every point asked about is lifted from
        // the ground by PLAYER_HEIGHT.
        Assert.All(level.Definition.Hexes, h => Assert.True(Player.IsTileAtLocation(h.ToWorld(HexUtilities.PLAYER_HEIGHT))));
        // Two steps in direction 3 from the centre of a board one hex deep is off the board.
        Assert.False(Player.IsTileAtLocation(start.Neighbour(3).Neighbour(3).ToWorld(HexUtilities.PLAYER_HEIGHT)));
        Assert.True(Player.IsPlayerAtLocation(start.ToWorld(HexUtilities.PLAYER_HEIGHT)));
        // CheckForWall returns true when the step is clear. Delta 1 leads from the start to a,
        // through the wall, and so gives false; delta 0 meets nothing.
        Assert.False(Player.CheckForWall(start.ToWorld(HexUtilities.PLAYER_HEIGHT), HexUtilities.movementDeltas[1]));
        Assert.True(Player.CheckForWall(start.ToWorld(HexUtilities.PLAYER_HEIGHT), HexUtilities.movementDeltas[0]));
        // The wall on the far edge of the neighbour lies beyond the centre-to-centre step.
        Assert.True(Player.CheckForWall(start.Neighbour(4).ToWorld(HexUtilities.PLAYER_HEIGHT), HexUtilities.movementDeltas[1]));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(900, 900)]
    [InlineData(2560, 600)]
    public void TheCameraLooksStraightDownAndFramesTheWholeBoardInAnyWindow(int width, int height)
    {
        // The window size is a parameter here, so the test makes its own host instead of using the
        // shared one.
        var host = new HeadlessHost(width: width, height: height);
        var text = File.ReadAllText(Path.Combine(LevelFiles.Folder, "Hive.level"));
        var level = TestLevel.Load(host, text);

        foreach (var hex in level.Definition.Hexes)
            foreach (var corner in Corners(hex))
            {
                var p = Camera.Main.WorldToScreenPoint(corner);
                Assert.InRange(p.X, 0f, width);
                Assert.InRange(p.Y, 0f, height);
            }
        // Three ground points give the camera's orientation: moving one unit along x may only
        // shift the screen x, and one unit along z only the screen y, within a hundredth of a
        // pixel.
        var origin = Camera.Main.WorldToScreenPoint(Vec3.Zero);
        var east = Camera.Main.WorldToScreenPoint(Vec3.UnitX);
        var north = Camera.Main.WorldToScreenPoint(Vec3.UnitZ);
        Assert.True(east.X > origin.X && MathF.Abs(east.Y - origin.Y) < 0.01f, "screen right is +x");
        Assert.True(north.Y > origin.Y && MathF.Abs(north.X - origin.X) < 0.01f, "screen up is +z");

        // The sides are swapped, so 1280 by 720 becomes 720 by 1280 and x is now bounded by
        // height, y by width. A frame runs before the camera is read again.
        host.Resize(height, width);
        host.RunFrame();
        foreach (var hex in level.Definition.Hexes)
        {
            var p = Camera.Main.WorldToScreenPoint(hex.ToWorld());
            Assert.InRange(p.X, 0f, height);
            Assert.InRange(p.Y, 0f, width);
        }
    }

    private static IEnumerable<Vec3> Corners(HexCoord hex)
    {
        // Corners lie one unit from the centre at 30, 90, 150, 210, 270 and 330 degrees; k = 0
        // gives an offset of about (0.87, 0, 0.5) and k = 1 gives (0, 0, 1).
        for (int k = 0; k < 6; k++)
        {
            float a = (30f + 60f * k) * MathF.PI / 180f;
            yield return hex.ToWorld() + new Vec3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
    }
}
