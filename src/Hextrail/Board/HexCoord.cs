namespace Hextrail.Board;

/// <summary>
/// A hex of the board in axial coordinates: q steps along +x, r steps along direction 1 (60° from +x
/// towards +z). The world centre is x = 0.8660254·(2q + r), z = 1.5·r, which lies on the board lattice.
/// </summary>
public readonly record struct HexCoord(int Q, int R)
{
    public const float HALF_WIDTH = 0.8660254f;
    public const float ROW_DEPTH = 1.5f;

    /// <summary>Axial steps to neighbour d, matching <see cref="HexUtilities.movementDeltas"/>.</summary>
    private static readonly HexCoord[] STEPS = { new(1, 0), new(0, 1), new(-1, 1), new(-1, 0), new(0, -1), new(1, -1) };

    public HexCoord Neighbour(int direction) => this + STEPS[direction];

    public Vec3 ToWorld(float height = 0f) => new(HALF_WIDTH * (2 * Q + R), height, ROW_DEPTH * R);

    /// <summary>The hex whose centre is nearest to a world point.</summary>
    public static HexCoord FromWorld(Vec3 world)
    {
        float r = world.Z / ROW_DEPTH;
        float q = world.X / (2f * HALF_WIDTH) - r / 2f;
        return Round(q, r);
    }

    // Cube rounding: round all three cube coordinates and fix the one that moved most.
    private static HexCoord Round(float q, float r)
    {
        float s = -q - r;
        float rq = MathF.Round(q), rr = MathF.Round(r), rs = MathF.Round(s);
        float dq = MathF.Abs(rq - q), dr = MathF.Abs(rr - r), ds = MathF.Abs(rs - s);
        if (dq > dr && dq > ds) rq = -rr - rs;
        else if (dr > ds) rr = -rq - rs;
        return new HexCoord((int)rq, (int)rr);
    }

    public static HexCoord operator +(HexCoord a, HexCoord b) => new(a.Q + b.Q, a.R + b.R);

    public override string ToString() => $"{Q},{R}";
}
