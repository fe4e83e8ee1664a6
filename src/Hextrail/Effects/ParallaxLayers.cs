using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>
/// Ready decorative layers for a level builder: each is a root object carrying its parallax effect,
/// with everything it moves below it. Put them under the board (a lower y than the hexes) so the
/// camera sees them around and between the tiles. The look is drawn here in code and depends only
/// on <c>seed</c>, so a level looks the same on every run.
/// </summary>
public static class ParallaxLayers
{
    private const int TEXTURE_SIZE = 128;
    private const float NEAR_LAYER_RISE = 0.25f;

    /// <summary>
    /// Two square planes of scattered soft hexagons, <paramref name="size"/> world units a side,
    /// centred on <paramref name="centre"/> and facing up. The upper plane scrolls at twice the speed
    /// of the lower one. A <paramref name="scrollModifier"/> near 0.01 gives a gentle drift.
    /// </summary>
    public static SceneObject ScrollingBackdrop(Vec3 centre, float size, float scrollModifier, Color color, int seed = 1)
    {
        var root = new SceneObject("parallaxBackdrop");
        root.Transform.Position = centre;
        var random = new Random(seed);
        AddPlane(root, "far", 0f, size, SoftHexTexture(random, 7), color.WithAlpha(0.45f));
        AddPlane(root, "near", NEAR_LAYER_RISE, size, SoftHexTexture(random, 4), color.WithAlpha(0.6f));

        var effect = root.AddComponent<ParallaxMaterialEffect>();
        effect.scrollModifier = scrollModifier;
        effect.parallaxScrollParentObject = root;
        return root;
    }

    /// <summary>
    /// <paramref name="count"/> soft round glows lying flat within <paramref name="radius"/> of
    /// <paramref name="centre"/>. The root stays put and the k-th glow moves k times as fast, so keep
    /// <paramref name="scrollModifier"/> small (about 0.002 for eight glows).
    /// </summary>
    public static SceneObject DriftingShapes(Vec3 centre, float radius, int count, float scrollModifier, Color color, int seed = 1)
    {
        var root = new SceneObject("parallaxShapes");
        root.Transform.Position = centre;
        var random = new Random(seed);
        var glow = new Material(color.WithAlpha(0.35f), "parallaxGlow") { Texture = SoftSpot.Texture };
        for (int i = 0; i < Math.Max(0, count); i++)
        {
            float angle = (float)(random.NextDouble() * 2.0 * Math.PI);
            float distance = radius * MathF.Sqrt((float)random.NextDouble());
            float width = 0.6f + (float)random.NextDouble() * 1.4f;
            var shape = new SceneObject($"glow {i}", root);
            shape.Transform.LocalPosition = new Vec3(MathF.Cos(angle) * distance, i * 0.01f, MathF.Sin(angle) * distance);
            shape.Transform.LocalEulerAngles = new Vec3(90f, 0f, 0f);
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Quad(width, width);
            renderer.SharedMaterial = glow;
        }

        var effect = root.AddComponent<ParallaxTransformEffect>();
        effect.scrollModifier = scrollModifier;
        effect.parallaxScrollParentObject = root;
        return root;
    }

    // A quad faces -z; turned 90° about x it faces up, with its texture's top towards +z (screen up).
    private static void AddPlane(SceneObject root, string name, float rise, float size, Texture texture, Color color)
    {
        var plane = new SceneObject(name, root);
        plane.Transform.LocalPosition = new Vec3(0f, rise, 0f);
        plane.Transform.LocalEulerAngles = new Vec3(90f, 0f, 0f);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad(size, size);
        renderer.SharedMaterial = new Material(color, $"parallax {name}") { Texture = texture };
    }

    /// <summary>Soft hexagons on a clear ground, each painted on every side of the tile too, so scrolling shows no seam.</summary>
    private static Texture SoftHexTexture(Random random, int count)
    {
        var texture = new Texture(TEXTURE_SIZE, TEXTURE_SIZE, "parallaxHexes");
        texture.Fill(Color.White.WithAlpha(0f));
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * TEXTURE_SIZE;
            float y = (float)random.NextDouble() * TEXTURE_SIZE;
            float radius = TEXTURE_SIZE * (0.06f + (float)random.NextDouble() * 0.1f);
            float alpha = 0.25f + (float)random.NextDouble() * 0.35f;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    float cx = x + dx * TEXTURE_SIZE, cy = y + dy * TEXTURE_SIZE;
                    if (!Overlaps(cx, cy, radius * 1.25f)) continue;
                    texture.FillRegularPolygon(cx, cy, radius * 1.25f, 6, 0f, Color.White.WithAlpha(alpha * 0.35f));
                    texture.FillRegularPolygon(cx, cy, radius, 6, 0f, Color.White.WithAlpha(alpha));
                }
        }
        return texture;
    }

    private static bool Overlaps(float x, float y, float radius) =>
        x + radius > 0f && x - radius < TEXTURE_SIZE && y + radius > 0f && y - radius < TEXTURE_SIZE;
}
