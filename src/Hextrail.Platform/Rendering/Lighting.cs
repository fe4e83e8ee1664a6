namespace Hextrail.Platform.Rendering;

/// <summary>The one directional light of the world and the ambient light under it.</summary>
public static class Lighting
{
    private static readonly Vec3 DEFAULT_DIRECTION = Vec3.Normalize(new Vec3(-0.35f, -1f, 0.45f));
    private static readonly Color DEFAULT_COLOR = new(0.8f, 0.77f, 0.72f);
    private static readonly Color DEFAULT_AMBIENT = new(0.25f, 0.27f, 0.33f);

    private static Vec3 direction = DEFAULT_DIRECTION;

    /// <summary>The way the light travels, in world space (kept at unit length).</summary>
    public static Vec3 Direction
    {
        get => direction;
        set => direction = value.LengthSquared() > 0f ? Vec3.Normalize(value) : DEFAULT_DIRECTION;
    }

    public static Color Color { get; set; } = DEFAULT_COLOR;
    public static Color Ambient { get; set; } = DEFAULT_AMBIENT;

    internal static void Reset()
    {
        direction = DEFAULT_DIRECTION;
        Color = DEFAULT_COLOR;
        Ambient = DEFAULT_AMBIENT;
    }
}
