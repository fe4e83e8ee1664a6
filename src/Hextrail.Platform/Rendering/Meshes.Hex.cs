namespace Hextrail.Platform.Rendering;

/// <summary>
/// Hexagonal shapes, matching the board: corners at 30° + 60°·k from +x towards +z, so that the six
/// flat sides face the six neighbour directions. The radius is the centre-to-corner distance; a
/// radius of 1 gives tiles whose centres sit √3 apart edge to edge.
/// </summary>
public static partial class Meshes
{
    public static Mesh HexPrism(float radius = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float top = height / 2f, bottom = -height / 2f;
        AddHexCap(b, Vec3.Zero, radius, top, facingUp: true);
        AddHexCap(b, Vec3.Zero, radius, bottom, facingUp: false);
        AddHexBand(b, Vec3.Zero, radius, bottom, radius, top, 0f, 1f);
        return b.Build("HexPrism");
    }

    /// <summary>A hex prism whose top and bottom edges are cut at 45° by <paramref name="bevel"/> world units.</summary>
    public static Mesh BevelledHexPrism(float radius = 1f, float height = 1f, float bevel = 0.08f)
    {
        var b = new MeshBuilder();
        AddBevelledHexPrism(b, b, b, radius, height, bevel);
        return b.Build("BevelledHexPrism");
    }

    /// <summary>
    /// The same prism in three meshes, so each can take a material of its own: the two flat faces,
    /// the two bevels between them and the sides, and the sides.
    /// </summary>
    public static (Mesh Faces, Mesh Bevels, Mesh Sides) BevelledHexPrismParts(float radius = 1f, float height = 1f, float bevel = 0.08f)
    {
        MeshBuilder faces = new(), bevels = new(), sides = new();
        AddBevelledHexPrism(faces, bevels, sides, radius, height, bevel);
        return (faces.Build("BevelledHexPrismFaces"), bevels.Build("BevelledHexPrismBevels"), sides.Build("BevelledHexPrismSides"));
    }

    /// <summary>
    /// The top bevels of hex prisms standing at the given centres (x-z), their tops at y = 0: the
    /// bands from <paramref name="radius"/> at y = -<paramref name="bevel"/> in to the top face.
    /// One mesh for a whole board, drawn once over the tiles' own bevels.
    /// </summary>
    public static Mesh HexTopBevels(IReadOnlyList<Vec2> centres, float radius, float bevel)
    {
        var b = new MeshBuilder();
        foreach (var c in centres)
            AddHexBand(b, new Vec3(c.X, 0f, c.Y), radius, -bevel, radius - bevel, 0f, 0f, 1f);
        return b.Build("HexTopBevels");
    }

    private static void AddBevelledHexPrism(MeshBuilder faces, MeshBuilder bevels, MeshBuilder sides, float radius, float height, float bevel)
    {
        bevel = Math.Clamp(bevel, 0f, MathF.Min(radius * 0.5f, height * 0.5f));
        float top = height / 2f, bottom = -height / 2f, inner = radius - bevel;
        float vBevel = bevel / height;
        AddHexCap(faces, Vec3.Zero, inner, top, facingUp: true);
        AddHexCap(faces, Vec3.Zero, inner, bottom, facingUp: false);
        AddHexBand(bevels, Vec3.Zero, radius, top - bevel, inner, top, 0f, vBevel);
        AddHexBand(sides, Vec3.Zero, radius, bottom + bevel, radius, top - bevel, vBevel, 1f - vBevel);
        AddHexBand(bevels, Vec3.Zero, inner, bottom, radius, bottom + bevel, 1f - vBevel, 1f);
    }

    /// <summary>A flat hexagonal outline in the x-z plane, seen from above.</summary>
    public static Mesh HexRing(float outerRadius = 1f, float innerRadius = 0.85f)
    {
        var b = new MeshBuilder();
        for (int k = 0; k < 6; k++)
        {
            var outerK = HexCorner(k, outerRadius, 0f);
            var outerNext = HexCorner(k + 1, outerRadius, 0f);
            var innerK = HexCorner(k, innerRadius, 0f);
            var innerNext = HexCorner(k + 1, innerRadius, 0f);
            b.AddFlatFace(
                [outerNext, outerK, innerK, innerNext],
                [PlanarUv(outerNext, outerRadius), PlanarUv(outerK, outerRadius), PlanarUv(innerK, outerRadius), PlanarUv(innerNext, outerRadius)]);
        }
        return b.Build("HexRing");
    }

    internal static Vec3 HexCorner(int k, float radius, float y)
    {
        float angle = (30f + 60f * k) * MathF.PI / 180f;
        return new Vec3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    // Top view: u grows with x, v with -z, so a texture reads upright from a camera above the board.
    private static Vec2 PlanarUv(Vec3 p, float radius) => new(0.5f + p.X / (2f * radius), 0.5f - p.Z / (2f * radius));

    private static void AddHexCap(MeshBuilder b, Vec3 centre, float radius, float y, bool facingUp)
    {
        Span<Vec3> corners = stackalloc Vec3[6];
        Span<Vec2> uvs = stackalloc Vec2[6];
        for (int i = 0; i < 6; i++)
        {
            // Clockwise seen from the side the cap faces: falling angles from above, rising from below.
            int k = facingUp ? 5 - i : i;
            var corner = HexCorner(k, radius, y);
            uvs[i] = PlanarUv(corner, radius);
            corners[i] = corner + centre;
        }
        b.AddFlatFace(corners, uvs);
    }

    /// <summary>The six faces joining a lower hex outline to an upper one; v runs from top to bottom.</summary>
    private static void AddHexBand(MeshBuilder b, Vec3 centre, float lowerRadius, float lowerY, float upperRadius, float upperY, float vTop, float vBottom)
    {
        for (int k = 0; k < 6; k++)
        {
            float u0 = k / 6f, u1 = (k + 1) / 6f;
            b.AddFlatFace(
                [centre + HexCorner(k, lowerRadius, lowerY), centre + HexCorner(k, upperRadius, upperY), centre + HexCorner(k + 1, upperRadius, upperY), centre + HexCorner(k + 1, lowerRadius, lowerY)],
                [new Vec2(u0, vBottom), new Vec2(u0, vTop), new Vec2(u1, vTop), new Vec2(u1, vBottom)]);
        }
    }
}
