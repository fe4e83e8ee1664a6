using Hextrail.Platform;

namespace Hextrail.Content.LevelScene;

/// <summary>
/// Colours and meshes of the special hexes: thin plates on their board hexes, each kind in its own
/// hue of the level palette, with a mark that tells what it does.
/// </summary>
public static class SpecialHexLooks
{
    /// <summary>A plate's top lies at the special hex height, its bottom on the board hex.</summary>
    public const float PLATE_THICKNESS = 0.1f;

    /// <summary>Marks lie just over their plate.</summary>
    public const float MARK_LIFT = 0.006f;

    public static readonly Color SHOOTER = Color.FromHex("#8C5B33");
    public static readonly Color SHOOTER_MARK = Color.FromHex("#F0B060");
    public static readonly Color SHOOTER_GLOW = Color.FromHex("#3A2208");
    public static readonly Color CATCHER = Color.FromHex("#5C4530");
    public static readonly Color MULTIPLIER = Color.FromHex("#5B4E8C");
    public static readonly Color MULTIPLIER_MARK = Color.FromHex("#B8A8F0");
    public static readonly Color MULTIPLIER_GLOW = Color.FromHex("#221A40");
    public static readonly Color STICKER = Color.FromHex("#4A7046");
    public static readonly Color STICKER_MARK = Color.FromHex("#A8E09A");
    public static readonly Color STICKER_GLOW = Color.FromHex("#17301A");

    private static readonly Lazy<Mesh> plate = new(() => Meshes.BevelledHexPrism(0.9f, PLATE_THICKNESS, 0.03f));
    private static readonly Lazy<Mesh> ring = new(() => Meshes.HexRing(0.62f, 0.48f));
    private static readonly Lazy<Mesh> dot = new(() => Meshes.Cylinder(0.11f, 0.02f, 12));
    private static readonly Lazy<Mesh> chevron = new(() => Meshes.Ribbon(
        new List<Vec3> { new(-0.2f, 0f, 0.32f), new(0.18f, 0f, 0f), new(-0.2f, 0f, -0.32f) }, 0.13f));

    public static Mesh Plate => plate.Value;
    public static Mesh Ring => ring.Value;
    public static Mesh Dot => dot.Value;

    /// <summary>A ">" pointing along local +x, a shooter's line of fire.</summary>
    public static Mesh Chevron => chevron.Value;
}
