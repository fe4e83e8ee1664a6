using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Look;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>
/// The tail segment template: a faint hex rim with a collider on the layer "tail" and, beside the
/// rim, the halo the path lays round itself, which flares as the segment is laid; four glowing path
/// models as tagged children. Each model is drawn as if its path led out through the +x edge
/// (turn 0) and then spun half a turn, because a segment's yaw is 180 - 60·turn. High contrast
/// keeps the tail flat: no halo and no shine.
/// </summary>
public static class TailTemplate
{
    private const float APOTHEM = 0.8660254f;
    private const float PATH_WIDTH = 0.34f;
    private const int ARC_POINTS = 14;

    /// <summary>Paths lie just over the rim, at the segment's own height, so the two never drift apart in perspective.</summary>
    private const float PATH_DEPTH = 0.005f;

    /// <summary>The halo reaches a little onto the neighbouring tiles, so the tail's light runs on unbroken.</summary>
    private const float HALO_SIZE = 2.8f;
    private const float HALO_STRENGTH = 0.22f;
    private const float SHINE_STRENGTH = 0.85f;

    private static readonly Lazy<Mesh> rim = new(() => Meshes.HexRing(0.84f, 0.76f));
    private static readonly Lazy<Mesh> start = new(() => Path([new(-0.22f, 0f), new(APOTHEM, 0f)]));
    private static readonly Lazy<Mesh> straight = new(() => Path([new(-APOTHEM, 0f), new(APOTHEM, 0f)]));

    // Between neighbouring edges (0 and 5) the path bends round their shared corner.
    private static readonly Lazy<Mesh> sharpRight = new(() => Path(Arc(new Vec2(APOTHEM, -0.5f), 0.5f, 210f, 90f)));

    // Between edges one apart (0 and 4) it bends round the centre of the hex across edge 5.
    private static readonly Lazy<Mesh> right = new(() => Path(Arc(new Vec2(APOTHEM, -1.5f), 1.5f, 150f, 90f)));

    public static SceneObject Create()
    {
        var template = SceneObject.NewTemplate("tailSegment");
        template.Layer = BoardLayers.TAIL;
        var rimRenderer = template.AddComponent<MeshRenderer>();
        rimRenderer.Mesh = rim.Value;
        rimRenderer.SharedMaterial = LevelPalette.Glowing(LevelPalette.TAIL_RIM, LevelPalette.TAIL_RIM_GLOW, "tailRim");
        var collider = template.AddComponent<HexPrismCollider>();
        collider.Radius = 0.95f;
        collider.Height = HexUtilities.TAIL_HEIGHT;
        collider.Center = new Vec3(0f, -HexUtilities.TAIL_HEIGHT / 2f, 0f);

        var path = LevelPalette.Glowing(LevelPalette.TAIL, LevelPalette.TAIL_GLOW, "tailPath");
        AddModel(template, BoardLayers.START_TAIL_TAG, start.Value, path);
        AddModel(template, BoardLayers.STRAIGHT_TAIL_TAG, straight.Value, path);
        AddModel(template, BoardLayers.RIGHT_TAIL_TAG, right.Value, path);
        AddModel(template, BoardLayers.SHARP_RIGHT_TAIL_TAG, sharpRight.Value, path);
        if (!AccessibilitySettings.highContrast) AddGlow(template);
        return template;
    }

    private static void AddGlow(SceneObject template)
    {
        var shine = template.AddComponent<TailShine>();
        shine.halo = Halo.Lay(template, HALO_SIZE, Halo.Light(LevelPalette.TAIL_HALO, HALO_STRENGTH, "tailHalo"));
        shine.flare = LevelPalette.TAIL_SHINE;
        shine.flareStrength = SHINE_STRENGTH;
    }

    private static void AddModel(SceneObject template, string tag, Mesh mesh, Material material)
    {
        var model = new SceneObject(tag, template) { Tag = tag, Layer = BoardLayers.TAIL };
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Enabled = false;
    }

    /// <summary>Points on a circle, from one angle to another in degrees (x-z plane, from +x towards +z).</summary>
    private static List<Vec2> Arc(Vec2 centre, float radius, float fromDegrees, float toDegrees)
    {
        var points = new List<Vec2>();
        for (int i = 0; i <= ARC_POINTS; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / ARC_POINTS) * MathF.PI / 180f;
            points.Add(centre + radius * new Vec2(MathF.Cos(a), MathF.Sin(a)));
        }
        return points;
    }

    /// <summary>A ribbon through ground-plane points given for turn 0, spun half a turn into model space.</summary>
    private static Mesh Path(List<Vec2> points) =>
        Meshes.Ribbon(points.Select(p => new Vec3(-p.X, PATH_DEPTH, -p.Y)).ToList(), PATH_WIDTH);
}
