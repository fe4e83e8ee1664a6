namespace Hextrail.Platform.Hosting;

using Hextrail.Platform.Input;
using Hextrail.Platform.Recording;

/// <summary>
/// What the engine takes as a frame's input, chosen here and nowhere else: a replay's recorded frame
/// while one plays, else what the host handed in, its pointer taken over by the driver when one is
/// set. A recording keeps whatever was chosen.
/// </summary>
public static class InputSource
{
    /// <summary>
    /// When set, asked once a frame for what the pointer does instead: a demo that plays the game by
    /// itself through the ordinary input path. A replay outranks it.
    /// </summary>
    public static Func<PointerFrame> Driver { get; set; }

    /// <summary>Settles the frame's input and returns its length in seconds.</summary>
    internal static float Choose(float hostSeconds)
    {
        float seconds = hostSeconds;
        if (InputTape.IsReplaying) seconds = InputTape.PlayFrame();
        else if (Driver?.Invoke() is { } driven) Input.SetPointer(driven.Position, driven.WentDown, driven.WentUp, driven.Held);
        InputTape.Keep(seconds);
        return seconds;
    }

    internal static void Reset() => Driver = null;
}
