namespace Hextrail.Platform.Timing;

/// <summary>Game time. Advanced once per frame by the host, by a fixed step headless or the capped real frame time in a window.</summary>
public static class Time
{
    /// <summary>Longest frame the game will see, so a stall does not teleport a flip.</summary>
    public const float MAX_FRAME_TIME = 0.1f;

    /// <summary>The frame length of a run on a fixed time step, as headless runs are.</summary>
    public const float FIXED_STEP = 1f / 60f;

    /// <summary>Seconds of game time since start-up, at the start of the current frame.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Duration of the current frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Number of the current frame, counting from 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Kept in double so that a long run of fixed steps lands exactly where the frame count says.</summary>
    internal static double PreciseNow { get; private set; }

    internal static void Advance(float frameSeconds)
    {
        DeltaTime = Math.Min(frameSeconds, MAX_FRAME_TIME);
        FrameCount++;
        PreciseNow = FrameCount == 1 ? 0.0 : PreciseNow + DeltaTime;
    }

    internal static void Reset()
    {
        DeltaTime = 0f;
        FrameCount = 0;
        PreciseNow = 0.0;
    }
}
