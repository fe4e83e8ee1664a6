using Hextrail.Board;

namespace Hextrail.Solver;

/// <summary>
/// A symmetry of the hex lattice: an optional mirror, a turn by sixths, then a shift. Walls stuck
/// to a piece keep their place relative to it, and each flip of the piece mirrors that place
/// across the edge it tips over, so the walls' whole journey is one such map of where they began.
/// </summary>
public readonly record struct LatticeMap(int Turn, bool Mirror, HexCoord Shift)
{
    public static readonly LatticeMap IDENTITY = new(0, false, new HexCoord(0, 0));

    public HexCoord Apply(HexCoord hex) => Shift + Rotate(hex);

    public int ApplyDirection(int direction) => Mod6(Turn + (Mirror ? -direction : direction));

    /// <summary>
    /// The map after the carrying piece tips from one hex to another in a direction: a half turn
    /// about the axis across that direction mirrors every offset from the piece's centre along it.
    /// </summary>
    public LatticeMap AfterFlip(HexCoord from, int direction, HexCoord to)
    {
        var across = new LatticeMap(2 * direction + 3, true, new HexCoord(0, 0));
        var offset = across.Rotate(new HexCoord(Shift.Q - from.Q, Shift.R - from.R));
        return new LatticeMap(Mod6(2 * direction + 3 - Turn), !Mirror, to + offset);
    }

    private HexCoord Rotate(HexCoord v)
    {
        if (Mirror) v = new HexCoord(v.Q + v.R, -v.R);
        for (int i = 0; i < Mod6(Turn); i++) v = new HexCoord(-v.R, v.Q + v.R);
        return v;
    }

    private static int Mod6(int value) => (value % 6 + 6) % 6;
}
