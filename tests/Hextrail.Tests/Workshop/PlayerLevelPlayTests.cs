/*
 * Drives the running hub to play levels written by the test and checks where control and state end
 * up. The theory walks from the hub through the workshop into a level's own scene and back, once
 * by solving the level and once by leaving it. What the hub shows and stores is read before the
 * door is clicked and compared again after the return. The second test covers only the shortcut
 * from a list row into play.
 */
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Play;
using Hextrail.Workshop;

namespace Hextrail.Tests.Workshop;

/// <summary>A player's level is played like a puzzle and comes back to the workshop; the hub's 37, its journal and its board never hear of it.</summary>
public sealed class PlayerLevelPlayTests : WorkshopTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerLevelSolvedOrLeftComesBackToTheWorkshopAndCountsForNothingInTheHub(bool solve)
    {
        // Named like one of the hub's puzzles, which it must not stand in for.
        WriteLevel("b", "map\n@ . .\nend\n");
        LoadHubWithWorkshop("a");
        // ToList fixes the names now; a lazy query would read the board again at the comparison
        // and only match itself.
        var board = SceneObject.Find("levels").Transform.Children.Select(t => t.SceneObject.Name).ToList();
        var status = StatusOf("b");
        var entries = UnlockedEntries.ToList();
        ClickDoor();
        RunUntilWorkshop();

        ClickRow("b");
        Press("Play");
        Assert.True(Host.RunUntil(() => Controller.instance is { IsLive: true } && !Controller.isLevelTransitioning, 300), "the level never opened");
        Assert.Equal(PlayerLevelPlay.SCENE_PREFIX + "b", Scenes.ActiveScene.Name);
        if (solve)
        {
            // The map is one row with the player at its left end, so (1,0) and then (2,0) covers
            // both remaining hexes. Each flip has to end before the next click.
            foreach (var hex in new[] { new HexCoord(1, 0), new HexCoord(2, 0) })
            {
                Host.Click(TestLevel.ScreenOf(hex));
                Assert.True(Host.RunUntil(() => !Controller.players.Exists(p => p.isFlipping), 600));
                Host.RunFrames(2);
            }
        }
        else
        {
            Host.PressKey(Key.Escape);
            Host.PressKey(Key.Escape);
        }
        RunUntilWorkshop();

        Assert.Equal(solve ? "Solved b." : "Left b unsolved.", Message);
        Assert.Equal("a", SavedValue);
        Assert.Equal(["a"], LevelManager.solvedPuzzles);
        Assert.Equal(entries, UnlockedEntries);
        Assert.Null(Glyphinator.instance.glyphToSpawn);

        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => WorkshopDoor.HubAtRest, 200));
        Assert.Equal(status, StatusOf("b"));
        Assert.Equal(board, SceneObject.Find("levels").Transform.Children.Select(t => t.SceneObject.Name));
        Assert.Single(Scenes.Loaded);
    }

    [Fact]
    public void ADoubleClickOnARowPlaysItsLevel()
    {
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();

        ClickRow("Spiral");
        ClickRow("Spiral");

        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(PlayerLevelPlay.SCENE_PREFIX + "Spiral") != null, 60), "the level was not played");
    }
}
