using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Specials.Shooters;

/// <summary>A shooter's plate is a deep amber under an amber ">" along its line of fire; a catcher wears the same amber as a ring, on a duller plate.</summary>
public static class ShooterLooks
{
    public static readonly Color SHOOTER = Color.Lerp(Palette.GROUND, Palette.AMBER_DEEP, 0.65f);
    public static readonly Color SHOOTER_MARK = Palette.AMBER;
    public static readonly Color SHOOTER_GLOW = LevelPalette.Dimmed(Palette.AMBER, 0.3f);
    public static readonly Color CATCHER = Color.Lerp(Palette.SLATE_DEEP, Palette.AMBER_DEEP, 0.35f);

    private static readonly Lazy<Mesh> chevron = new(() => Meshes.Ribbon(
        new List<Vec3> { new(-0.2f, 0f, 0.32f), new(0.18f, 0f, 0f), new(-0.2f, 0f, -0.32f) }, 0.13f));

    /// <summary>A ">" pointing along local +x, a shooter's line of fire.</summary>
    public static Mesh Chevron => chevron.Value;
}
