using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>The final level's colours: pale metal and slate for the cannon, one warm trim, a teal-white laser, deep space.</summary>
public static class CutscenePalette
{
    public static readonly Color SPACE = Color.FromHex("#070B16");
    public static readonly Color HULL = Color.FromHex("#B8C0CC");
    public static readonly Color HULL_DARK = Color.FromHex("#4E5A6E");
    public static readonly Color TRIM = Palette.AMBER_DEEP;
    public static readonly Color TRIM_GLOW = Color.FromHex("#2A1A08");
    public static readonly Color LASER = Color.FromHex("#8FF5FF");
    public static readonly Color LASER_GLOW = Color.FromHex("#3FB8C8");
    public static readonly Color LASER_CORE = Color.FromHex("#F2FFFF");
    public static readonly Color ATMOSPHERE = Color.FromHex("#7FB8FF");
    public static readonly Color FLASH_WARM = Color.FromHex("#FFE9C7");

    public static Material Metal(Color color, string name) => new(color, name);

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };
}
