using Hextrail.Platform.Core;
using Hextrail.Raylib.Display;

namespace Hextrail.FrameTime;

/// <summary>
/// Frame time of the sandbox (60 lit prisms, about 300 particles, the user-interface panel) in the
/// real window at 1280x720, against the same geometry drawn by a bare Raylib-cs loop in the same
/// run, and against that loop drawing the same interface plainly too; then the heaviest of the
/// game's own scenes against the bare loop drawing its world, and the final level's ending as the
/// solver plays it. Run it under a display, e.g.
/// xvfb-run -a dotnet run -c Release --project bench/Hextrail.FrameTime [-- FRAMES].
/// With --sandbox it only opens the sandbox in a window, to look at and play with; with
/// --ending [RUNS] it only times the final level's ending, RUNS times (5 unless given).
/// </summary>
public static class Program
{
    private const int DEFAULT_FRAMES = 600;
    // A shared machine's load drifts over a minute: the runs compared take turns, a part of the frames at a time.
    private const int ROUNDS = 3;
    private const int WARMUP_FRAMES = 60;
    private const float WARMUP_SECONDS = 3f;
    private const double BUDGET_60 = 1000.0 / 60.0;
    private const int SANDBOX_PARTICLES = 300;
    private const int ENDING_RUNS = 5;

    public static int Main(string[] args)
    {
        // The check's connection stays open for the whole run: a virtual X server resets when its last
        // client leaves, which would refuse the next window.
        string problem = DisplayCheck.Problem(out nint keepAlive);
        if (problem != null)
        {
            Console.Error.WriteLine($"frame time: {problem}");
            return 2;
        }
        if (args.Contains("--sandbox"))
        {
            int exit = SandboxRun.Open();
            DisplayCheck.Release(keepAlive);
            return exit;
        }
        Log.WriteToConsole = false;
        if (args.Contains("--ending"))
        {
            int runs = args.Length > 1 && int.TryParse(args[^1], out int r) && r > 0 ? r : ENDING_RUNS;
            ReportEndings(runs);
            DisplayCheck.Release(keepAlive);
            return 0;
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DEFAULT_FRAMES;
        int perRound = Math.Max(1, frames / ROUNDS);

        Geometry geometry = null;
        BareInterface userInterface = null;
        var rounds = Rounds(
            () => SandboxRun.Measure("sandbox, world + interface", perRound, WARMUP_SECONDS, 0, withUserInterface: true, keepInterface: ui => userInterface = ui),
            () => SandboxRun.Measure("sandbox, world only", perRound, WARMUP_SECONDS, 0, withUserInterface: false, g => geometry = g),
            () => BareLoop.Measure("bare Raylib-cs loop, same world", geometry, SANDBOX_PARTICLES, perRound, WARMUP_FRAMES),
            () => BareLoop.Measure("bare loop + same interface, plainly", geometry, SANDBOX_PARTICLES, perRound, WARMUP_FRAMES, userInterface));
        var (engine, world, bare, bareWithInterface) = (rounds[0], rounds[1], rounds[2], rounds[3]);
        var held = SandboxRun.Measure("sandbox at 60 frames/s", frames, WARMUP_SECONDS, 60, withUserInterface: true);

        Console.WriteLine($"frame time at 1280x720, {perRound * ROUNDS} frames a run in {ROUNDS} turns after a warm-up each, {geometry.Meshes.Count} meshes");
        foreach (var stats in new[] { engine, world, bare, bareWithInterface, held }) Console.WriteLine(stats);
        Console.WriteLine($"median ratio, world only / bare:        {world.Median / bare.Median:F2} (goal at most 1.2)");
        Console.WriteLine($"median ratio, world + interface / bare: {engine.Median / bare.Median:F2} (goal at most 1.2)");
        Console.WriteLine($"median ratio, world + interface / bare drawing the same interface plainly: {engine.Median / bareWithInterface.Median:F2}");
        Console.WriteLine($"at 60 frames/s: {held.FramesPerSecond:F1} frames/s, {held.WithinBudget(BUDGET_60 * 1.1):P1} of frames within 18.3 ms; uncapped p99 {engine.P99:F2} ms against a budget of {BUDGET_60:F2} ms");

        // The game's own scenes: the heaviest of them, as drawn, against the bare loop drawing its world.
        var scenes = GameSceneRun.Candidates().Select(s => (scene: s, stats: GameSceneRun.Measure(s, frames, WARMUP_SECONDS, withUserInterface: true))).ToList();
        foreach (var (_, stats) in scenes) Console.WriteLine(stats);
        var (heaviest, full) = scenes.MaxBy(s => s.stats.Median);
        Geometry sceneGeometry = null;
        FrameStats lastWorld = null;
        var sceneRounds = Rounds(
            () => lastWorld = GameSceneRun.Measure(heaviest, perRound, WARMUP_SECONDS, withUserInterface: false, g => sceneGeometry = g),
            () => BareLoop.Measure($"bare Raylib-cs loop, {heaviest}'s world", sceneGeometry, (int)Math.Round(lastWorld.AverageParticles), perRound, WARMUP_FRAMES));
        var (sceneWorld, sceneBare) = (sceneRounds[0], sceneRounds[1]);
        Console.WriteLine(sceneWorld);
        Console.WriteLine(sceneBare);
        Console.WriteLine($"heaviest scene {heaviest} ({sceneGeometry.Meshes.Count} meshes): median ratio, world only / bare {sceneWorld.Median / sceneBare.Median:F2} (goal at most 1.2); " +
            $"p99 as drawn {full.P99:F2} ms (goal at most {BUDGET_60:F1} ms)");
        ReportEndings(1);
        DisplayCheck.Release(keepAlive);
        return 0;
    }

    /// <summary>The ending's frames, run after run, and the median of the runs' p99 against the budget.</summary>
    private static void ReportEndings(int runs)
    {
        var p99s = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var ending = GameSceneRun.MeasureEnding();
            Console.WriteLine(ending);
            p99s.Add(ending.P99);
        }
        p99s.Sort();
        Console.WriteLine($"the ending's p99 over {runs} run(s): median {p99s[p99s.Count / 2]:F2} ms (min {p99s[0]:F2}, max {p99s[^1]:F2}), goal at most {BUDGET_60:F1} ms");
    }

    /// <summary>Each run once a round, in the order given; each run's frames of every round pooled.</summary>
    private static FrameStats[] Rounds(params Func<FrameStats>[] runs)
    {
        var measured = runs.Select(_ => new List<FrameStats>()).ToArray();
        for (int round = 0; round < ROUNDS; round++)
            for (int i = 0; i < runs.Length; i++) measured[i].Add(runs[i]());
        return measured.Select(FrameStats.Pool).ToArray();
    }
}
