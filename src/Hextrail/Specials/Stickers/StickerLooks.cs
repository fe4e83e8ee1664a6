using Hextrail.Platform.Rendering;

namespace Hextrail.Specials.Stickers;

/// <summary>A sticker's plate is green with three pale dots; the walls it owns, and the links to them, share its green.</summary>
public static class StickerLooks
{
    public static readonly Color STICKER = Color.FromHex("#4A7046");
    public static readonly Color STICKER_MARK = Color.FromHex("#A8E09A");
    public static readonly Color STICKER_GLOW = Color.FromHex("#17301A");

    /// <summary>A carried wall that has left the board is drawn this faint on the board's edge; the links are stronger.</summary>
    public const float FAINT_WALL_ALPHA = 0.4f;
    public const float LINK_ALPHA = 0.75f;

    private static readonly Lazy<Mesh> dot = new(() => Meshes.Cylinder(0.11f, 0.02f, 12));

    public static Mesh Dot => dot.Value;
}
