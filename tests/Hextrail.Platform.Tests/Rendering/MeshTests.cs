/*
 * Checks the generated meshes for the geometry a renderer relies on: winding, outward normals,
 * size and texture direction. Build turns a shape's name into a mesh with fixed sizes, so that the
 * theories can run the same checks over many shapes by name. Triangles are read as three
 * consecutive entries in Indices, which point into the Positions, Normals and Uvs lists. The
 * remaining tests look closely at the hex prism, the ribbon and the decal.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each name needs a matching arm in Build, which throws for an unknown one. A new shape must
    /// be added in both places to get the winding check.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "HexPrism", "BevelledHexPrism", "HexRing", "Box", "Quad", "Cylinder", "Cone", "Torus", "Ribbon", "Sphere", "Decal", "HexPlinth", "HexPlinthBevel", "PrismFaces", "PrismBevels", "PrismSides", "HexTopBevels", "HexOutlineBand" };

    private static Mesh Build(string shape) => shape switch
    {
        "HexPrism" => Meshes.HexPrism(1f, 0.4f),
        "BevelledHexPrism" => Meshes.BevelledHexPrism(1f, 0.4f, 0.08f),
        "HexRing" => Meshes.HexRing(1f, 0.8f),
        "Box" => Meshes.Box(new Vec3(1f, 2f, 3f)),
        "Quad" => Meshes.Quad(2f, 1f),
        "Decal" => Meshes.Decal(2f, 1f),
        "Cylinder" => Meshes.Cylinder(0.5f, 1f, 12),
        "Cone" => Meshes.Cone(0.5f, 1f, 12),
        "Torus" => Meshes.Torus(1f, 0.2f, 16, 8),
        "Sphere" => Meshes.Sphere(1f, 12, 6),
        "HexPlinth" => Meshes.HexPlinth(HexPlinthTests.Ring, 0.2f, 0.3f, 0.05f).Body,
        "PrismFaces" => Meshes.BevelledHexPrismParts(1f, 0.4f, 0.08f).Faces,
        "PrismBevels" => Meshes.BevelledHexPrismParts(1f, 0.4f, 0.08f).Bevels,
        "PrismSides" => Meshes.BevelledHexPrismParts(1f, 0.4f, 0.08f).Sides,
        "HexOutlineBand" => Meshes.HexOutlineBand(HexPlinthTests.Ring, 0.1f, 0.6f),
        "HexTopBevels" => Meshes.HexTopBevels(HexPlinthTests.Ring, 0.96f, 0.08f),
        "HexPlinthBevel" => Meshes.HexPlinth(HexPlinthTests.Ring, 0.2f, 0.3f, 0.05f).Bevel,
        "Ribbon" => Meshes.Ribbon([new Vec3(0, 0, 0), new Vec3(1, 0, 0), new Vec3(1.5f, 0, 1), new Vec3(1.5f, 0.5f, 2)], 0.3f),
        _ => throw new ArgumentException(shape),
    };

    // The renderer culls by winding, so a triangle wound against its normals would vanish from the front.
    [Theory, MemberData(nameof(Shapes))]
    public void EveryTriangleWindsClockwiseTowardsItsNormals(string shape)
    {
        var mesh = Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        // The three lists share one index, so a missing normal or texture coordinate would shift
        // or overrun the lookup.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Count);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            // The cross product of two edges points to the side from which the triangle is seen as
            // front-facing; its sign against the normals is what the test checks.
            var winding = Vec3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has no dependable direction, so it is skipped.
            // Collapsed triangles can occur where points meet, such as at a pole.
            if (winding.LengthSquared() < 1e-12f) continue;
            // Smooth shapes give the corners different normals, so all three are checked rather
            // than one for the whole triangle.
            foreach (int v in new[] { a, b, c })
                Assert.True(Vec3.Dot(winding, mesh.Normals[v]) > 0f, $"{shape}: triangle {t} winds against the normal of vertex {v}");
        }
    }

    [Theory]
    [InlineData("HexPrism")]
    [InlineData("BevelledHexPrism")]
    [InlineData("Box")]
    [InlineData("Cylinder")]
    [InlineData("Cone")]
    [InlineData("Sphere")]
    public void ClosedShapesFaceOutwardsAroundTheirCentre(string shape)
    {
        var mesh = Build(shape);
        var (min, max) = mesh.Bounds;
        // The test below measures from the origin, so it means "outwards" only if the shape is
        // centred there.
        Assert.Equal(Vec3.Zero, (min + max) / 2f, new Vec3Comparer(1e-5f));
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var centroid = (mesh.Positions[mesh.Indices[3 * t]] + mesh.Positions[mesh.Indices[3 * t + 1]] + mesh.Positions[mesh.Indices[3 * t + 2]]) / 3f;
            // For a convex shape round the origin, the line from the centre to a face runs the
            // same way as that face's outward normal, so the product must be positive.
            Assert.True(Vec3.Dot(centroid, mesh.Normals[mesh.Indices[3 * t]]) > 0f, $"{shape}: triangle {t} faces inwards");
        }
    }

    // Tiles meet their neighbours flat side to flat side: one side faces each of the six directions.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void HexPrismHasASideFacingEachNeighbourDirection(int direction)
    {
        var mesh = Meshes.HexPrism(1f, 0.4f);
        float angle = 60f * direction * MathF.PI / 180f;
        // Direction 1, for example, is 60 degrees and gives (0.5, 0, 0.866): the six directions
        // lie in the ground plane, starting at +x.
        var towardsNeighbour = new Vec3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        Assert.Contains(mesh.Normals, n => Vec3.Distance(n, towardsNeighbour) < 1e-4f);
        // A radius of 1 puts that side √3/2 from the centre, half-way to the neighbour.
        float reach = mesh.Positions.Max(p => Vec3.Dot(p, towardsNeighbour));
        Assert.Equal(0.8660254f, reach, 4);
    }

    // Faces up or down, bevels slanting, sides level: each part takes the light its own way.
    [Fact]
    public void APrismsPartsMakeTheWholePrismEachWithItsOwnFaces()
    {
        var whole = Meshes.BevelledHexPrism(1f, 0.4f, 0.08f);
        var (faces, bevels, sides) = Meshes.BevelledHexPrismParts(1f, 0.4f, 0.08f);
        Assert.Equal(whole.TriangleCount, faces.TriangleCount + bevels.TriangleCount + sides.TriangleCount);
        // Sets ignore how often a position is repeated, since neighbouring parts have corners in
        // common. The coordinates must match exactly, so the parts and the whole have to be
        // computed the same way.
        Assert.Equal(whole.Positions.ToHashSet(), faces.Positions.Concat(bevels.Positions).Concat(sides.Positions).ToHashSet());
        Assert.All(faces.Normals, n => Assert.Equal(1f, MathF.Abs(n.Y), 4));
        // A slanting normal has a vertical share well between a side's 0 and a face's 1, and the
        // absolute value covers both upper and lower bevels.
        Assert.All(bevels.Normals, n => Assert.InRange(MathF.Abs(n.Y), 0.5f, 0.9f));
        Assert.All(sides.Normals, n => Assert.Equal(0f, n.Y, 4));
    }

    [Fact]
    public void RibbonNeedsTwoPoints() =>
        Assert.Throws<ArgumentException>(() => Meshes.Ribbon([Vec3.Zero], 1f));

    // Lying on a surface, seen from above: flat, facing up, its texture upright (row 0 towards +z).
    [Fact]
    public void DecalLiesFlatFacingUpWithItsTextureUpright()
    {
        var mesh = Meshes.Decal(2f, 1f);

        Assert.All(mesh.Normals, n => Assert.Equal(Vec3.UnitY, n));
        // A size of 2 by 1 centred on the origin reaches 1 along x and 0.5 along z, with no
        // thickness in y.
        Assert.Equal((new Vec3(-1f, 0f, -0.5f), new Vec3(1f, 0f, 0.5f)), mesh.Bounds);
        // Looks up texture coordinates by corner, so the test does not depend on vertex order.
        // ToDictionary throws on a repeated key, so each corner may occur only once.
        var uvAt = Enumerable.Range(0, mesh.VertexCount).ToDictionary(i => (mesh.Positions[i].X, mesh.Positions[i].Z), i => mesh.Uvs[i]);
        Assert.Equal(new Vec2(0f, 0f), uvAt[(-1f, 0.5f)]);
        Assert.Equal(new Vec2(1f, 0f), uvAt[(1f, 0.5f)]);
        Assert.Equal(new Vec2(1f, 1f), uvAt[(1f, -0.5f)]);
        Assert.Equal(new Vec2(0f, 1f), uvAt[(-1f, -0.5f)]);
    }
}
