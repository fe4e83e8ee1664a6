using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// Anti-aliased shapes blended over a texture, each painted only within its own bounds so a large
/// picture of many small shapes stays quick to make. Coordinates are texture pixels, y down.
/// </summary>
public sealed class PicturePainter
{
    private readonly Texture texture;

    public PicturePainter(Texture texture) => this.texture = texture;

    public Texture Texture => texture;

    public void Ellipse(Vec2 centre, Vec2 radii, Color color) =>
        Paint(centre - radii, centre + radii, Flat(color), p => EllipseDistance(p, centre, radii));

    /// <summary>An ellipse whose edge fades over <paramref name="softness"/> pixels: glows and shadows.</summary>
    public void SoftEllipse(Vec2 centre, Vec2 radii, Color color, float softness) =>
        Paint(centre - radii - new Vec2(softness), centre + radii + new Vec2(softness), Flat(color),
            p => EllipseDistance(p, centre, radii), softness);

    public void Rect(Vec2 min, Vec2 max, Color color) =>
        Paint(min, max, Flat(color), p => MathF.Max(MathF.Max(min.X - p.X, p.X - max.X), MathF.Max(min.Y - p.Y, p.Y - max.Y)));

    /// <summary>A convex polygon; its corners may run either way round.</summary>
    public void Polygon(ReadOnlySpan<Vec2> corners, Color color)
    {
        var (min, max, outside) = PolygonShape(corners);
        Paint(min, max, Flat(color), outside);
    }

    /// <summary>A flat face in the key light, edged: a cloth, a basket's side, a cake's wall.</summary>
    public void LitPolygon(ReadOnlySpan<Vec2> corners, Color color)
    {
        var (min, max, outside) = PolygonShape(corners);
        var edge = new Vec2(PictureLight.EDGE_WIDTH);
        Paint(min - edge, max + edge, Flat(PictureLight.Edge(color)), p => outside(p) - PictureLight.EDGE_WIDTH);
        Paint(min, max, PictureLight.Across(color, min, max), outside);
    }

    /// <summary>
    /// A rounded body in the key light: lit as a dome, brightest up to the left; edged, unless it is
    /// one of a mass (a tree's clumps of leaves) whose edge is drawn round the whole.
    /// </summary>
    public void LitEllipse(Vec2 centre, Vec2 radii, Color color, bool edged = true)
    {
        if (edged) Ellipse(centre, radii + new Vec2(PictureLight.EDGE_WIDTH), PictureLight.Edge(color));
        Paint(centre - radii, centre + radii, PictureLight.Dome(color, centre, radii), p => EllipseDistance(p, centre, radii));
    }

    /// <summary>A flat disc in the key light, edged: a plate, a cake's top, seen from the side.</summary>
    public void LitDisc(Vec2 centre, Vec2 radii, Color color)
    {
        Ellipse(centre, radii + new Vec2(PictureLight.EDGE_WIDTH), PictureLight.Edge(color));
        Paint(centre - radii, centre + radii, PictureLight.Across(color, centre - radii, centre + radii), p => EllipseDistance(p, centre, radii));
    }

    /// <summary>The soft shadow of something standing on the ground, fallen away from the light.</summary>
    public void CastShadow(Vec2 foot, Vec2 radii, float height, float strength) =>
        SoftEllipse(foot + PictureLight.SHADOW_FALL * height, radii, PictureLight.CastShadow(strength), MathF.Min(radii.X, radii.Y) * 0.6f + 2f);

    /// <summary>The polygon's bounds and its distance outside: the largest over its edges.</summary>
    private static (Vec2 min, Vec2 max, Func<Vec2, float> outside) PolygonShape(ReadOnlySpan<Vec2> corners)
    {
        var points = corners.ToArray();
        var (min, max) = (points[0], points[0]);
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            min = Vec2.Min(min, points[i]);
            max = Vec2.Max(max, points[i]);
            var next = points[(i + 1) % points.Length];
            area += points[i].X * next.Y - next.X * points[i].Y;
        }
        float outward = area > 0f ? 1f : -1f;
        return (min, max, p =>
        {
            float outside = float.MinValue;
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var edge = Vec2.Normalize(points[(i + 1) % points.Length] - a);
                var normal = new Vec2(edge.Y, -edge.X) * outward;
                outside = MathF.Max(outside, Vec2.Dot(p - a, normal));
            }
            return outside;
        });
    }

    /// <summary>A straight stroke with round ends; with softness its sides fade out (a beam's glow).</summary>
    public void Line(Vec2 from, Vec2 to, float width, Color color, float softness = 0f)
    {
        var pad = new Vec2(width / 2f + softness);
        Paint(Vec2.Min(from, to) - pad, Vec2.Max(from, to) + pad, Flat(color), p =>
        {
            var along = to - from;
            float t = Math.Clamp(Vec2.Dot(p - from, along) / along.LengthSquared(), 0f, 1f);
            return Vec2.Distance(p, from + along * t) - width / 2f;
        }, softness);
    }

    /// <summary>Replaces the rows from <paramref name="top"/> to <paramref name="bottom"/> with a blend between two colours.</summary>
    public void VerticalGradient(float top, float bottom, Color topColor, Color bottomColor)
    {
        int first = Math.Max(0, (int)MathF.Floor(top)), last = Math.Min(texture.Height - 1, (int)MathF.Ceiling(bottom));
        for (int y = first; y <= last; y++)
        {
            var c = Color.Lerp(topColor, bottomColor, Math.Clamp((y + 0.5f - top) / (bottom - top), 0f, 1f));
            for (int x = 0; x < texture.Width; x++) texture.SetPixel(x, y, c);
        }
    }

    /// <summary>Blends a colour over one pixel by <paramref name="amount"/> (0..1 of the colour's own alpha).</summary>
    public void Blend(int x, int y, Color color, float amount)
    {
        if ((uint)x >= (uint)texture.Width || (uint)y >= (uint)texture.Height) return;
        float a = Math.Clamp(amount, 0f, 1f) * color.A;
        if (a <= 0f) return;
        var under = texture.GetPixel(x, y);
        float outA = a + under.A * (1f - a);
        texture.SetPixel(x, y, new Color(
            (color.R * a + under.R * under.A * (1f - a)) / outA,
            (color.G * a + under.G * under.A * (1f - a)) / outA,
            (color.B * a + under.B * under.A * (1f - a)) / outA,
            outA));
    }

    /// <summary>
    /// Paints where the distance past the shape's edge is small: a one-pixel anti-aliased edge, or with
    /// softness a smooth fade from the edge outwards over that many pixels.
    /// </summary>
    private void Paint(Vec2 min, Vec2 max, Func<Vec2, Color> colorAt, Func<Vec2, float> distanceOutside, float softness = 0f)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1), x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1), y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vec2(x + 0.5f, y + 0.5f);
                float d = distanceOutside(p);
                float coverage = softness > 0f
                    ? SmoothFade(Math.Clamp(1f - d / softness, 0f, 1f))
                    : Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Blend(x, y, colorAt(p), coverage);
            }
    }

    /// <summary>
    /// Distance from the edge along the line from the centre: exact for a circle, and for an ellipse
    /// never short of the true distance outside, so a soft edge ends inside the painted bounds.
    /// </summary>
    private static float EllipseDistance(Vec2 p, Vec2 centre, Vec2 radii)
    {
        float scaled = ((p - centre) / radii).Length();
        if (scaled < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        return Vec2.Distance(p, centre) * (1f - 1f / scaled);
    }

    private static Func<Vec2, Color> Flat(Color color) => _ => color;

    private static float SmoothFade(float x) => x * x * (3f - 2f * x);
}
