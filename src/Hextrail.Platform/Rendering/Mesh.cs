namespace Hextrail.Platform.Rendering;

/// <summary>
/// Triangles made in code: one position, normal and texture coordinate per vertex, three indices
/// per triangle. Front faces wind clockwise seen from outside, as usual for a left-handed world.
/// Build them with <see cref="Meshes"/>; a mesh is never changed once built.
/// </summary>
public sealed class Mesh
{
    /// <summary>The drawing backend keeps one vertex buffer per mesh, so a mesh stays within 16-bit indices.</summary>
    public const int MAX_VERTICES = ushort.MaxValue;

    internal readonly Vec3[] positions;
    internal readonly Vec3[] normals;
    internal readonly Vec2[] uvs;
    internal readonly ushort[] indices;

    internal Mesh(string name, Vec3[] positions, Vec3[] normals, Vec2[] uvs, ushort[] indices)
    {
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
        Bounds = BoundsOf(positions);
    }

    public string Name { get; }
    public IReadOnlyList<Vec3> Positions => positions;
    public IReadOnlyList<Vec3> Normals => normals;

    /// <summary>Texture coordinates: (0, 0) is the texture's top-left corner.</summary>
    public IReadOnlyList<Vec2> Uvs => uvs;

    public IReadOnlyList<ushort> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Smallest and largest corner of the box around the vertices, in the mesh's own space.</summary>
    public (Vec3 Min, Vec3 Max) Bounds { get; }

    /// <summary>The backend's GPU copy, made the first time the mesh is drawn.</summary>
    internal object BackendHandle { get; set; }

    private static (Vec3, Vec3) BoundsOf(Vec3[] points)
    {
        if (points.Length == 0) return (Vec3.Zero, Vec3.Zero);
        Vec3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vec3.Min(min, p);
            max = Vec3.Max(max, p);
        }
        return (min, max);
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
