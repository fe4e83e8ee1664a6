using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>The whiteout's picture: a round white glow, solid in the middle, thinning to nothing well inside the corners.</summary>
public static class ShotPictures
{
    private const int SIZE = 256;
    // As fractions of half the picture's side: where the white starts to thin, and where it is gone.
    private const float SOLID_RADIUS = 0.39f;
    private const float CLEAR_RADIUS = 0.875f;

    private static readonly Lazy<Texture> glow = new(PaintGlow);

    public static Texture Glow => glow.Value;

    private static Texture PaintGlow()
    {
        var texture = new Texture(SIZE, SIZE, "whiteout");
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                float r = (new Vec2(x + 0.5f, y + 0.5f) / (SIZE / 2f) - Vec2.One).Length();
                float thinning = Math.Clamp((r - SOLID_RADIUS) / (CLEAR_RADIUS - SOLID_RADIUS), 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(1f - thinning * thinning * (3f - 2f * thinning)));
            }
        return texture;
    }
}
