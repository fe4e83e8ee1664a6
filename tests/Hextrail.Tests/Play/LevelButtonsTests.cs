/*
 * Clicks the on-screen undo, restart and hint buttons of a small level and compares the outcome
 * with what the matching keys do to the board, the history and the hint. Buttons are found by
 * scene name and clicked at the centre of their screen rectangle, so a level has to be loaded
 * first. TestLevel.Load opens it past the fade-in, while TestLevel.Start stops in the first frame
 * for the test that needs a closed board.
 */
using Hextrail.Board;
using Hextrail.Level;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class LevelButtonsTests : ComfortsTest
{
    /// <summary>Five in a row; moving east never runs out of room within these tests.</summary>
    private const string ROW = "map\n@ . . . .\nend";

    private static Vec2 Centre(string name) => SceneObject.Find(name).GetComponent<RectTransform>().ScreenRect.Center;

    private void ClickButton(string name)
    {
        Host.Click(Centre(name));
        Rest();
    }

    [Fact]
    public void EachButtonDoesWhatItsKeyDoes()
    {
        var level = TestLevel.Load(Host, ROW);
        // Three moves from 0,0 cover four of the five hexes; a fourth would solve the level and
        // start its transition.
        Press(Key.D);
        Press(Key.D);
        Press(Key.D);
        var afterThree = Board();

        // Undo, and the history sees it as the key's: redo brings the move back.
        ClickButton("undoButton");
        Assert.Equal(new HexCoord(2, 0), HexOf(level.Player));
        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(afterThree, Board());

        // It cancels an armed back button as the key does.
        Host.Click(SceneObject.Find("backButton").GetComponent<RectTransform>().ScreenRect.Center);
        Assert.True(Controller.backButtonConfirm);
        ClickButton("restartButton");
        Assert.False(Controller.backButtonConfirm);
        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        Assert.Empty(level.Player.tailSegments.segments);

        // The restart has put the piece back on 0,0, where only east leads anywhere, so the hint
        // has to be direction 0.
        ClickButton("hintButton");
        Assert.Equal(0, Keys.hint.Current.Direction);
        Assert.Single(Scenes.ActiveScene.Roots, r => r.Name == "moveHintMarker" && !r.IsDestroyed);
    }

    [Theory]
    [InlineData("undoButton")]
    [InlineData("restartButton")]
    [InlineData("hintButton")]
    public void APressOnAButtonIsNotABoardPress(string button)
    {
        var level = TestLevel.Load(Host, ROW);
        float pressedAt = Controller.timeSinceMouseDown;

        // The drag starts on the button and ends 300 pixels left of and below it, so its release
        // falls elsewhere. With no move made yet, undo and restart have nothing to take back, and
        // the piece must stay on 0,0 in all three cases.
        Host.Drag(Centre(button), Centre(button) - new Vec2(300f, 300f), frames: 10);
        ClickButton(button);

        Assert.Equal(pressedAt, Controller.timeSinceMouseDown);
        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        Assert.Empty(level.Player.tailSegments.segments);
    }

    [Fact]
    public void WhileTheBoardIsClosedTheButtonsDoNothing()
    {
        // Load would run past the fade-in, so Start is used to click while the transition is still
        // on.
        var level = TestLevel.Start(Host, ROW);
        // During the fade-in.
        Host.Click(Centre("hintButton"));
        Assert.Null(Keys.hint.Current);
        Assert.True(Host.RunUntil(() => !Controller.isLevelTransitioning, 300));

        // During a flip.
        Host.PressKey(Key.D);
        Assert.True(level.Player.isFlipping);
        Host.Click(Centre("undoButton"));
        Host.Click(Centre("hintButton"));
        Rest();

        // Resting on 1,0 shows that the undo click was neither obeyed during the flip nor kept
        // until the landing.
        Assert.Equal(new HexCoord(1, 0), HexOf(level.Player));
        Assert.Null(Keys.hint.Current);
    }

    [Theory]
    [InlineData("undoButton", OnScreenHelp.UNDO_TOOLTIP)]
    [InlineData("restartButton", OnScreenHelp.RESTART_TOOLTIP)]
    [InlineData("hintButton", OnScreenHelp.HINT_TOOLTIP)]
    public void ATooltipNamesTheKeyOnceThePointerRestsOnItsButton(string button, string text)
    {
        TestLevel.Load(Host, ROW);
        var tooltip = SceneObject.Find(button + "Tooltip").GetComponent<ButtonTooltip>();
        Assert.Equal(text, tooltip.label.Text);

        Host.MoveTo(Centre(button));
        // The pointer rests until 0.1 seconds before the delay ends; the next 0.4 seconds carry it
        // 0.3 past, by when the label must be fully opaque.
        Host.RunSeconds(ButtonTooltip.DELAY_SECONDS - 0.1f);
        Assert.False(tooltip.IsShown);
        Host.RunSeconds(0.4f);
        Assert.True(tooltip.IsShown);
        Assert.Equal(1f, tooltip.label.Color.A);

        Host.MoveTo(ScreenOf(new HexCoord(2, 0)));
        Host.RunSeconds(0.3f);
        Assert.False(tooltip.IsShown);
    }
}
