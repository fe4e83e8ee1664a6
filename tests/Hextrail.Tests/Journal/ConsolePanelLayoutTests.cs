/*
 * Checks at five window shapes that the console panel lies wholly outside the window when hidden
 * and its frame wholly inside when shown.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Journal;

public sealed class ConsolePanelLayoutTests : ConsoleTest
{
    // Wide, 16:9, 4:3, square and portrait windows.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(720, 1280)]
    public void ThePanelFitsTheWindowWhenShownAndClearsItWhenHidden(int width, int height)
    {
        Host.Resize(width, height);
        LoadHub(open: false);
        var panel = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();
        var frame = Named("consoleFrame").GetComponent<RectTransform>();

        // Screen Y grows upwards, so a lower edge at or beyond the height puts the panel above the
        // window.
        Assert.True(panel.ScreenRect.Y >= height, $"the hidden panel reaches down to {panel.ScreenRect.Y}");

        // Placed by hand, which tests the end position without running the slide.
        panel.AnchoredPosition = HubScreenEffects.CONSOLE_SHOWN;
        var shown = frame.ScreenRect;
        Assert.True(shown.X >= 0f && shown.XMax <= width && shown.Y >= 0f && shown.YMax <= height, $"the open panel spills out: {shown}");
    }
}
