/*
 * Input sent while the story console moves must be dropped, and the consoleExpanded flag and the
 * panel's position must settle on the same state. Each case starts an opening or a closing, lets
 * it run part of the way, sends one key or click and waits for rest. A console that was opening
 * must then still close.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Hub;

/// <summary>Input that comes while the console slides in or out: the panel and the hub's flag end in agreement.</summary>
public sealed class ConsoleMotionTests : HubTest
{
    public enum Motion { Opening, Closing }

    // The opening waits 0.3 s on the console's flash, then slides for 0.2 s; the closing only slides.
    [Theory]
    [InlineData(Motion.Opening, 0.1f, "esc")]
    [InlineData(Motion.Opening, 0.4f, "esc")]
    [InlineData(Motion.Opening, 0.4f, "close")]
    [InlineData(Motion.Closing, 0.05f, "esc")]
    [InlineData(Motion.Closing, 0.05f, "enter")]
    [InlineData(Motion.Closing, 0.05f, "console")]
    public void InputWhileTheConsoleMovesIsIgnoredAndAnOpenConsoleStillCloses(Motion motion, float after, string input)
    {
        LoadReadyHub(SMALL, "a");
        var panel = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();
        ClickOn("consoleImage");
        if (motion == Motion.Closing)
        {
            // A closing can be started only from a console at rest, since Escape sent during the
            // opening is dropped.
            Assert.True(Host.RunUntil(() => !HubScreenEffects.consoleMoving, 60));
            Host.PressKey(Key.Escape);
        }

        Host.RunSeconds(after);
        // Guards the case itself: were the motion already over, the input would rightly be
        // accepted and prove nothing.
        Assert.True(HubScreenEffects.consoleMoving);
        switch (input)
        {
            case "esc": Host.PressKey(Key.Escape); break;
            case "enter": Host.PressKey(Key.Enter); break;
            case "console": ClickOn("consoleImage"); break;
            case "close": Host.Click(CloseControl); break;
        }
        // An opening takes 0.5 s in all, so at most 0.4 s remain here; the rest of the second lets
        // a wrongly accepted input show its effect.
        Host.RunSeconds(1f);

        bool open = motion == Motion.Opening;
        Assert.Equal(open, Manager.consoleExpanded);
        Assert.Equal(open ? HubScreenEffects.CONSOLE_SHOWN : HubScreenEffects.CONSOLE_HIDDEN, panel.AnchoredPosition);
        Assert.False(Manager.levelSelectExpanded);
        if (!open) return;

        if (input == "close") Host.Click(CloseControl);
        else Host.PressKey(Key.Escape);
        Host.RunSeconds(0.5f);
        Assert.False(Manager.consoleExpanded);
        Assert.Equal(HubScreenEffects.CONSOLE_HIDDEN, panel.AnchoredPosition);
        Assert.True(StoryConsole.consoleButton.Enabled);
    }

    private static Vec2 CloseControl
    {
        get
        {
            UiLayout.RefreshAll();
            return StoryConsole.journalEntryCloseImage.GetComponent<RectTransform>().ScreenRect.Center;
        }
    }
}
