namespace Hextrail.Platform.Rendering;

/// <summary>
/// Shapes generated in code, each centred on the origin of its own space. Round shapes stand on
/// the y axis and are smoothly shaded; boxes and hex shapes are flat-shaded.
/// </summary>
public static partial class Meshes
{
    public static Mesh Box(Vec3 size)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        // Each face spans u × v with u × v = its outward normal.
        AddBoxFace(b, new Vec3(h.X, 0, 0), new Vec3(0, h.Y, 0), new Vec3(0, 0, h.Z));
        AddBoxFace(b, new Vec3(-h.X, 0, 0), new Vec3(0, 0, h.Z), new Vec3(0, h.Y, 0));
        AddBoxFace(b, new Vec3(0, h.Y, 0), new Vec3(0, 0, h.Z), new Vec3(h.X, 0, 0));
        AddBoxFace(b, new Vec3(0, -h.Y, 0), new Vec3(h.X, 0, 0), new Vec3(0, 0, h.Z));
        AddBoxFace(b, new Vec3(0, 0, h.Z), new Vec3(h.X, 0, 0), new Vec3(0, h.Y, 0));
        AddBoxFace(b, new Vec3(0, 0, -h.Z), new Vec3(0, h.Y, 0), new Vec3(h.X, 0, 0));
        return b.Build("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vec3(size));

    /// <summary>A rectangle in the x-y plane facing -z, upright for a camera looking along +z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float x = width / 2f, y = height / 2f;
        b.AddFlatFace(
            [new Vec3(-x, y, 0), new Vec3(x, y, 0), new Vec3(x, -y, 0), new Vec3(-x, -y, 0)],
            [new Vec2(0, 0), new Vec2(1, 0), new Vec2(1, 1), new Vec2(0, 1)]);
        return b.Build("Quad");
    }

    /// <summary>
    /// A rectangle lying in the x-z plane facing up (+y), for shadows and glows laid on a surface;
    /// its texture reads upright from a camera above (u along +x, v along -z).
    /// </summary>
    public static Mesh Decal(float width, float depth)
    {
        var b = new MeshBuilder();
        float x = width / 2f, z = depth / 2f;
        b.AddFlatFace(
            [new Vec3(-x, 0, z), new Vec3(x, 0, z), new Vec3(x, 0, -z), new Vec3(-x, 0, -z)],
            [new Vec2(0, 0), new Vec2(1, 0), new Vec2(1, 1), new Vec2(0, 1)]);
        return b.Build("Decal");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float top = height / 2f, bottom = -height / 2f;
        for (int i = 0; i <= segments; i++)
        {
            var (dir, u) = Around(i, segments);
            b.AddVertex(dir * radius + new Vec3(0, bottom, 0), dir, new Vec2(u, 1));
            b.AddVertex(dir * radius + new Vec3(0, top, 0), dir, new Vec2(u, 0));
            if (i > 0)
            {
                int n = b.VertexCount;
                b.AddQuad(n - 4, n - 3, n - 1, n - 2);
            }
        }
        AddDisc(b, radius, top, segments, facingUp: true);
        AddDisc(b, radius, bottom, segments, facingUp: false);
        return b.Build("Cylinder");
    }

