using System.Diagnostics;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Recording;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Workshop;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// --monkey SEED [--frames N]: a headless run in which the seeded monkey plays from the hub and the
/// rules are checked after every frame. The input is recorded as it goes; when a rule breaks, the run
/// stops and the recording is kept as monkey-SEED.rec in the working directory (or at --record FILE).
/// --replay FILE plays such a recording back with the same rules, and fails on the same frame. Without
/// --prefs nothing is read or written: the run starts from a fresh save kept in memory, so the
/// player's progress is never touched; the workshop's folders are new empty ones of the run's own.
/// </summary>
public static class MonkeyRun
{
    public const int DEFAULT_FRAMES = 36_000;

    /// <summary>Runs the monkey from start-up to its last frame; 0 when every rule held, 1 on a broken rule, 2 when it could not start.</summary>
    public static int Run(DevToolOptions options)
    {
        int seed;
        int frames;
        string recording = null;
        PlayerFolders.UseScratchFolders();
        if (options.ReplayPath != null)
        {
            InputRecording replay;
            try
            {
                replay = InputRecording.Load(options.ReplayPath);
            }
            catch (RecordingFormatException e)
            {
                return Refuse(e.Message);
            }
            // The monkey starts where a player does; a run started otherwise is the game's to replay.
            if (replay.Switches.Count > 0)
                return Refuse($"{options.ReplayPath} starts with {string.Join(" ", replay.Switches)}, not in the hub as the monkey does: replay it with the game");
            seed = replay.Seed;
            frames = Math.Min(options.Frames ?? int.MaxValue, replay.FrameCount);
            InputTape.Replay(replay, options.PreferencesFolder);
        }
        else
        {
            seed = options.MonkeySeed.Value;
            frames = options.Frames ?? DEFAULT_FRAMES;
            if (options.PreferencesFolder == null) Preferences.KeepInMemory();
            else Preferences.Load();
            recording = options.RecordPath ?? Path.Combine(Path.GetTempPath(), $"hextrail-monkey-{seed}-{Environment.ProcessId}.rec");
            try
            {
                // No start-up switches: the game starts this recording as it starts for a player, so it can replay it in the window.
                InputTape.Record(recording, Array.Empty<string>(), seed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Refuse($"cannot write the recording '{recording}': {e.Message}");
            }
        }

        int code;
        try
        {
            code = Play(seed, frames);
        }
        finally
        {
            InputTape.Finish();
        }
        if (recording == null) return code;
        if (code == 0)
        {
            if (options.RecordPath == null) File.Delete(recording);
            return 0;
        }
        string kept = options.RecordPath ?? Keep(recording, seed);
        Console.WriteLine($"replay: dotnet run --project src/Hextrail.DevTools -- --replay {kept}");
        Console.WriteLine($"watch it: dotnet run --project src/Hextrail -- --replay {kept}");
        return 1;
    }

    private static int Play(int seed, int frames)
    {
        var host = new HeadlessHost();
        HubSceneBuilder.Register();
        WorkshopScene.Register();
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        var clock = Stopwatch.StartNew();
        using var monkey = new MonkeySession(seed, host);
        while (monkey.Tally.Frames < frames && monkey.Step()) { }
        Console.Write(monkey.Tally.Report(seed, clock.Elapsed));
        if (monkey.Violation == null) return 0;
        Console.WriteLine($"violation: {monkey.Violation}");
        return 1;
    }

    /// <summary>The failing run's recording, moved to monkey-SEED.rec in the working directory.</summary>
    private static string Keep(string recording, int seed)
    {
        string kept = Path.GetFullPath($"monkey-{seed}.rec");
        File.Move(recording, kept, overwrite: true);
        return kept;
    }

    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"Hextrail.DevTools: {error}");
        return 2;
    }
}
