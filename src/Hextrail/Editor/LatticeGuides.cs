using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>
/// Faint outlines on every hex place around the board, drawn beneath the tiles so they show only
/// where there is no hex: where to drop an object so the alignment puts it on a hex.
/// </summary>
public sealed class LatticeGuides
{
    private readonly SceneObject root = new("latticeGuides");
    private readonly Mesh outline = Meshes.HexRing(0.97f, 0.91f);
    private readonly Material look = new(EditorPalette.GUIDE, "latticeGuide");
    private (HexCoord low, HexCoord high) shown;

    /// <summary>Covers the rectangle between two ground-plane corners (x, z); rebuilt only when the hexes it spans change.</summary>
    public void Cover(Vec2 min, Vec2 max)
    {
        int rLow = (int)MathF.Floor(min.Y / HexCoord.ROW_DEPTH), rHigh = (int)MathF.Ceiling(max.Y / HexCoord.ROW_DEPTH);
        int xLow = (int)MathF.Floor(min.X / HexCoord.HALF_WIDTH), xHigh = (int)MathF.Ceiling(max.X / HexCoord.HALF_WIDTH);
        var span = (new HexCoord(xLow, rLow), new HexCoord(xHigh, rHigh));
        if (span == shown) return;
        shown = span;

        foreach (var child in root.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        for (int r = rLow; r <= rHigh; r++)
            for (int x = xLow; x <= xHigh; x++)
            {
                // x counts half widths, 2q + r: only every other one is a hex centre on row r.
                if (((x - r) % 2 + 2) % 2 != 0) continue;
                var guide = new SceneObject("guide", root);
                guide.Transform.Position = new HexCoord((x - r) / 2, r).ToWorld(-BoardModels.TILE_THICKNESS - 0.02f);
                var renderer = guide.AddComponent<MeshRenderer>();
                renderer.Mesh = outline;
                renderer.SharedMaterial = look;
            }
    }
}
