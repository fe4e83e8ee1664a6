namespace Hextrail.Platform.Diagnostics;

using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.Tweens;

/// <summary>
/// How many of each kind of thing the engine keeps alive: scene objects of the loaded scenes (inactive
/// ones too), behaviours, running routines and tweens, colliders and renderers. A run that leaks shows
/// it here as a count that grows from one visit of the same place to the next.
/// </summary>
public readonly record struct Census(int SceneObjects, int Behaviours, int Routines, int Tweens, int Colliders, int Renderers)
{
    public static Census Take()
    {
        int objects = 0;
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                objects += CountSubtree(root);
        // Three of this record's own properties hide the classes of the same names.
        return new Census(
            objects,
            Lifecycle.BehaviourCount,
            Platform.Timing.Routines.RunningCount,
            Platform.Tweens.Tweens.RunningCount,
            Physics.ColliderCount,
            Platform.Rendering.Renderers.Count);
    }

    public override string ToString() =>
        $"{SceneObjects} scene objects, {Behaviours} behaviours, {Routines} routines, {Tweens} tweens, {Colliders} colliders, {Renderers} renderers";

    private static int CountSubtree(SceneObject obj)
    {
        int n = 1;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) n += CountSubtree(t.GetChild(i).SceneObject);
        return n;
    }
}
