namespace Hextrail.Platform.Rendering;

public static partial class Meshes
{
    // Cells may come rounded off the lattice; neighbours and shared corners still lie within this of each other.
    private const float SAME_POINT = 0.01f;
    private static readonly float NEIGHBOUR_STEP = MathF.Sqrt(3f);

    /// <summary>
    /// A plinth under hex cells of radius 1 laid side to side (centres √3 apart in the x-z plane, as
    /// <see cref="HexPrism"/> tiles them): its top at y = 0 covers the cells and reaches
    /// <paramref name="margin"/> beyond their outline, islands and holes alike; its outer top edge is
    /// cut at 45° by <paramref name="bevel"/>, and it is <paramref name="depth"/> deep. The body and
    /// the bevel come apart so that each can take a material of its own.
    /// </summary>
    public static (Mesh Body, Mesh Bevel) HexPlinth(IReadOnlyList<Vec2> cells, float margin, float depth, float bevel)
    {
        bevel = Math.Clamp(bevel, 0f, MathF.Min(margin, depth));
        var body = new MeshBuilder();
        var rim = new MeshBuilder();
        foreach (var cell in cells)
        {
            var centre = new Vec3(cell.X, 0f, cell.Y);
            AddHexCap(body, centre, 1f, 0f, facingUp: true);
            AddHexCap(body, centre, 1f, -depth, facingUp: false);
        }
        foreach (var loop in OutlineLoops(cells))
        {
            for (int i = 0; i < loop.Count; i++)
            {
                var (p0, m0) = loop[i];
                var (p1, m1) = loop[(i + 1) % loop.Count];
                Vec3 At(Vec2 p, Vec2 miter, float reach, float y) => new(p.X + reach * miter.X, y, p.Y + reach * miter.Y);
                float inset = margin - bevel;
                // Each edge runs with the cells on its left seen from above, so these corners wind clockwise from outside.
                AddQuadFace(body, At(p0, m0, 0f, 0f), At(p1, m1, 0f, 0f), At(p1, m1, inset, 0f), At(p0, m0, inset, 0f));
                AddQuadFace(rim, At(p0, m0, inset, 0f), At(p1, m1, inset, 0f), At(p1, m1, margin, -bevel), At(p0, m0, margin, -bevel));
                AddQuadFace(body, At(p0, m0, margin, -bevel), At(p1, m1, margin, -bevel), At(p1, m1, margin, -depth), At(p0, m0, margin, -depth));
                AddQuadFace(body, At(p0, m0, 0f, -depth), At(p0, m0, margin, -depth), At(p1, m1, margin, -depth), At(p1, m1, 0f, -depth));
            }
        }
        return (body.Build("HexPlinth"), rim.Build("HexPlinthBevel"));
    }

    /// <summary>
    /// A flat band round the outline of the same cells, lying at y = 0 from <paramref name="from"/> to
    /// <paramref name="to"/> beyond it, round islands and holes alike. Its texture coordinates run from
    /// the texture's centre at the inner edge to the middle of its bottom edge at the outer, so a soft
    /// spot drawn on it fades out across the band: a soft shadow round a plinth, for little more fill
    /// than the shadow itself.
    /// </summary>
    public static Mesh HexOutlineBand(IReadOnlyList<Vec2> cells, float from, float to)
    {
        var b = new MeshBuilder();
        foreach (var loop in OutlineLoops(cells))
            for (int i = 0; i < loop.Count; i++)
            {
                var (p0, m0) = loop[i];
                var (p1, m1) = loop[(i + 1) % loop.Count];
                b.AddFlatFace(
                    [Beyond(p0, m0, from), Beyond(p1, m1, from), Beyond(p1, m1, to), Beyond(p0, m0, to)],
                    [new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), new Vec2(0.5f, 1f), new Vec2(0.5f, 1f)]);
            }
        return b.Build("HexOutlineBand");
    }

    private static Vec3 Beyond(Vec2 corner, Vec2 miter, float reach) => new(corner.X + reach * miter.X, 0f, corner.Y + reach * miter.Y);

    /// <summary>
    /// The outline of the cells as closed loops of corners, each corner with its miter: the vector
    /// that moves it one unit out from both of its edges. A loop runs with the cells on its left
    /// seen from above, so an island's outer loop turns one way and a hole's the other.
    /// </summary>
    private static List<List<(Vec2 Corner, Vec2 Miter)>> OutlineLoops(IReadOnlyList<Vec2> cells)
    {
        var edges = new List<(Vec2 From, Vec2 To, Vec2 Out)>();
        foreach (var cell in cells)
            for (int d = 0; d < 6; d++)
            {
                var towards = Direction(60f * d);
                if (cells.Any(other => Vec2.Distance(other, cell + NEIGHBOUR_STEP * towards) < SAME_POINT)) continue;
                // The side facing direction d runs between corners d - 1 and d, rising angles being anticlockwise from above.
                edges.Add((cell + Direction(60f * d - 30f), cell + Direction(60f * d + 30f), towards));
            }

        var loops = new List<List<(Vec2, Vec2)>>();
        var unused = new List<(Vec2 From, Vec2 To, Vec2 Out)>(edges);
        while (unused.Count > 0)
        {
            var chain = new List<(Vec2 From, Vec2 To, Vec2 Out)> { unused[^1] };
            unused.RemoveAt(unused.Count - 1);
            while (true)
            {
                int next = unused.FindIndex(e => Vec2.Distance(e.From, chain[^1].To) < SAME_POINT);
                if (next < 0) break;
                chain.Add(unused[next]);
                unused.RemoveAt(next);
            }
            var loop = new List<(Vec2, Vec2)>();
            for (int i = 0; i < chain.Count; i++)
            {
                var before = chain[(i + chain.Count - 1) % chain.Count].Out;
                var after = chain[i].Out;
                // Sides of a hex outline always meet at ±60°, where this reaches 1/cos 30° along the bisector.
                loop.Add((chain[i].From, (before + after) / (1f + Vec2.Dot(before, after))));
            }
            loops.Add(loop);
        }
        return loops;
    }

    private static Vec2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vec2(MathF.Cos(a), MathF.Sin(a));
    }

    private static void AddQuadFace(MeshBuilder b, Vec3 c0, Vec3 c1, Vec3 c2, Vec3 c3) =>
        b.AddFlatFace([c0, c1, c2, c3], [new Vec2(0f, 0f), new Vec2(1f, 0f), new Vec2(1f, 1f), new Vec2(0f, 1f)]);
}
