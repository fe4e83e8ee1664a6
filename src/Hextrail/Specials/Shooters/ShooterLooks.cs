using Hextrail.Platform.Rendering;

namespace Hextrail.Specials.Shooters;

/// <summary>A shooter's plate is copper with an amber ">" along its line of fire; a catcher wears the same amber as a ring.</summary>
public static class ShooterLooks
{
    public static readonly Color SHOOTER = Color.FromHex("#8C5B33");
    public static readonly Color SHOOTER_MARK = Color.FromHex("#F0B060");
    public static readonly Color SHOOTER_GLOW = Color.FromHex("#3A2208");
    public static readonly Color CATCHER = Color.FromHex("#5C4530");

    private static readonly Lazy<Mesh> chevron = new(() => Meshes.Ribbon(
        new List<Vec3> { new(-0.2f, 0f, 0.32f), new(0.18f, 0f, 0f), new(-0.2f, 0f, -0.32f) }, 0.13f));

    /// <summary>A ">" pointing along local +x, a shooter's line of fire.</summary>
    public static Mesh Chevron => chevron.Value;
}
