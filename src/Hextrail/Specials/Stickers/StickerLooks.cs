using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Specials.Stickers;

/// <summary>
/// A sticker's plate is a deep teal-green with three pale dots; the walls it owns, and the
/// links to them, share its green. The green is the tail's light warmed with amber, so a sticker never
/// reads as a piece of tail.
/// </summary>
public static class StickerLooks
{
    public static readonly Color STICKER_MARK = Color.Lerp(Palette.TEAL_LIGHT, Palette.AMBER, 0.4f);
    public static readonly Color STICKER = Color.Lerp(Palette.GROUND, Color.Lerp(Palette.TEAL, Palette.AMBER, 0.4f), 0.6f);
    public static readonly Color STICKER_GLOW = LevelPalette.Dimmed(STICKER_MARK, 0.2f);

    /// <summary>A carried wall that has left the board is drawn this faint on the board's edge; the links are stronger.</summary>
    public const float FAINT_WALL_ALPHA = 0.4f;
    public const float LINK_ALPHA = 0.75f;

    private static readonly Lazy<Mesh> dot = new(() => Meshes.Cylinder(0.11f, 0.02f, 12));

    public static Mesh Dot => dot.Value;
}
