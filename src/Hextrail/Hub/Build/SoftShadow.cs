using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's soft shadows: a dark spot lying flat under what casts it, darkest in the middle and
/// gone at its rim, pushed away from the light by the caster's height, so things stand on the table
/// instead of floating over it.
/// </summary>
public static class SoftShadow
{
    /// <summary>A shadow of <paramref name="size"/> laid at <paramref name="under"/> (in the parent's space), for a caster <paramref name="height"/> above it.</summary>
    public static SceneObject Lay(SceneObject parent, string name, Vec3 under, Vec2 size, float height, float darkness)
    {
        var shadow = new SceneObject(name, parent);
        var away = Lighting.Direction;
        shadow.Transform.LocalPosition = under + new Vec3(away.X, 0f, away.Z) * height;
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = SoftSpot.Decal(size.X, size.Y);
        renderer.SharedMaterial = new Material(HubLooks.SHADOW.WithAlpha(darkness), name) { Texture = SoftSpot.Texture };
        return shadow;
    }
}
