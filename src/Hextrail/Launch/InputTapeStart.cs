using Hextrail.Platform.Recording;
using Hextrail.Platform.Storage;

namespace Hextrail.Launch;

/// <summary>
/// How --record and --replay begin a run. A recording keeps the start-up switches, the seed and the
/// preferences the run starts from; a replay starts from exactly those, whatever this machine holds.
/// </summary>
public static class InputTapeStart
{
    /// <summary>
    /// For --replay: reads the recording and joins its start-up switches to the command line's own
    /// (--headless, --prefs, --frames, --screenshot, --record). Null with a one-line error when the
    /// recording cannot be read or the command line gives a start-up switch of its own.
    /// </summary>
    public static LaunchOptions ForReplay(LaunchOptions options, string[] args, out InputRecording recording, out string error)
    {
        recording = null;
        if (options.StartUpSwitches.Count > 0)
        {
            error = $"--replay starts the game as the recording did; leave out {string.Join(" ", options.StartUpSwitches)}";
            return null;
        }
        try
        {
            recording = InputRecording.Load(options.ReplayPath);
        }
        catch (RecordingFormatException e)
        {
            error = e.Message;
            return null;
        }
        var joined = LaunchOptions.Parse(recording.Switches.Concat(args).ToArray(), out error);
        if (joined == null) error = $"{options.ReplayPath}: the recorded switches cannot be used: {error}";
        return joined;
    }

    /// <summary>
    /// Once the preferences folder is known: a replay takes over the input, the seed and the
    /// preferences; any other run reads its preferences now. Then --record opens its file. False with
    /// a one-line error when that file cannot be created.
    /// </summary>
    public static bool Begin(LaunchOptions options, InputRecording replay, out string error)
    {
        error = null;
        if (replay != null) InputTape.Replay(replay, options.PreferencesFolder);
        else Preferences.Load();
        if (options.RecordPath == null) return true;
        try
        {
            InputTape.Record(options.RecordPath, options.StartUpSwitches);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the recording '{options.RecordPath}': {e.Message}";
            return false;
        }
    }

    /// <summary>The frames to run: a replay stops where its recording did, or earlier at --frames.</summary>
    public static int? FrameLimit(LaunchOptions options, InputRecording replay) =>
        replay == null ? options.Frames : Math.Min(options.Frames ?? int.MaxValue, replay.FrameCount);
}
