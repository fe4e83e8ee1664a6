namespace Hextrail.Platform.Rendering;

/// <summary>
/// Simple shapes and gradients painted over a texture, anti-aliased and blended by alpha. Coordinates
/// are pixels with (0, 0) at the top-left corner of the top-left pixel.
/// </summary>
public sealed partial class Texture
{
    public void FillRect(float x, float y, float width, float height, Color color) =>
        Paint(color, (px, py) => Coverage(MathF.Max(MathF.Max(x - px, px - (x + width)), MathF.Max(y - py, py - (y + height)))));

    public void FillCircle(float centreX, float centreY, float radius, Color color) =>
        Paint(color, (px, py) => Coverage(MathF.Sqrt((px - centreX) * (px - centreX) + (py - centreY) * (py - centreY)) - radius));

    /// <summary>A regular polygon; <paramref name="rotationDegrees"/> turns it clockwise on the image (y grows downwards).</summary>
    public void FillRegularPolygon(float centreX, float centreY, float radius, int sides, float rotationDegrees, Color color)
    {
        float apothem = radius * MathF.Cos(MathF.PI / sides);
        float start = rotationDegrees * MathF.PI / 180f;
        Paint(color, (px, py) =>
        {
            float dx = px - centreX, dy = py - centreY, outside = float.MinValue;
            // Distance outside the polygon: the largest distance past any edge line.
            for (int k = 0; k < sides; k++)
            {
                float a = start + (k + 0.5f) * 2f * MathF.PI / sides;
                outside = MathF.Max(outside, dx * MathF.Cos(a) + dy * MathF.Sin(a) - apothem);
            }
            return Coverage(outside);
        });
    }

    /// <summary>A ring between two radii, e.g. an outline around a dot.</summary>
    public void FillRing(float centreX, float centreY, float innerRadius, float outerRadius, Color color) =>
        Paint(color, (px, py) =>
        {
            float d = MathF.Sqrt((px - centreX) * (px - centreX) + (py - centreY) * (py - centreY));
            return Coverage(MathF.Max(d - outerRadius, innerRadius - d));
        });

    /// <summary>Replaces every pixel with a blend from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void VerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, Height == 1 ? 0f : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Write((y * Width + x) * 4, c);
        }
        Version++;
    }

    /// <summary>Replaces every pixel with a blend from the centre to the corners' inscribed circle and beyond.</summary>
    public void RadialGradient(Color centre, Color edge)
    {
        float cx = Width / 2f, cy = Height / 2f, r = MathF.Min(cx, cy);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) / r;
                Write((y * Width + x) * 4, Color.Lerp(centre, edge, Math.Clamp(d, 0f, 1f)));
            }
        Version++;
    }

    /// <summary>
    /// A white spot whose alpha falls smoothly from 1 at the centre to 0 at the rim: tinted by a
    /// material or a particle's colour, a soft shadow, glow or mote.
    /// </summary>
    public static Texture SoftSpot(int size)
    {
        var t = new Texture(size, size, "SoftSpot");
        float radius = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - radius) * (x + 0.5f - radius) + (y + 0.5f - radius) * (y + 0.5f - radius)) / radius;
                float a = Math.Clamp(1f - d, 0f, 1f);
                // A smooth fall-off, flat at the centre and at the rim, reads as soft light rather than a cone.
                t.Write((y * size + x) * 4, Color.White.WithAlpha(a * a * (3f - 2f * a)));
            }
        t.Version++;
        return t;
    }

    /// <summary>
    /// Blends <paramref name="color"/> over each pixel by the shape's coverage of it: one pixel-wide
    /// edges from a distance past the shape's boundary (negative inside).
    /// </summary>
    private void Paint(Color color, Func<float, float, float> coverage)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float a = coverage(x + 0.5f, y + 0.5f) * color.A;
                if (a <= 0f) continue;
                int i = (y * Width + x) * 4;
                var under = new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
                float outA = a + under.A * (1f - a);
                var mixed = outA <= 0f
                    ? Color.Clear
                    : new Color(
                        (color.R * a + under.R * under.A * (1f - a)) / outA,
                        (color.G * a + under.G * under.A * (1f - a)) / outA,
                        (color.B * a + under.B * under.A * (1f - a)) / outA,
                        outA);
                Write(i, mixed);
            }
        Version++;
    }

    private static float Coverage(float distanceOutside) => Math.Clamp(0.5f - distanceOutside, 0f, 1f);
}
