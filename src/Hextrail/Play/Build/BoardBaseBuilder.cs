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

    /// <summary>
    /// The ground's shadow lies this far under the plinth, starts this far inside its edge (so no gap
    /// opens on the lamp's side), fades out over this reach beyond it, and is pushed as if cast from
    /// this height.
    /// </summary>
    private const float GROUND_SHADOW_DROP = 0.08f;
    private const float GROUND_SHADOW_UNDER = 0.15f;
    private const float GROUND_SHADOW_REACH = 0.7f;
    private const float GROUND_SHADOW_PUSH = 0.6f;
    private const float GROUND_SHADOW_OPACITY = 0.85f;

    // A board's meshes are kept for the next time it is played: the window holds a copy of every mesh it has drawn until it closes.
    private static readonly Dictionary<string, (Mesh Body, Mesh Bevel)> plinths = new();
    private static readonly Dictionary<string, Mesh> groundShadows = new();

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
    /// A soft shadow round the plinth on the table below it, pushed away from the key light, so the
    /// board stands off the ground: a band along every island's outline that fades outwards, one mesh
    /// for the whole board, drawn only where the shadow is.
    /// </summary>
    public static void AddGroundShadow(SceneObject parent, IReadOnlyCollection<Vec3> hexCentres)
    {
        var cells = BoardOutline.Cells(hexCentres);
        string key = BoardOutline.Key(cells);
        if (!groundShadows.TryGetValue(key, out var band))
            groundShadows[key] = band = Meshes.HexOutlineBand(cells, MARGIN - GROUND_SHADOW_UNDER, MARGIN + GROUND_SHADOW_REACH);
        var light = Lighting.Direction;
        var push = new Vec3(light.X, 0f, light.Z) * (GROUND_SHADOW_PUSH / MathF.Max(-light.Y, 0.3f));
        float bottom = BoardOutline.Top(hexCentres) - DROP - DEPTH;
        var obj = new SceneObject("boardShadow", parent);
        obj.Transform.LocalPosition = new Vec3(0f, bottom - GROUND_SHADOW_DROP, 0f) + push;
        Draw(obj, band, ShadowBuilder.SpotMaterial(GROUND_SHADOW_OPACITY, "boardShadow"));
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
