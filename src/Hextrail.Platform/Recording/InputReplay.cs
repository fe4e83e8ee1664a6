namespace Hextrail.Platform.Recording;

using Hextrail.Platform.Input;
using Hextrail.Platform.Timing;

/// <summary>Plays a recording back one frame at a time, in place of what the host hands in.</summary>
internal sealed class InputReplay
{
    private readonly InputRecording recording;
    private readonly InputFrame frame = new() { seconds = Time.FIXED_STEP, width = Screen.DEFAULT_WIDTH, height = Screen.DEFAULT_HEIGHT };
    private int next;
    private int played;

    public InputReplay(InputRecording recording) => this.recording = recording;

    public bool Finished => played >= recording.FrameCount;

    /// <summary>Hands the next recorded frame to the engine and returns its length in seconds.</summary>
    public float Play()
    {
        frame.ClearMoments();
        var events = recording.Events;
        while (next < events.Count && events[next].Frame == played) events[next++].Apply(frame);
        frame.Apply();
        played++;
        return frame.seconds;
    }
}
