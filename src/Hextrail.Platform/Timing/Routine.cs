namespace Hextrail.Platform.Timing;

using Hextrail.Platform.Scenes;

/// <summary>A running timed routine: an iterator resumed by the frame loop after the behaviours' frame steps.</summary>
public sealed class Routine
{
    internal readonly Behaviour host;
    internal readonly Stack<TimedRoutine> frames = new();
    internal int resumeFrame;
    internal double waitStart;
    internal float waitSeconds = -1f;
    internal Routine waitingFor;

    internal Routine(Behaviour host, TimedRoutine steps)
    {
        this.host = host;
        frames.Push(steps);
    }

    public bool IsDone { get; internal set; }
}
