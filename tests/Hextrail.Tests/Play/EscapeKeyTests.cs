/*
 * Types Escape and reads the back button's state from Controller, its animator and its sound. The
 * first press arms the button and a second one leaves the level, unless a move key has disarmed it
 * in between.
 */
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class EscapeKeyTests : ComfortsTest
{
    private static string ButtonState => Controller.backButtonAnimator.CurrentState;

    private static AudioSource ButtonSound => SceneObject.Find("levelCanvas").GetComponent<AudioSource>();

    [Fact]
    public void EscArmsTheBackButtonAMoveKeyCancelsItAsABoardClickWouldAndTwoEscsLeave()
    {
        var level = TestLevel.Load(Host, FLOWER);

        Host.PressKey(Key.Escape);
        Assert.True(Controller.backButtonConfirm);
        Assert.Equal("armed", ButtonState);
        Assert.True(ButtonSound.IsPlaying);

        // The move key does two things: it disarms the button and still makes its move.
        Press(Key.D);
        Assert.False(Controller.backButtonConfirm);
        Assert.Equal("idle", ButtonState);
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), HexOf(level.Player));

        // The button was disarmed, so it takes two presses again; leaving clears the confirm flag
        // as well.
        Host.PressKey(Key.Escape);
        Host.PressKey(Key.Escape);
        Assert.True(Controller.isLevelTransitioning);
        Assert.False(Controller.backButtonConfirm);
        Assert.Equal("leaving", ButtonState);
    }

    [Fact]
    public void EscDuringTheFadeInDoesNothing()
    {
        // Start, unlike Load, leaves the fade-in running.
        TestLevel.Start(Host, FLOWER);

        Host.PressKey(Key.Escape);

        Assert.False(Controller.backButtonConfirm);
        Assert.Equal("idle", ButtonState);
    }
}
