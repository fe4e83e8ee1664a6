using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The scenes' one key light as the painted pictures take it: warm, from the upper left and in
/// front, so every painted surface is lighter on its upper-left side and deeper on its lower right,
/// with an edge of its own colour darkened, and casts its shadow down to the right.
/// </summary>
public static class PictureLight
{
    /// <summary>Towards the key light, in picture pixels (y down) and out of the picture.</summary>
    private static readonly Vec3 TOWARDS_KEY = Vec3.Normalize(new Vec3(-0.5f, -0.7f, 0.55f));

    /// <summary>Where a shadow falls from what casts it, in its own heights: down and to the right.</summary>
    public static readonly Vec2 SHADOW_FALL = new(0.6f, 0.35f);

    public const float EDGE_WIDTH = 1.4f;

    private static readonly Color KEY = Color.Lerp(Palette.CREAM, Palette.AMBER, 0.3f);
    private static readonly Color SHADE = Color.Lerp(Palette.SHADOW, Palette.VIOLET, 0.18f);

    public static Color Lit(Color color, float amount) => Mix(color, KEY, amount);

    public static Color Shaded(Color color, float amount) => Mix(color, SHADE, amount);

    public static Color Edge(Color color) => Mix(color, Palette.SHADOW, 0.55f);

    /// <summary>The colour of a soft shadow on the ground, the table's own hue rather than black.</summary>
    public static Color CastShadow(float strength) => Palette.SHADOW.WithAlpha(strength);

    /// <summary>A rounded body (a clump of leaves, a cherry): shaded as a dome facing the viewer.</summary>
    public static Func<Vec2, Color> Dome(Color color, Vec2 centre, Vec2 radii) => p =>
    {
        var q = (p - centre) / radii;
        float z = MathF.Sqrt(MathF.Max(0f, 1f - q.LengthSquared()));
        float facing = Vec3.Dot(Vec3.Normalize(new Vec3(q.X, q.Y, z + 1e-3f)), TOWARDS_KEY);
        return facing > 0.55f
            ? Lit(color, 0.55f * (facing - 0.55f) / 0.45f)
            : Shaded(color, 0.5f * (0.55f - facing) / 1.55f);
    };

    /// <summary>A flat face (cloth, a basket's side, a plate): a gentle fall-off across it, away from the light.</summary>
    public static Func<Vec2, Color> Across(Color color, Vec2 min, Vec2 max)
    {
        var centre = (min + max) / 2f;
        var half = Vec2.Max((max - min) / 2f, Vec2.One);
        var towards = Vec2.Normalize(new Vec2(TOWARDS_KEY.X, TOWARDS_KEY.Y));
        return p =>
        {
            float t = Math.Clamp(Vec2.Dot((p - centre) / half, towards), -1f, 1f);
            return t > 0f ? Lit(color, 0.22f * t) : Shaded(color, -0.4f * t);
        };
    }

    /// <summary>Blends towards a colour by an amount, keeping the first colour's alpha.</summary>
    private static Color Mix(Color color, Color towards, float amount) =>
        Color.Lerp(color, towards.WithAlpha(color.A), Math.Clamp(amount, 0f, 1f));
}
