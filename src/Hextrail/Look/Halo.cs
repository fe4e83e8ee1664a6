using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Look;

/// <summary>
/// Soft light laid on whatever lies beneath it: a spot lying flat, brightest at its centre and gone
/// at its rim, added onto the scene. It is how the tail, the special hexes and the hub's solved
/// hexes glow, with no pass over the whole screen.
/// </summary>
public static class Halo
{
    /// <summary>The light of a halo: its colour, and how much of it is added at the centre (0..1).</summary>
    public static Material Light(Color color, float strength, string name = "halo") =>
        new(color.WithAlpha(strength), name) { Texture = SoftSpot.Texture, Additive = true };

    /// <summary>A halo <paramref name="size"/> across, lying flat at the object's own origin (a renderer of its own beside any other).</summary>
    public static MeshRenderer Lay(SceneObject obj, float size, Material light)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = SoftSpot.Decal(size, size);
        renderer.SharedMaterial = light;
        return renderer;
    }
}
