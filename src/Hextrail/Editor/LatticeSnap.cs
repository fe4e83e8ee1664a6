using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// Where a point of the ground lands on the board's lattice: the hex cell it lies in, and the side
/// of that cell it is nearest to. The editor places everything through these, so nothing ever
/// stands between cells.
/// </summary>
public static class LatticeSnap
{
    public static HexCoord CellAt(Vec3 ground) => HexCoord.FromWorld(ground);

    public static WallEdge EdgeAt(Vec3 ground)
    {
        var cell = CellAt(ground);
        var offset = ground - cell.ToWorld(ground.Y);
        return new WallEdge(cell, HexUtilities.GetNearest60DegreeAngle(offset, false));
    }
}
