using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>
/// The thin plinth a board stands on, a little wider than its hexes, so the board reads as one
/// object on the table rather than tiles floating in the dark. Every island of hexes gets its own
/// outline; the plinth is one mesh however many islands there are, and has no collider.
/// </summary>
public static class BoardBaseBuilder
{
    /// <summary>How far the plinth reaches beyond the hexes' outline.</summary>
    private const float MARGIN = 0.24f;
    private const float DEPTH = 0.22f;
    private const float BEVEL = 0.07f;

    /// <summary>The plinth's top lies this far under the tiles' tops, so the tiles stand proud of it.</summary>
    private const float DROP = 0.18f;

    /// <summary>The ground's shadow lies this far under the plinth, reaches this far past an island's extent, and is pushed as if cast from this height.</summary>
    private const float GROUND_SHADOW_DROP = 0.08f;
    private const float GROUND_SHADOW_SPREAD = 1.7f;
    private const float GROUND_SHADOW_PUSH = 0.6f;
    private const float GROUND_SHADOW_OPACITY = 0.85f;

    // A board's meshes are kept for the next time it is played: the window holds a copy of every mesh it has drawn until it closes.
    private static readonly Dictionary<string, (Mesh Body, Mesh Bevel)> plinths = new();

    /// <summary>Builds the plinth under hexes of radius 1 at the given centres (the board lattice), in the parent's space.</summary>
    public static void Add(SceneObject parent, IReadOnlyCollection<Vec3> hexCentres)
    {
        var cells = BoardOutline.Cells(hexCentres);
        string key = BoardOutline.Key(cells);
        if (!plinths.TryGetValue(key, out var meshes)) plinths[key] = meshes = Meshes.HexPlinth(cells, MARGIN, DEPTH, BEVEL);
        var (body, bevel) = meshes;
        float top = BoardOutline.Top(hexCentres) - DROP;
        Draw(parent, "plinth", body, new Material(Palette.BASE, "boardBase"), top);
        Draw(parent, "plinthRim", bevel, new Material(Palette.BASE_EDGE, "boardBaseRim"), top);
    }

    /// <summary>
    /// A soft shadow under each island of the plinth, on the table below it and pushed away from the
    /// key light, so the board stands off the ground. One spot per island, stretched over its extent.
    /// </summary>
    public static void AddGroundShadows(SceneObject parent, IReadOnlyCollection<Vec3> hexCentres)
    {
        float bottom = BoardOutline.Top(hexCentres) - DROP - DEPTH;
        var light = Lighting.Direction;
        var push = new Vec3(light.X, 0f, light.Z) * (GROUND_SHADOW_PUSH / MathF.Max(-light.Y, 0.3f));
        var material = ShadowBuilder.SpotMaterial(GROUND_SHADOW_OPACITY, "boardShadow");
        foreach (var island in BoardOutline.Islands(BoardOutline.Cells(hexCentres)))
        {
            var min = island.Aggregate(Vec2.Min);
            var max = island.Aggregate(Vec2.Max);
            var centre = (min + max) / 2f;
            var extent = max - min + new Vec2(2f * (1f + MARGIN));
            var obj = new SceneObject("boardShadow", parent);
            obj.Transform.LocalPosition = new Vec3(centre.X, bottom - GROUND_SHADOW_DROP, centre.Y) + push;
            obj.Transform.LocalScale = new Vec3(extent.X * GROUND_SHADOW_SPREAD, 1f, extent.Y * GROUND_SHADOW_SPREAD);
            Draw(obj, ShadowBuilder.Spot, material);
        }
    }

    private static void Draw(SceneObject parent, string name, Mesh mesh, Material material, float height)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vec3(0f, height, 0f);
        Draw(obj, mesh, material);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
