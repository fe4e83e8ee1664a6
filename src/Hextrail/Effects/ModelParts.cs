using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>One visible piece of a model: an object under a parent with a mesh, a material and a local pose.</summary>
public static class ModelParts
{
    public static SceneObject Add(string name, SceneObject parent, Mesh mesh, Material material, Vec3 localPosition, Vec3 localEuler = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalEulerAngles = localEuler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>An empty object to hang parts from.</summary>
    public static SceneObject Group(string name, SceneObject parent, Vec3 localPosition)
    {
        var group = new SceneObject(name, parent);
        group.Transform.LocalPosition = localPosition;
        return group;
    }
}
