namespace Hextrail.Platform.Scenes;

using Hextrail.Platform.Timing;

/// <summary>
/// A component the frame loop calls: once when created, once when its scene starts (before its
/// first frame step), then every frame while it is enabled and its object active.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool created;
    internal bool started;
    internal bool registered;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnSceneStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDestroyed() { }

    public Routine StartRoutine(TimedRoutine steps) => Routines.Start(this, steps);
    public void StopRoutine(Routine routine) => Routines.Stop(routine);
    public void StopAllRoutines() => Routines.StopAll(this);
}
