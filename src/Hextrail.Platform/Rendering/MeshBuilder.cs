namespace Hextrail.Platform.Rendering;

/// <summary>Collects vertices and triangles for the shape builders.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vec3> positions = new();
    private readonly List<Vec3> normals = new();
    private readonly List<Vec2> uvs = new();
    private readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vec3 position, Vec3 normal, Vec2 uv)
    {
        if (positions.Count == Mesh.MAX_VERTICES)
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MAX_VERTICES} vertices.");
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle wound clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A quad with corners clockwise seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat face (convex, corners clockwise seen from its front) with its own vertices, so edges stay sharp.</summary>
    public void AddFlatFace(ReadOnlySpan<Vec3> corners, ReadOnlySpan<Vec2> cornerUvs)
    {
        var normal = FaceNormal(corners);
        int first = VertexCount;
        for (int i = 0; i < corners.Length; i++) AddVertex(corners[i], normal, cornerUvs[i]);
        for (int i = 1; i + 1 < corners.Length; i++) AddTriangle(first, first + i, first + i + 1);
    }

    /// <summary>Outward normal of clockwise corners: in a left-handed world the plain cross product points out.</summary>
    public static Vec3 FaceNormal(ReadOnlySpan<Vec3> corners)
    {
        var n = Vec3.Zero;
        for (int i = 1; i + 1 < corners.Length; i++)
            n += Vec3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        return n.LengthSquared() > 0f ? Vec3.Normalize(n) : Vec3.UnitY;
    }

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
