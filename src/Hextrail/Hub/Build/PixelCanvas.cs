using Hextrail.Platform.Rendering;

namespace Hextrail.Hub.Build;

/// <summary>
/// Paints anti-aliased shapes into a pixel buffer, each only over its own bounding box, so that
/// pictures of many small shapes (a level's miniature, the table's weave) stay quick to draw.
/// Coordinates are pixels from the top-left corner, y downwards, as in a texture.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Color[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => pixels[y * Width + x];

    public void Fill(Color color) => Array.Fill(pixels, color);

    public void Set(int x, int y, Color color) => pixels[y * Width + x] = color;

    public void Circle(float cx, float cy, float radius, Color color) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color,
            (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius);

    /// <summary>A hexagon with corners up and down (the board's hexes seen from above), by centre-to-corner radius.</summary>
    public void Hexagon(float cx, float cy, float radius, Color color)
    {
        float apothem = radius * 0.8660254f;
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color, (x, y) =>
        {
            float dx = MathF.Abs(x - cx), dy = MathF.Abs(y - cy);
            return MathF.Max(dx, 0.8660254f * dy + 0.5f * dx) - apothem;
        });
    }

    /// <summary>The outline of a corners-up hexagon, a stroke of <paramref name="halfWidth"/> either side of its edge.</summary>
    public void HexagonOutline(float cx, float cy, float radius, float halfWidth, Color color)
    {
        float apothem = radius * 0.8660254f, reach = radius + halfWidth;
        Shape(cx - reach, cy - reach, cx + reach, cy + reach, color, (x, y) =>
        {
            float dx = MathF.Abs(x - cx), dy = MathF.Abs(y - cy);
            return MathF.Abs(MathF.Max(dx, 0.8660254f * dy + 0.5f * dx) - apothem) - halfWidth;
        });
    }

    /// <summary>A stroke with round ends from one point to another.</summary>
    public void Segment(float x0, float y0, float x1, float y1, float halfWidth, Color color)
    {
        float dx = x1 - x0, dy = y1 - y0, lengthSquared = MathF.Max(dx * dx + dy * dy, 1e-6f);
        Shape(MathF.Min(x0, x1) - halfWidth, MathF.Min(y0, y1) - halfWidth, MathF.Max(x0, x1) + halfWidth, MathF.Max(y0, y1) + halfWidth, color, (x, y) =>
        {
            float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / lengthSquared, 0f, 1f);
            float px = x - (x0 + t * dx), py = y - (y0 + t * dy);
            return MathF.Sqrt(px * px + py * py) - halfWidth;
        });
    }

    public void RoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        float cx = x + width / 2f, cy = y + height / 2f, hx = width / 2f - radius, hy = height / 2f - radius;
        Shape(x, y, x + width, y + height, color, (px, py) =>
        {
            float qx = MathF.Max(MathF.Abs(px - cx) - hx, 0f), qy = MathF.Max(MathF.Abs(py - cy) - hy, 0f);
            float inside = MathF.Min(MathF.Max(MathF.Abs(px - cx) - hx, MathF.Abs(py - cy) - hy), 0f);
            return MathF.Sqrt(qx * qx + qy * qy) + inside - radius;
        });
    }

    /// <summary>A triangle pointing from its centre towards an angle (degrees, y downwards turns clockwise).</summary>
    public void Arrowhead(float cx, float cy, float size, float angleDegrees, Color color)
    {
        float a = angleDegrees * MathF.PI / 180f;
        var tip = (X: cx + MathF.Cos(a) * size, Y: cy + MathF.Sin(a) * size);
        var left = (X: cx + MathF.Cos(a + 2.3f) * size, Y: cy + MathF.Sin(a + 2.3f) * size);
        var right = (X: cx + MathF.Cos(a - 2.3f) * size, Y: cy + MathF.Sin(a - 2.3f) * size);
        Shape(cx - size, cy - size, cx + size, cy + size, color, (x, y) =>
            MathF.Max(EdgeDistance(tip, left, x, y), MathF.Max(EdgeDistance(left, right, x, y), EdgeDistance(right, tip, x, y))));
    }

    public Texture ToTexture(string name)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            rgba[4 * i] = ToByte(c.R);
            rgba[4 * i + 1] = ToByte(c.G);
            rgba[4 * i + 2] = ToByte(c.B);
            rgba[4 * i + 3] = ToByte(c.A);
        }
        return new Texture(Width, Height, rgba, name);
    }

    // Signed distance from the edge line a->b, negative on the inner side of a clockwise-on-screen triangle.
    private static float EdgeDistance((float X, float Y) a, (float X, float Y) b, float x, float y)
    {
        float ex = b.X - a.X, ey = b.Y - a.Y, length = MathF.Sqrt(ex * ex + ey * ey);
        return ((x - a.X) * ey - (y - a.Y) * ex) / length;
    }

    /// <summary>Blends a colour over the pixels of a box by the shape's coverage: a one-pixel edge from its signed distance.</summary>
    private void Shape(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float a = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f) * color.A;
                if (a > 0f) Blend(ref pixels[y * Width + x], color, a);
            }
    }

    private static void Blend(ref Color under, Color over, float a)
    {
        float outA = a + under.A * (1f - a);
        if (outA <= 0f) return;
        under = new Color(
            (over.R * a + under.R * under.A * (1f - a)) / outA,
            (over.G * a + under.G * under.A * (1f - a)) / outA,
            (over.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
