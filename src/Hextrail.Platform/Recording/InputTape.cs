namespace Hextrail.Platform.Recording;

using Hextrail.Platform.Core;
using Hextrail.Platform.Storage;

/// <summary>
/// Recording and replay of the input, consulted at the start of every frame before anything reads
/// it. A replay also starts Rand and the preferences as the recorded run did, so the same frames
/// see the same world.
/// </summary>
public static class InputTape
{
    private static InputRecorder recorder;
    private static InputReplay replay;

    /// <summary>True once a replay has handed over all its frames; the host's own input stands again.</summary>
    public static bool ReplayFinished => replay != null && replay.Finished;

    /// <summary>While a replay plays, its frames are the input: nothing else may drive the pointer.</summary>
    public static bool IsReplaying => replay != null && !replay.Finished;

    /// <summary>
    /// Records every frame from now on into a file, with a new seed for Rand, the start-up switches and
    /// the preferences as they stand. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// if the file cannot be created. A run that must repeat from its own seed passes one for Rand.
    /// </summary>
    public static void Record(string path, IReadOnlyList<string> switches, int? randSeed = null)
    {
        int seed = randSeed ?? Random.Shared.Next();
        recorder = InputRecorder.Create(path, seed, switches, Preferences.Snapshot());
        Rand.Seed(seed);
    }

    /// <summary>
    /// Plays a recording in place of the host's input from the next frame on, with Rand and the
    /// preferences as the recorded run began. Changed preferences are saved in
    /// <paramref name="preferencesFolder"/>, or kept in memory when it is null.
    /// </summary>
    public static void Replay(InputRecording recording, string preferencesFolder)
    {
        Preferences.StartFrom(recording.Preferences, preferencesFolder);
        Rand.Seed(recording.Seed);
        replay = new InputReplay(recording);
    }

    /// <summary>Ends a recording with the number of frames it holds.</summary>
    public static void Finish()
    {
        recorder?.Finish();
        recorder = null;
    }

    /// <summary>Hands the replay's next frame to the engine in place of the host's and returns its length in seconds.</summary>
    internal static float PlayFrame() => replay.Play();

    /// <summary>Writes the frame about to run to the recording, if one is on.</summary>
    internal static void Keep(float seconds)
    {
        if (recorder != null && !recorder.Capture(seconds)) recorder = null;
    }

    internal static void Reset()
    {
        recorder?.Close();
        recorder = null;
        replay = null;
    }
}
