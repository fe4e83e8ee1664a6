using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Specials.Multipliers;

/// <summary>A multiplier's plate is a deep violet with a lilac ring; a faint porcelain piece waits on it.</summary>
public static class MultiplierLooks
{
    public static readonly Color MULTIPLIER = Color.Lerp(Palette.GROUND, Palette.VIOLET, 0.5f);
    public static readonly Color MULTIPLIER_MARK = Color.Lerp(Palette.VIOLET, Palette.CREAM, 0.3f);
    public static readonly Color MULTIPLIER_GLOW = LevelPalette.Dimmed(Palette.VIOLET, 0.3f);

    /// <summary>The glow of the faint spare piece that waits on an entry.</summary>
    public static readonly Color GHOST_GLOW = LevelPalette.Dimmed(Palette.PORCELAIN, 0.37f);
}
