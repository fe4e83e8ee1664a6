namespace Hextrail.Platform.Timing;

/// <summary>
/// Waits for a timed routine that follows a script of times: each wait is counted from when the
/// previous step was due, not from the frame that happened to run it, so one slow frame delays one
/// step without pushing every later step back.
/// </summary>
public sealed class Timeline
{
    private double due = Time.PreciseNow;

    /// <summary>Resume on the first frame at or after <paramref name="seconds"/> past the previous step's due time.</summary>
    public WaitSeconds Wait(float seconds)
    {
        due += seconds;
        return new WaitSeconds((float)Math.Max(0.0, due - Time.PreciseNow));
    }
}
