using System.Diagnostics;
using Hextrail.Launch;
using Hextrail.Platform;

namespace Hextrail.Tools.Monkey;

/// <summary>
/// --monkey SEED [--frames N]: a headless run in which the seeded monkey plays and the rules are
/// checked after every frame. The input is recorded as it goes; when a rule breaks, the run stops
/// and the recording is kept as monkey-SEED.rec in the working directory (or at --record FILE),
/// a replay that reproduces the failing frame. Without --prefs nothing is read or written: the run
/// starts from a fresh save kept in memory, so the player's progress is never touched.
/// </summary>
public static class MonkeyRun
{
    public const int DEFAULT_FRAMES = 36_000;

    /// <summary>Runs the monkey from start-up to its last frame; 0 when every rule held, 1 on a broken rule, 2 when it could not start.</summary>
    public static int Run(LaunchOptions options, InputRecording replay, Action startScenes)
    {
        int seed = options.MonkeySeed.Value;
        string recording = null;
        if (replay != null)
        {
            if (!InputTapeStart.Begin(options, replay, out string error)) return Refuse(error);
        }
        else
        {
            if (options.PreferencesFolder == null) Preferences.KeepInMemory();
            else Preferences.Load();
            recording = options.RecordPath ?? Path.Combine(Path.GetTempPath(), $"hextrail-monkey-{seed}-{Environment.ProcessId}.rec");
            try
            {
                InputTape.Record(recording, options.StartUpSwitches, seed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Refuse($"cannot write the recording '{recording}': {e.Message}");
            }
        }

        var host = new HeadlessHost();
        startScenes();
        int frames = InputTapeStart.FrameLimit(options, replay) ?? DEFAULT_FRAMES;
        var clock = Stopwatch.StartNew();
        using var monkey = new MonkeySession(seed, host);
        while (monkey.Tally.Frames < frames && monkey.Step()) { }
        InputTape.Finish();

        Console.Write(monkey.Tally.Report(seed, clock.Elapsed));
        if (monkey.Violation == null)
        {
            if (options.RecordPath == null && recording != null) File.Delete(recording);
            return 0;
        }
        Console.WriteLine($"violation: {monkey.Violation}");
        if (recording != null) Console.WriteLine($"replay: dotnet run --project src/Hextrail -- --replay {Keep(recording, options, seed)} --headless");
        return 1;
    }

    /// <summary>The failing run's recording where the command line asked for it, else as monkey-SEED.rec here.</summary>
    private static string Keep(string recording, LaunchOptions options, int seed)
    {
        if (options.RecordPath != null) return options.RecordPath;
        string kept = Path.GetFullPath($"monkey-{seed}.rec");
        File.Move(recording, kept, overwrite: true);
        return kept;
    }

    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"Hextrail: {error}");
        return 2;
    }
}
