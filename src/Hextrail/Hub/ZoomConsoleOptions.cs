namespace Hextrail.Hub;

/// <summary>Why the story console zooms: the player opens it, it closes, or it opens to reveal a new entry.</summary>
public enum ZoomConsoleOptions
{
    OpenConsole = 0,
    CloseConsole = 1,
    LevelComplete = 2,
}
