namespace Hextrail.Platform.Timing;

/// <summary>Things a timed routine can yield besides <c>null</c> (one frame) and another <see cref="Routine"/>.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}

/// <summary>Resume on the first frame whose game time is at least this many seconds after the wait began.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Duration = seconds;

    public float Duration { get; }
}
