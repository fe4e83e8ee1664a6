using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>A particle effect on an object of its own under a parent, at a local position; the caller tunes the effect.</summary>
public static class ParticleParts
{
    public static (SceneObject obj, ParticleEffect effect) Add(string name, SceneObject parent, Vec3 localPosition = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return (obj, obj.AddComponent<ParticleEffect>());
    }
}
