using Hextrail.Board;
using Hextrail.Look;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Specials;

/// <summary>
/// What every special hex is made of: a thin plate on its board hex, its top at the special hex
/// height, with a collider of the plate's shape and a mark over it that tells what the hex does.
/// Each kind brings its own hue and mark.
/// </summary>
public static class SpecialHexPlate
{
    public const float RADIUS = 0.9f;

    /// <summary>A plate's top lies at the special hex height, its bottom on the board hex.</summary>
    public const float PLATE_THICKNESS = 0.1f;

    /// <summary>Marks lie just over their plate.</summary>
    public const float MARK_LIFT = 0.006f;

    /// <summary>A special hex's glow lies on its tile under the plate, so only what reaches past the plate shows, on the tiles around.</summary>
    private const float GLOW_SIZE = 3f;
    private const float GLOW_LIFT = 0.01f;

    private static readonly Lazy<Mesh> plate = new(() => Meshes.BevelledHexPrism(RADIUS, PLATE_THICKNESS, 0.03f));
    private static readonly Lazy<Mesh> ring = new(() => Meshes.HexRing(0.62f, 0.48f));

    public static Mesh Plate => plate.Value;

    /// <summary>The mark of a catcher and of a multiplier.</summary>
    public static Mesh Ring => ring.Value;

    /// <summary>A collider whose top face is the object's own height, down onto the board hex.</summary>
    public static void AddCollider(SceneObject obj, float thickness)
    {
        var collider = obj.AddComponent<HexPrismCollider>();
        collider.Radius = RADIUS;
        collider.Height = thickness;
        collider.Center = new Vec3(0f, -thickness / 2f, 0f);
    }

    public static void AddPlate(SceneObject obj, Color color)
    {
        var plate = new SceneObject("plate", obj);
        plate.Transform.LocalPosition = new Vec3(0f, -PLATE_THICKNESS / 2f, 0f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Plate;
        renderer.SharedMaterial = new Material(color, "specialPlate");
    }

    public static SceneObject AddMark(SceneObject obj, string name, Mesh mesh, Material material)
    {
        var mark = new SceneObject(name, obj);
        mark.Transform.LocalPosition = new Vec3(0f, MARK_LIFT, 0f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return mark;
    }

    /// <summary>The still light a special hex gives off round its plate.</summary>
    public static void AddGlow(SceneObject glows, HexCoord hex, Color light, float strength)
    {
        var glow = new SceneObject($"glow {hex}", glows);
        glow.Transform.Position = hex.ToWorld(GLOW_LIFT);
        Halo.Lay(glow, GLOW_SIZE, Halo.Light(light, strength, "specialGlow"));
    }
}
