namespace Hextrail.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>
    /// A smooth globe about the y axis. u runs once round the equator from +x towards +z and v from the
    /// north pole (0) to the south pole (1), so a texture painted as a world map wraps it.
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 48, int rings = 24)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        int row = segments + 1;
        for (int j = 0; j <= rings; j++)
        {
            float v = j / (float)rings;
            float polar = v * MathF.PI;
            for (int i = 0; i <= segments; i++)
            {
                var (around, u) = Around(i, segments);
                var normal = around * MathF.Sin(polar) + Vec3.UnitY * MathF.Cos(polar);
                b.AddVertex(normal * radius, normal, new Vec2(u, v));
                if (i > 0 && j > 0)
                {
                    int n = b.VertexCount - 1;
                    // The quads at the poles have two corners on the pole; skip the empty half.
                    if (j > 1) b.AddTriangle(n - row - 1, n - row, n);
                    if (j < rings) b.AddTriangle(n - row - 1, n, n - 1);
                }
            }
        }
        return b.Build("Sphere");
    }
}
