namespace Hextrail.Platform.Rendering;

/// <summary>
/// The light of the world: a key light, a soft fill from another side (black: none) and the ambient
/// light under both.
/// </summary>
public static class Lighting
{
    private static readonly Vec3 DEFAULT_DIRECTION = Vec3.Normalize(new Vec3(-0.35f, -1f, 0.45f));
    private static readonly Color DEFAULT_COLOR = new(0.8f, 0.77f, 0.72f);
    private static readonly Color DEFAULT_AMBIENT = new(0.25f, 0.27f, 0.33f);
    private static readonly Vec3 DEFAULT_FILL_DIRECTION = Vec3.Normalize(new Vec3(0.35f, -1f, -0.45f));

    private static Vec3 direction = DEFAULT_DIRECTION;
    private static Vec3 fillDirection = DEFAULT_FILL_DIRECTION;

    /// <summary>The way the key light travels, in world space (kept at unit length).</summary>
    public static Vec3 Direction
    {
        get => direction;
        set => direction = UnitOr(value, DEFAULT_DIRECTION);
    }

    public static Color Color { get; set; } = DEFAULT_COLOR;
    public static Color Ambient { get; set; } = DEFAULT_AMBIENT;

    /// <summary>The way the fill light travels, in world space (kept at unit length).</summary>
    public static Vec3 FillDirection
    {
        get => fillDirection;
        set => fillDirection = UnitOr(value, DEFAULT_FILL_DIRECTION);
    }

    /// <summary>The fill's colour; the default black leaves a scene lit by its key alone until it sets one.</summary>
    public static Color FillColor { get; set; } = Color.Black;

    private static Vec3 UnitOr(Vec3 value, Vec3 fallback) => value.LengthSquared() > 0f ? Vec3.Normalize(value) : fallback;

    internal static void Reset()
    {
        direction = DEFAULT_DIRECTION;
        Color = DEFAULT_COLOR;
        Ambient = DEFAULT_AMBIENT;
        fillDirection = DEFAULT_FILL_DIRECTION;
        FillColor = Color.Black;
    }
}
