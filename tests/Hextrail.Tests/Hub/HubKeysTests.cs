/*
 * Plays the hub from the keyboard: Enter or Space expands the board, and Escape collapses it or
 * closes the console. The tests press keys on the headless host and wait for the hub's flags to
 * follow. Some check times when a key must do nothing, such as the fade-in or the intro running
 * over the hub.
 */
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;

namespace Hextrail.Tests.Hub;

public sealed class HubKeysTests : HubTest
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpaceExpandsTheCollapsedBoardAndEscCollapsesIt(Key key)
    {
        LoadReadyHub(SMALL, "a");

        Host.PressKey(key);
        // Input is off while the board moves, so Escape is pressed only once it is on again.
        Assert.True(Host.RunUntil(() => Manager.levelSelectExpanded && LevelManager.inputEnabled, 120), "the board never expanded");
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !Manager.levelSelectExpanded && LevelManager.inputEnabled, 120), "the board never collapsed");
    }

    [Fact]
    public void EscClosesTheConsole()
    {
        LoadReadyHub(SMALL, "a");
        ClickOn("consoleImage");
        Assert.True(Host.RunUntil(() => Manager.consoleExpanded && LevelManager.HubInputOpen, 300), "the console never opened");

        Host.PressKey(Key.Escape);

        Assert.True(Host.RunUntil(() => !Manager.consoleExpanded, 300), "the console never closed");
    }

    [Fact]
    public void KeysWaitForTheHubToFadeInAndAltEnterIsLeftToTheWindow()
    {
        LoadHub(SMALL, "a");
        Host.PressKey(Key.Enter);
        // Waiting until input opens shows that the early key is dropped, not stored for later.
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 200));
        Assert.False(Manager.levelSelectExpanded);

        Host.HoldKey(Key.LeftAlt);
        Host.PressKey(Key.Enter);
        Host.ReleaseKey(Key.LeftAlt);
        // Leaves time for an unwanted expansion to show before the flag is read.
        Host.RunSeconds(0.6f);

        Assert.False(Manager.levelSelectExpanded);
    }

    // Erasing happens on the open console, with input on; the rebuilt hub goes straight into the intro.
    [Fact]
    public void AfterErasingTheIntroPlaysOverAHubThatTakesNoKeys()
    {
        LoadReadyHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);

        LevelManager.storyConsole.OnConfirmEraseDataClicked();
        Host.RunFrames(2);
        Assert.Equal(LevelManager.INTRO_SCENE, LevelManager.currentScene);
        Assert.False(LevelManager.inputEnabled);
        Host.PressKey(Key.Enter);
        Host.RunSeconds(1f);

        Assert.False(Manager.levelSelectExpanded);
        Assert.False(LevelManager.container.ActiveSelf);
    }
}
