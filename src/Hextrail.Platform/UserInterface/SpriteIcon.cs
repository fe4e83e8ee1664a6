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
}
