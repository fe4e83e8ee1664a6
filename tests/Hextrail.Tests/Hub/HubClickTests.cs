/*
 * Drives the hub by simulated mouse clicks and checks what each one changes: the expanded flags of
 * the board and the console, the current scene and the loaded scenes. Each test loads a hub with a
 * chosen solved list, clicks a screen point worked out from the scene, and runs frames until the
 * effect has settled. One test clicks during the fade-in, the others once the hub is ready.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using static Hextrail.Hub.LevelStatus;

namespace Hextrail.Tests.Hub;

/// <summary>What a click on each hub object does in each state of the hub.</summary>
public sealed class HubClickTests : HubTest
{
    public enum HubState { Idle, Expanded, ConsoleOpen }

    // "a" solved: "a" completed, the next band ("b", "c", "d") unlocked, "locked" a band farther out.
    [Theory]
    [InlineData(HubState.Idle, "backgroundImage", "nothing")]
    [InlineData(HubState.Idle, "levelSelect", "expands")]
    [InlineData(HubState.Idle, "consoleImage", "opens console")]
    [InlineData(HubState.Idle, "b", "expands")]
    [InlineData(HubState.Expanded, "backgroundImage", "collapses")]
    [InlineData(HubState.Expanded, "locked", "nothing")]
    [InlineData(HubState.Expanded, "a", "launches")]
    [InlineData(HubState.Expanded, "b", "launches")]
    [InlineData(HubState.ConsoleOpen, "backgroundImage", "nothing")]
    [InlineData(HubState.ConsoleOpen, "levelSelect", "nothing")]
    [InlineData(HubState.ConsoleOpen, "consoleImage", "nothing")]
    [InlineData(HubState.ConsoleOpen, "b", "nothing")]
    public void AClickActsOnlyWhereTheHubsStateAllowsIt(HubState state, string target, string outcome)
    {
        string[] order = ["a", "b", "c", "d", "locked"];
        LoadReadyHub(order, "a");
        // The rows for this hex mean something only if it really is locked with just "a" solved.
        Assert.Equal(LOCKED, StatusOf("locked"));
        if (state == HubState.Expanded) Expand();
        if (state == HubState.ConsoleOpen)
        {
            ClickOn("consoleImage");
            // The flag turns true before the panel arrives, so the panel's position is awaited
            // too; a click in mid-slide would be dropped for that reason and not because the
            // console is open.
            Assert.True(Host.RunUntil(() => Manager.consoleExpanded && SceneObject.Find("consoleExpandedButton").GetComponent<RectTransform>().AnchoredPosition == HubScreenEffects.CONSOLE_SHOWN, 120));
        }

        Host.Click(target == "backgroundImage" ? TableCorner : ScreenOf(SceneObject.Find(target)));
        // Has to outlast a launch, which holds its highlight for 0.2 s, then dives and loads the
        // puzzle.
        Host.RunSeconds(1.2f);

        bool expanded = state == HubState.Expanded;
        switch (outcome)
        {
            case "nothing":
                // Nothing means the state from before the click: an expanded board stays expanded,
                // an open console stays open, and no second scene is loaded.
                Assert.Equal(expanded, Manager.levelSelectExpanded);
                Assert.Equal(state == HubState.ConsoleOpen, Manager.consoleExpanded);
                Assert.Null(LevelManager.currentScene);
                Assert.Single(Scenes.Loaded);
                break;
            case "expands":
                Assert.True(Manager.levelSelectExpanded);
                break;
            case "collapses":
                Assert.False(Manager.levelSelectExpanded);
                break;
            case "opens console":
                Assert.True(Manager.consoleExpanded);
                Assert.False(StoryConsole.consoleButton.Enabled);
                break;
            case "launches":
                Assert.Equal(target, LevelManager.currentScene);
                Assert.NotNull(Scenes.GetLoaded(target));
                Assert.False(LevelManager.container.ActiveSelf);
                break;
        }
    }

    // Points of the board's plane, in board units: the hexes stand √3 apart, so a hex's corner is where three meet.
    [Theory]
    [InlineData("between two hexes", 0.866f, 0f, true)]
    [InlineData("where three hexes meet", 0.866f, 0.5f, true)]
    [InlineData("on the link from the intro's corner", -4.763f, 0.75f, true)]
    [InlineData("on the plate's rim by its corner", 6.2f, 0f, true)]
    [InlineData("past the plate's corner", 7.1f, 0f, false)]
    [InlineData("past the plate's top edge", 0f, 6.1f, false)]
    public void AClickOnTheExpandedPlateKeepsItExpandedAndOnlyOneOutsideItsOutlineCollapsesIt(string where, float x, float z, bool staysExpanded)
    {
        LoadReadyHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);
        Expand();
        // The point is given in the board's own space, so it goes through the board's transform to
        // the world and through the camera to the screen. This has to follow Expand, which moves
        // the board.
        var world = HubScreenEffects.levelSelect.Transform.TransformPoint(new Vec3(x, 0f, z));
        var p = Camera.Main.WorldToScreenPoint(world);

        Host.Click(new Vec2(p.X, p.Y));
        Host.RunSeconds(0.6f);

        Assert.True(staysExpanded == Manager.levelSelectExpanded, $"a click {where} left the board {(Manager.levelSelectExpanded ? "expanded" : "collapsed")}");
        Assert.Null(LevelManager.currentScene);
    }

    [Fact]
    public void TheBoardsCloseControlShowsOnlyOnTheWaitingExpandedBoardAndCollapsesIt()
    {
        LoadReadyHub(SMALL, "a");
        Host.RunFrame();
        Assert.Null(SceneObject.Find("boardClose"));
        Expand();
        Host.RunFrame();
        var close = SceneObject.Find("boardClose");
        Assert.NotNull(close);

        UiLayout.RefreshAll();
        Host.Click(close.GetComponent<RectTransform>().ScreenRect.Center);
        // Input comes back when the collapse is over, so this waits out the motion.
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 60));

        Assert.False(Manager.levelSelectExpanded);
        Assert.Null(SceneObject.Find("boardClose"));
    }

    [Fact]
    public void ClicksDuringTheFadeInDoNothingAndInputOpensWhenItEnds()
    {
        LoadHub(SMALL, "a");

        float opened = -1f;
        Host.Click(ScreenOf(SceneObject.Find("levelSelect")));
        // The condition also records: it stores the clock on the first frame that finds input on,
        // and -1 marks that none has come yet.
        Assert.True(Host.RunUntil(() => { if (LevelManager.inputEnabled && opened < 0f) opened = Time.Now; return opened >= 0f; }, 120));

        Assert.False(Manager.levelSelectExpanded);
        // A reading of the clock itself and not a difference, so the range counts on a clock that
        // stands near zero when the hub loads.
        Assert.InRange(opened, 1f, 1.1f);
        Assert.Equal(0f, HubScreenEffects.everythingFade.Color.A);
    }

    [Fact]
    public void ALaunchHighlightsTheHexForAFifthOfASecondThenDivesAndLoadsThePuzzle()
    {
        LoadReadyHub(SMALL, "a");
        Expand();
        var hex = Hex("b");

        Host.Click(ScreenOf(hex.SceneObject));
        Assert.Equal(SELECTED, hex.levelStatus);
        Assert.False(LevelManager.inputEnabled);
        float clicked = Time.Now;
        Assert.True(Host.RunUntil(() => hex.levelStatus != SELECTED, 60));
        // The highlight lasts 0.2 s; the bounds leave room for its end falling between frames.
        Assert.InRange(Time.Now - clicked, 0.18f, 0.24f);
        Assert.Equal(UNLOCKED, hex.levelStatus);
        // The camera has not moved yet, so the dive starts only after the highlight.
        Assert.Equal(HubScreenEffects.CAMERA_REST, HubScreenEffects.mainCamera.Transform.Position);

        Assert.True(Host.RunUntil(() => LevelManager.currentScene == "b", 120));
        // The scene's name may be set a few frames before the scene is loaded, hence the second,
        // short wait.
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded("b") != null, 5));
    }
}
