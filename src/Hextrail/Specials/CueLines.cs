using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Specials;

/// <summary>
/// The thin flat lines that the special hexes' cues draw: a strip one unit long and one wide along
/// local +x, laid between two points by scaling it, so one mesh serves every line.
/// </summary>
public static class CueLines
{
    private static readonly Lazy<Mesh> strip = new(() => Meshes.Ribbon([Vec3.Zero, Vec3.UnitX], 1f));

    /// <summary>A line under the parent, hidden until it is laid and shown.</summary>
    public static MeshRenderer Add(string name, SceneObject parent, Material material)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = strip.Value;
        renderer.SharedMaterial = material;
        renderer.Enabled = false;
        return renderer;
    }

    /// <summary>Lays the line level at the height of <paramref name="from"/>, across to above or below <paramref name="to"/>.</summary>
    public static void Lay(Transform line, Vec3 from, Vec3 to, float width)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        line.Position = from;
        // A yaw of -a turns local +x to the angle a from +x towards +z.
        line.EulerAngles = new Vec3(0f, -MathF.Atan2(dz, dx) * 180f / MathF.PI, 0f);
        line.LocalScale = new Vec3(MathF.Sqrt(dx * dx + dz * dz), 1f, width);
    }
}
