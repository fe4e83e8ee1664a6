namespace Hextrail.Platform;

/// <summary>The one directional light of the world and the ambient light under it.</summary>
public static class Lighting
{
    private static readonly Vec3 DEFAULT_DIRECTION = Vec3.Normalize(new Vec3(-0.35f, -1f, 0.45f));
    private static readonly Color DEFAULT_COLOR = new(1f, 0.96f, 0.9f);
    private static readonly Color DEFAULT_AMBIENT = new(0.32f, 0.34f, 0.42f);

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
