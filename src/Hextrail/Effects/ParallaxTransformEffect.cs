using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>
/// Moves a layer's objects as the piece moves. The root keeps still (factor 0) and each object
/// further down the collected order moves faster; a moved object carries its children along.
/// </summary>
public sealed class ParallaxTransformEffect : ParallaxEffect
{
    public Transform[] transformArray = [];

    protected override void CollectMembers(SceneObject root)
    {
        var found = new List<Transform>();
        if (root != null && root.ActiveInHierarchy) Collect(root.Transform, found);
        transformArray = found.ToArray();
    }

    protected override void Scroll(Vec3 groundSum, float step)
    {
        for (int k = 0; k < transformArray.Length; k++)
            transformArray[k].Position += groundSum * k * step;
    }

    private static void Collect(Transform transform, List<Transform> found)
    {
        found.Add(transform);
        foreach (var child in transform.Children)
            if (child.SceneObject.ActiveSelf) Collect(child, found);
    }
}
