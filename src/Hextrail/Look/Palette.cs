using Hextrail.Platform.Rendering;

namespace Hextrail.Look;

/// <summary>
/// The one set of colours the hub, the levels, the console and the ending are drawn from
/// (docs/look.md): a night-blue ground, matte slate for what the piece stands on, porcelain for
/// what the player moves, and light (teal, amber, violet) only for what matters in play.
/// A scene's own tints are mixed from these, never picked apart from them.
/// </summary>
public static class Palette
{
    public static readonly Color NIGHT = Color.FromHex("#080B12");
    public static readonly Color GROUND = Color.FromHex("#0E131D");
    public static readonly Color GROUND_LIFT = Color.FromHex("#1A2130");
    public static readonly Color BASE = Color.FromHex("#1E2636");
    public static readonly Color BASE_EDGE = Color.FromHex("#2B3548");

    public static readonly Color SLATE = Color.FromHex("#3B4A61");
    public static readonly Color SLATE_DEEP = Color.FromHex("#34425A");
    public static readonly Color SLATE_EDGE = Color.FromHex("#5A6D8C");
    public static readonly Color STONE = Color.FromHex("#76839A");

    public static readonly Color PORCELAIN = Color.FromHex("#C2B49B");
    public static readonly Color CREAM = Color.FromHex("#EFE5CC");

    public static readonly Color TEAL = Color.FromHex("#2E8F81");
    public static readonly Color TEAL_LIGHT = Color.FromHex("#9BF0DE");
    public static readonly Color AMBER = Color.FromHex("#F4B850");
    public static readonly Color AMBER_DEEP = Color.FromHex("#B98A48");
    public static readonly Color VIOLET = Color.FromHex("#A18BE6");
    public static readonly Color CORAL = Color.FromHex("#E0645A");

    public static readonly Color GRAPHITE = Color.FromHex("#2A2F38");
    public static readonly Color GRAPHITE_EDGE = Color.FromHex("#454D5B");
    public static readonly Color INK = Color.FromHex("#C7CFDC");
    public static readonly Color INK_DIM = Color.FromHex("#7D8AA0");

    /// <summary>What a shadow darkens towards: the ground's own hue, never black.</summary>
    public static readonly Color SHADOW = Color.FromHex("#03050A");
}
