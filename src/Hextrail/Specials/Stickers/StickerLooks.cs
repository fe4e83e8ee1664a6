using Hextrail.Platform.Rendering;

namespace Hextrail.Specials.Stickers;

/// <summary>A sticker's plate is green with three pale dots; the walls it owns share its green.</summary>
public static class StickerLooks
{
    public static readonly Color STICKER = Color.FromHex("#4A7046");
    public static readonly Color STICKER_MARK = Color.FromHex("#A8E09A");
    public static readonly Color STICKER_GLOW = Color.FromHex("#17301A");

    private static readonly Lazy<Mesh> dot = new(() => Meshes.Cylinder(0.11f, 0.02f, 12));

    public static Mesh Dot => dot.Value;
}
