namespace Hextrail.Raylib;

using Hextrail.Platform.Input;

/// <summary>How the window starts and when the run ends.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = Screen.DEFAULT_WIDTH;
    public int Height { get; init; } = Screen.DEFAULT_HEIGHT;

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame when quitting; null writes none.</summary>
    public string ScreenshotPath { get; init; }

    /// <summary>
    /// The window opens where the last run left it and saves its place when done; not in a run that
    /// ends by itself (a frame budget or a replay), which keeps to the size it was given.
    /// </summary>
    public bool RemembersPlacement => Frames == null;

    /// <summary>Frames a second to hold: null follows the display (60 when it does not say), 0 runs as fast as it can.</summary>
    public int? FrameRate { get; init; }
}
