using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>
/// The lit top edges of a board's tiles: every tile's bevel again in a lighter slate, one mesh for
/// the whole board, so each tile reads as a raised stone whose edge catches the lamp on one side.
/// </summary>
public static class TileEdgesBuilder
{
    /// <summary>Just over the tiles' own bevels, which it covers exactly.</summary>
    private const float LIFT = 0.004f;

    private static readonly Dictionary<string, Mesh> edges = new();

    /// <summary>The edges of tiles whose tops stand at the given centres, in the parent's space.</summary>
    public static void Add(SceneObject parent, IReadOnlyCollection<Vec3> tileCentres)
    {
        var cells = BoardOutline.Cells(tileCentres);
        string key = BoardOutline.Key(cells);
        if (!edges.TryGetValue(key, out var mesh))
            edges[key] = mesh = Meshes.HexTopBevels(cells, BoardModels.TILE_RADIUS, BoardModels.TILE_BEVEL);
        var obj = new SceneObject("tileEdges", parent);
        obj.Transform.LocalPosition = new Vec3(0f, BoardOutline.Top(tileCentres) + LIFT, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Palette.SLATE_EDGE, "tileEdge");
    }
}
