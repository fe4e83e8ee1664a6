using Hextrail.Platform.Rendering;

namespace Hextrail.Specials.Multipliers;

/// <summary>A multiplier's plate is violet with a lilac ring; a faint cream piece waits on it.</summary>
public static class MultiplierLooks
{
    public static readonly Color MULTIPLIER = Color.FromHex("#5B4E8C");
    public static readonly Color MULTIPLIER_MARK = Color.FromHex("#B8A8F0");
    public static readonly Color MULTIPLIER_GLOW = Color.FromHex("#221A40");

    /// <summary>The glow of the faint spare piece that waits on an entry.</summary>
    public static readonly Color GHOST_GLOW = Color.FromHex("#4A4236");
}
