namespace Hextrail.Platform.UserInterface;

/// <summary>Symbols a sprite can carry, drawn with strokes in the icon colour.</summary>
public enum SpriteIcon
{
    None,
    ChevronLeft,
    ChevronRight,
    ArrowBack,
    Cross,
    Gear,

    /// <summary>A hooked arrow turning back: one step undone.</summary>
    Undo,

    /// <summary>A bar with an arrowhead against it: back to the start.</summary>
    Restart,

    /// <summary>A question mark.</summary>
    Hint,
}
