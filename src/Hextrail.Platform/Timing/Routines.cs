namespace Hextrail.Platform.Timing;

using Hextrail.Platform.Scenes;

/// <summary>
/// Runs timed routines. A routine runs its first step at once, then resumes between frames when
/// its wait has passed: one frame (<c>yield return null</c>), seconds of game time
/// (<see cref="Wait.Seconds"/>), another routine, or a nested iterator run in place.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> running = new();

    public static int RunningCount => running.Count(r => !r.IsDone);

    internal static Routine Start(Behaviour host, TimedRoutine steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(host, steps);
        if (host.SceneObject == null || host.SceneObject.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            // A routine cannot start on an inactive host.
            routine.IsDone = true;
            return routine;
        }
        Advance(routine);
        if (!routine.IsDone) running.Add(routine);
        return routine;
    }

    // Stopped routines are only marked; the next resume pass drops them, so stopping is safe mid-pass.
    internal static void Stop(Routine routine)
    {
        if (routine != null) routine.IsDone = true;
    }

    internal static void StopAll(Behaviour host)
    {
        foreach (var routine in running)
            if (routine.host == host) routine.IsDone = true;
    }

    /// <summary>Frame step: resumes every routine whose wait has passed. Routines started during it wait for the next frame.</summary>
    internal static void RunDue()
    {
        int count = running.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (IsDue(routine)) Advance(routine);
            anyDone |= routine.IsDone;
        }
        if (anyDone) running.RemoveAll(r => r.IsDone);
    }

    private static bool IsDue(Routine routine)
    {
        if (routine.IsDone || Time.FrameCount < routine.resumeFrame) return false;
        if (routine.waitingFor != null) return routine.waitingFor.IsDone;
        if (routine.waitSeconds >= 0f) return (float)(Time.PreciseNow - routine.waitStart) >= routine.waitSeconds;
        return true;
    }

    private static void Advance(Routine routine)
    {
        routine.waitingFor = null;
        routine.waitSeconds = -1f;
        while (routine.frames.Count > 0)
        {
            var top = routine.frames.Peek();
            if (!top.MoveNext())
            {
                routine.frames.Pop();
                continue;
            }
            if (routine.IsDone) return; // stopped from inside its own step
            switch (top.Current)
            {
                case null:
                    break;
                case WaitSeconds wait:
                    routine.waitStart = Time.PreciseNow;
                    routine.waitSeconds = wait.Duration;
                    break;
                case Routine other:
                    routine.waitingFor = other;
                    break;
                case TimedRoutine nested:
                    routine.frames.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"A timed routine yielded {top.Current.GetType().Name}; yield null, Wait.Seconds, a routine or an iterator.");
            }
            routine.resumeFrame = Time.FrameCount + 1;
            return;
        }
        routine.IsDone = true;
    }

    internal static void Reset() => running.Clear();
}
