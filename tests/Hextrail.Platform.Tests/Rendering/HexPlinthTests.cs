namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Rendering;

public class HexPlinthTests
{
    private const float MARGIN = 0.2f;
    private const float APOTHEM = 0.8660254f;

    /// <summary>Six cells round an empty one: an outer outline and a hole's.</summary>
    public static readonly Vec2[] Ring = Enumerable.Range(0, 6)
        .Select(d => 2f * APOTHEM * new Vec2(MathF.Cos(d * MathF.PI / 3f), MathF.Sin(d * MathF.PI / 3f)))
        .ToArray();

    private static readonly (Mesh Body, Mesh Bevel) plinth = Meshes.HexPlinth(Ring, MARGIN, 0.3f, 0.05f);

    // Along +x from the cell at (√3, 0): its outer side lies at 2·apothem, the hole's side at 0 + apothem.
    [Theory]
    [InlineData(2f * APOTHEM, true)]
    [InlineData(3f * APOTHEM, true)]
    [InlineData(3f * APOTHEM + 0.9f * MARGIN, true)]
    [InlineData(3f * APOTHEM + 1.1f * MARGIN, false)]
    [InlineData(APOTHEM - 0.9f * MARGIN, true)]
    [InlineData(APOTHEM - 1.1f * MARGIN, false)]
    [InlineData(0f, false)]
    public void TheTopCoversTheCellsAndAMarginBeyondEveryOutline(float x, bool covered) =>
        Assert.Equal(covered, Covered(new Vec2(x, 0f)));

    // Beyond the outer side at 2·apothem along +x, and into the hole from its side at one apothem.
    [Theory]
    [InlineData(3f * APOTHEM + 0.05f, false)]
    [InlineData(3f * APOTHEM + 0.35f, true)]
    [InlineData(3f * APOTHEM + 0.65f, false)]
    [InlineData(APOTHEM - 0.35f, true)]
    [InlineData(2f * APOTHEM, false)]
    public void TheBandLiesRoundTheOutlineBetweenItsTwoReaches(float x, bool covered)
    {
        var band = Meshes.HexOutlineBand(Ring, 0.1f, 0.6f);
        Assert.Equal(covered, Enumerable.Range(0, band.TriangleCount).Any(t =>
            Inside(new Vec2(x, 0f), Flat(band.Positions[band.Indices[3 * t]]), Flat(band.Positions[band.Indices[3 * t + 1]]), Flat(band.Positions[band.Indices[3 * t + 2]]))));
        Assert.All(band.Normals, n => Assert.Equal(1f, n.Y, 4));
    }

    [Fact]
    public void EverySideFacesAwayFromTheCells()
    {
        var mesh = plinth.Body;
        int sides = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var normal = mesh.Normals[mesh.Indices[3 * t]];
            if (MathF.Abs(normal.Y) > 0.01f) continue;
            sides++;
            var centroid = (mesh.Positions[mesh.Indices[3 * t]] + mesh.Positions[mesh.Indices[3 * t + 1]] + mesh.Positions[mesh.Indices[3 * t + 2]]) / 3f;
            Assert.False(Covered(Flat(centroid + 0.03f * normal)), $"side triangle {t} faces into the plinth");
            Assert.True(Covered(Flat(centroid - 0.03f * normal)), $"side triangle {t} stands off the plinth");
        }
        Assert.True(sides > 0);
    }

    // Centres come rounded or laid out by other code: cells a little off the lattice must still join, or an outline would run between them.
    [Fact]
    public void CellsALittleOffTheLatticeStillJoin()
    {
        var nudged = Ring.Select((c, i) => c + 0.003f * new Vec2(i % 2 == 0 ? 1f : -1f, i % 3 == 0 ? -1f : 1f)).ToArray();
        Assert.Equal(plinth.Body.TriangleCount, Meshes.HexPlinth(nudged, MARGIN, 0.3f, 0.05f).Body.TriangleCount);
    }

    private static Vec2 Flat(Vec3 p) => new(p.X, p.Z);

    /// <summary>True when an upward-facing triangle of the body or the bevel lies over the point.</summary>
    private static bool Covered(Vec2 point) => new[] { plinth.Body, plinth.Bevel }.Any(mesh =>
        Enumerable.Range(0, mesh.TriangleCount).Any(t =>
            mesh.Normals[mesh.Indices[3 * t]].Y > 0.01f
            && Inside(point, Flat(mesh.Positions[mesh.Indices[3 * t]]), Flat(mesh.Positions[mesh.Indices[3 * t + 1]]), Flat(mesh.Positions[mesh.Indices[3 * t + 2]]))));

    private static bool Inside(Vec2 p, Vec2 a, Vec2 b, Vec2 c)
    {
        static float Side(Vec2 p, Vec2 a, Vec2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float ab = Side(p, a, b), bc = Side(p, b, c), ca = Side(p, c, a);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
