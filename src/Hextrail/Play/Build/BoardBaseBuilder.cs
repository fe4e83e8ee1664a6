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

    private static void Draw(SceneObject parent, string name, Mesh mesh, Material material, float height)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vec3(0f, height, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
