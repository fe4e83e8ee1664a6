/*
 * Checks the two-step back button through simulated clicks. The first click arms it, a click
 * elsewhere disarms it, and a second click while armed starts the transition out of the level; the
 * flags on Controller and the animator's state must agree at each step.
 */
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class BackButtonTests : PlayTest
{
    private static Vec2 BackButton => SceneObject.Find("backButton").GetComponent<RectTransform>().ScreenRect.Center;

    private static string ButtonState => Controller.backButtonAnimator.CurrentState;

    [Fact]
    public void TwoClicksLeaveAndAClickElsewhereInBetweenCancels()
    {
        var level = TestLevel.Load(Host, FLOWER);

        Host.Click(BackButton);
        Assert.True(Controller.backButtonConfirm);
        Assert.Equal("armed", ButtonState);

        // The click lands on the piece's own hex, so it cancels without asking for a move.
        Host.Click(ScreenOf(FLOWER_CENTRE));
        Assert.False(Controller.backButtonConfirm);
        Assert.Equal("idle", ButtonState);

        Host.Click(BackButton);
        Host.Click(BackButton);
        Assert.True(Controller.isLevelTransitioning);
        Assert.False(Controller.backButtonConfirm);
        Assert.Equal("leaving", ButtonState);
        // None of the clicks may have moved the piece.
        Assert.Equal(FLOWER_CENTRE, TestLevel.HexOf(level.Player));
    }

    [Fact]
    public void APressOnTheBackButtonIsNotABoardPress()
    {
        TestLevel.Load(Host, FLOWER);
        // A press on the board would change this time, so it is kept and must be exactly the same
        // after a drag that starts on the button and leaves it.
        float pressedAt = Controller.timeSinceMouseDown;

        Host.Drag(BackButton, BackButton + new Vec2(300f, 0f), frames: 10);

        Assert.Equal(pressedAt, Controller.timeSinceMouseDown);
        Assert.Equal(0f, Controller.totalAngle);
    }
}
