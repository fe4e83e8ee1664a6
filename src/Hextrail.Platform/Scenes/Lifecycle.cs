namespace Hextrail.Platform.Scenes;

using Hextrail.Platform.Timing;

/// <summary>
/// Which behaviours exist, which still wait for their scene start, and which objects are due to be
/// destroyed. The frame loop drives it; scene objects report activation and copies to it.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Behaviour> behaviours = new();
    private static readonly List<Behaviour> waitingForStart = new();
    private static readonly List<(SceneObject obj, double due)> destroyQueue = new();
    private static bool anyDestroyed;

    public static int BehaviourCount => behaviours.Count;

    public static void Register(Behaviour behaviour)
    {
        if (behaviour.registered) return;
        behaviour.registered = true;
        behaviours.Add(behaviour);
        if (behaviour.created) return;
        behaviour.created = true;
        waitingForStart.Add(behaviour);
        behaviour.OnCreated();
    }

    /// <summary>An object (with its subtree) has become part of a loaded scene.</summary>
    public static void EnteredScene(SceneObject root) => Activated(root);

    /// <summary>Every behaviour that is now active in the hierarchy under <paramref name="root"/> is created.</summary>
    public static void Activated(SceneObject root)
    {
        if (!root.IsInLoadedScene || !root.ActiveInHierarchy) return;
        var found = new List<Behaviour>();
        CollectActive(root, found);
        foreach (var b in found)
            if (!b.SceneObject.IsDestroyed) Register(b);
    }

    private static void CollectActive(SceneObject obj, List<Behaviour> found)
    {
        if (!obj.ActiveSelf) return;
        foreach (var c in obj.Components)
            if (c is Behaviour b) found.Add(b);
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            CollectActive(obj.Transform.GetChild(i).SceneObject, found);
    }

    /// <summary>Routines stop with their host when it is deactivated.</summary>
    public static void Deactivated(SceneObject root)
    {
        foreach (var obj in root.SelfAndDescendants())
            foreach (var c in obj.Components)
                if (c is Behaviour b) Routines.StopAll(b);
    }

    /// <summary>Scene start of every behaviour that was waiting when the frame began and is live now.</summary>
    public static void RunSceneStarts()
    {
        int count = waitingForStart.Count;
        if (count == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var b = waitingForStart[i];
            if (b.SceneObject.IsDestroyed) continue;
            if (!b.IsLive) { waitingForStart[kept++] = b; continue; }
            b.started = true;
            b.OnSceneStart();
        }
        // Behaviours created during these scene starts were appended; keep them for the next frame.
        for (int i = count; i < waitingForStart.Count; i++) waitingForStart[kept++] = waitingForStart[i];
        waitingForStart.RemoveRange(kept, waitingForStart.Count - kept);
    }

    public static void RunFrameSteps()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.started && b.IsLive) b.OnFrame();
        }
    }

    public static void QueueDestroy(SceneObject obj, float delay)
    {
        if (delay <= 0f)
        {
            if (obj.destroyQueued) return;
            obj.destroyQueued = true;
        }
        destroyQueue.Add((obj, Time.PreciseNow + delay));
    }

    /// <summary>End of frame: destroys what is due.</summary>
    public static void RunDestruction()
    {
        if (destroyQueue.Count > 0)
        {
            double now = Time.PreciseNow;
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                var (obj, due) = destroyQueue[i];
                if (due > now + 1e-9) continue;
                destroyQueue.RemoveAt(i--);
                DestroyNow(obj);
            }
        }
        if (!anyDestroyed) return;
        anyDestroyed = false;
        behaviours.RemoveAll(b => b.SceneObject.IsDestroyed);
    }

    public static void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        var scene = root.Scene;
        foreach (var obj in root.SelfAndDescendants().ToList())
        {
            foreach (var c in obj.Components)
                if (c is Behaviour b)
                {
                    Routines.StopAll(b);
                    if (b.created) b.OnDestroyed();
                }
            obj.MarkDestroyed();
        }
        if (root.Transform.Parent != null) root.Transform.DetachFromParent();
        else scene?.RemoveRoot(root);
        anyDestroyed = true;
    }

    public static void Reset()
    {
        behaviours.Clear();
        waitingForStart.Clear();
        destroyQueue.Clear();
        anyDestroyed = false;
    }
}