    /// <summary>A cone whose tip points along +y.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float top = height / 2f, bottom = -height / 2f;
        for (int i = 0; i < segments; i++)
        {
            var (dir0, u0) = Around(i, segments);
            var (dir1, u1) = Around(i + 1, segments);
            var (dirMid, uMid) = Around(i + 0.5f, segments);
            int a = b.AddVertex(dir0 * radius + new Vec3(0, bottom, 0), SlantNormal(dir0, radius, height), new Vec2(u0, 1));
            int tip = b.AddVertex(new Vec3(0, top, 0), SlantNormal(dirMid, radius, height), new Vec2(uMid, 0));
            int c = b.AddVertex(dir1 * radius + new Vec3(0, bottom, 0), SlantNormal(dir1, radius, height), new Vec2(u1, 1));
            b.AddTriangle(a, tip, c);
        }
        AddDisc(b, radius, bottom, segments, facingUp: false);
        return b.Build("Cone");
    }

    /// <summary>A ring lying in the x-z plane around the y axis: <paramref name="radius"/> to the tube's centre.</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.1f, int segments = 32, int sides = 12)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            var (around, u) = Around(i, segments);
            for (int j = 0; j <= sides; j++)
            {
                float phi = 2f * MathF.PI * j / sides;
                var normal = around * MathF.Cos(phi) + Vec3.UnitY * MathF.Sin(phi);
                b.AddVertex(around * radius + normal * tubeRadius, normal, new Vec2(u, j / (float)sides));
                if (i > 0 && j > 0)
                {
                    int n = b.VertexCount - 1, row = sides + 1;
                    b.AddQuad(n - row - 1, n - row, n, n - 1);
                }
            }
        }
        return b.Build("Torus");
    }

    /// <summary>
    /// A flat strip of the given width along a path of points, facing up (+y). u runs across the
    /// strip, v along it in world units, so a texture repeats along the path.
    /// </summary>
    public static Mesh Ribbon(IReadOnlyList<Vec3> path, float width)
    {
        if (path.Count < 2) throw new ArgumentException("A ribbon needs at least two points.", nameof(path));
        var b = new MeshBuilder();
        float along = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            var tangent = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            tangent = tangent.LengthSquared() > 0f ? Vec3.Normalize(tangent) : Vec3.UnitX;
            var side = Vec3.Cross(tangent, Vec3.UnitY);
            side = side.LengthSquared() > 0f ? Vec3.Normalize(side) : Vec3.UnitZ;
            var normal = Vec3.Normalize(Vec3.Cross(side, tangent));
            if (i > 0) along += Vec3.Distance(path[i], path[i - 1]);
            b.AddVertex(path[i] - side * (width / 2f), normal, new Vec2(0, along));
            b.AddVertex(path[i] + side * (width / 2f), normal, new Vec2(1, along));
            if (i > 0)
            {
                int n = b.VertexCount;
                b.AddQuad(n - 3, n - 1, n - 2, n - 4);
            }
        }
        return b.Build("Ribbon");
    }

    private static void AddBoxFace(MeshBuilder b, Vec3 centre, Vec3 u, Vec3 v) =>
        b.AddFlatFace(
            [centre - u - v, centre + u - v, centre + u + v, centre - u + v],
            [new Vec2(0, 1), new Vec2(1, 1), new Vec2(1, 0), new Vec2(0, 0)]);

    /// <summary>Unit direction in the x-z plane at step <paramref name="i"/> of <paramref name="count"/> (from +x towards +z).</summary>
    private static (Vec3 dir, float u) Around(float i, int count)
    {
        float angle = 2f * MathF.PI * i / count;
        return (new Vec3(MathF.Cos(angle), 0f, MathF.Sin(angle)), i / count);
    }

    private static Vec3 SlantNormal(Vec3 dir, float radius, float height) =>
        Vec3.Normalize(dir * height + Vec3.UnitY * radius);

    private static void AddDisc(MeshBuilder b, float radius, float y, int segments, bool facingUp)
    {
        var normal = facingUp ? Vec3.UnitY : -Vec3.UnitY;
        int centre = b.AddVertex(new Vec3(0, y, 0), normal, new Vec2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            var (dir, _) = Around(i, segments);
            b.AddVertex(dir * radius + new Vec3(0, y, 0), normal, new Vec2(0.5f + dir.X / 2f, 0.5f - dir.Z / 2f));
        }
        for (int i = 0; i < segments; i++)
        {
            if (facingUp) b.AddTriangle(centre, first + i + 1, first + i);
            else b.AddTriangle(centre, first + i, first + i + 1);
        }
    }
}
