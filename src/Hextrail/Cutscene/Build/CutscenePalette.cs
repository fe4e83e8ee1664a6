/*
 * Names every colour of the final level once and makes the materials that carry them. Most colours
 * are blends of two Palette entries, where the last number is the share of the second, so a change
 * in Palette flows through to them. The fields are set once and shared, while Metal and Glowing
 * return a new material on each call.
 */
using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The final level's colours, all taken or mixed from the one palette: the cannon in porcelain and
/// slate with amber trim, a teal-white laser, the night as space, and the picnic at dusk under the
/// same warm lamp, from the night blue overhead to amber at the horizon.
/// </summary>
public static class CutscenePalette
{
    /// <summary>
    /// Also the camera's clear colour in the final level.
    /// </summary>
    public static readonly Color SPACE = Palette.NIGHT;
    public static readonly Color HULL = Palette.PORCELAIN;
    public static readonly Color HULL_DARK = Palette.SLATE;
    public static readonly Color TRIM = Palette.AMBER_DEEP;
    /// <summary>
    /// Glows start from SHADOW and move only a little towards a hue, here 16 percent to AMBER,
    /// which keeps the emission faint beside the surface colour.
    /// </summary>
    public static readonly Color TRIM_GLOW = Color.Lerp(Palette.SHADOW, Palette.AMBER, 0.16f);
    /// <summary>
    /// The three laser colours and FLASH_WARM are fixed values, so they do not follow a change in
    /// Palette.
    /// </summary>
    public static readonly Color LASER = Color.FromHex("#8FF5FF");
    public static readonly Color LASER_GLOW = Color.FromHex("#3FB8C8");
    public static readonly Color LASER_CORE = Color.FromHex("#F2FFFF");
    public static readonly Color ATMOSPHERE = Color.Lerp(Palette.TEAL_LIGHT, Palette.VIOLET, 0.35f);
    public static readonly Color FLASH_WARM = Color.FromHex("#FFE9C7");

    public static readonly Color SEA = Color.Lerp(Palette.SLATE_DEEP, Palette.TEAL, 0.22f);
    public static readonly Color LAND = Color.Lerp(Palette.TEAL, Palette.AMBER_DEEP, 0.38f);
    public static readonly Color SAND = Color.Lerp(Palette.AMBER_DEEP, Palette.PORCELAIN, 0.45f);
    /// <summary>The planet's own faint light, so its night side keeps its colour.</summary>
    public static readonly Color NIGHT_SIDE = Color.Lerp(Palette.SHADOW, Palette.TEAL, 0.05f);
    public static readonly Color CELLS = Color.Lerp(Palette.SLATE_DEEP, Palette.VIOLET, 0.22f);
    /// <summary>
    /// Emission for the solar panels, whose base colour is white so that their texture shows
    /// untinted.
    /// </summary>
    public static readonly Color CELLS_GLOW = Color.Lerp(Palette.SHADOW, Palette.VIOLET, 0.06f);

    /// <summary>
    /// The four sky colours run from overhead down to the horizon, leaving the night blue for amber
    /// and cream; keep that order of warmth when changing one.
    /// </summary>
    public static readonly Color SKY_HIGH = Color.Lerp(Palette.NIGHT, Palette.VIOLET, 0.16f);
    public static readonly Color SKY_MIDDLE = Color.Lerp(Palette.GROUND_LIFT, Palette.VIOLET, 0.42f);
    public static readonly Color SKY_LOW = Color.Lerp(Palette.CORAL, Palette.AMBER, 0.55f);
    public static readonly Color SKY_HORIZON = Color.Lerp(Palette.AMBER, Palette.CREAM, 0.45f);
    public static readonly Color SUN = Color.Lerp(Palette.CREAM, Palette.AMBER, 0.2f);
    public static readonly Color HILLS_FAR = Color.Lerp(Palette.VIOLET, Palette.CORAL, 0.3f);
    public static readonly Color HILLS_NEAR = Color.Lerp(Palette.SLATE, Palette.VIOLET, 0.3f);
    public static readonly Color GRASS_FAR = Color.Lerp(Palette.TEAL, Palette.AMBER_DEEP, 0.42f);
    public static readonly Color GRASS_NEAR = Color.Lerp(Palette.TEAL, Palette.SLATE_DEEP, 0.6f);
    public static readonly Color GRASS_EDGE = Color.Lerp(Palette.SLATE_DEEP, Palette.NIGHT, 0.45f);

    public static readonly Color CLOTH = Palette.CORAL;
    /// <summary>
    /// The cloth's own coral taken 22 percent towards SHADOW, so the two stay related if CORAL
    /// changes.
    /// </summary>
    public static readonly Color CLOTH_CROSSED = Color.Lerp(Palette.CORAL, Palette.SHADOW, 0.22f);
    public static readonly Color CLOTH_CREAM = Palette.CREAM;
    public static readonly Color WICKER = Color.Lerp(Palette.AMBER_DEEP, Palette.CORAL, 0.12f);
    public static readonly Color WICKER_DARK = Color.Lerp(Palette.AMBER_DEEP, Palette.SHADOW, 0.42f);
    /// <summary>
    /// Blends the same two colours as WICKER_DARK, but at 0.55 instead of 0.42, so bark lies nearer
    /// to SHADOW than the dark wicker.
    /// </summary>
    public static readonly Color BARK = Color.Lerp(Palette.AMBER_DEEP, Palette.SHADOW, 0.55f);
    public static readonly Color LEAVES = Color.Lerp(Palette.TEAL, Palette.SLATE_DEEP, 0.4f);
    public static readonly Color LEAVES_LIT = Color.Lerp(Palette.TEAL, Palette.AMBER, 0.28f);
    public static readonly Color CHINA = Color.Lerp(Palette.PORCELAIN, Palette.CREAM, 0.65f);
    public static readonly Color TEA = Palette.AMBER_DEEP;
    public static readonly Color SPONGE = Color.Lerp(Palette.CREAM, Palette.CORAL, 0.34f);
    public static readonly Color FROSTING = Color.Lerp(Palette.CREAM, Palette.CORAL, 0.1f);
    public static readonly Color ICING = Color.Lerp(Palette.CORAL, Palette.CREAM, 0.2f);
    public static readonly Color CHERRY = Color.Lerp(Palette.CORAL, Palette.SHADOW, 0.3f);
    public static readonly Color CANDLE = Palette.TEAL_LIGHT;
    public static readonly Color FIREFLY = Color.Lerp(Palette.AMBER, Palette.CREAM, 0.4f);

    /// <summary>
    /// Sets a colour and a name only, with no emission, so the surface gives off no light of its
    /// own.
    /// </summary>
    public static Material Metal(Color color, string name) => new(color, name);

    /// <summary>
    /// Like Metal but with an emission colour on top. Make one and pass it on where parts should
    /// share it, as CannonBuilder does with its trim and glow.
    /// </summary>
    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };
}
