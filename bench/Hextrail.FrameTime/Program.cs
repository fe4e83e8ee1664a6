using Hextrail.Raylib.Display;

namespace Hextrail.FrameTime;

/// <summary>
/// Frame time of the sandbox (60 lit prisms, about 300 particles, the user-interface panel) in the
/// real window at 1280x720, against the same geometry drawn by a bare Raylib-cs loop in the same
/// run, and against that loop drawing the same interface plainly too. Run it under a display, e.g. xvfb-run -a dotnet run -c Release --project bench/Hextrail.FrameTime.
/// </summary>
public static class Program
{
    private const int DEFAULT_FRAMES = 600;
    private const int WARMUP_FRAMES = 60;
    private const float WARMUP_SECONDS = 3f;
    private const double BUDGET_60 = 1000.0 / 60.0;
    private const int SANDBOX_PARTICLES = 300;

    public static int Main(string[] args)
    {
        string problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine($"frame time: {problem}");
            return 2;
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DEFAULT_FRAMES;
        Hextrail.Platform.Log.WriteToConsole = false;
        // A virtual X server resets when its last client leaves, which would refuse the next window.
        nint keepAlive = X11.XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));

        Geometry geometry = null;
        BareInterface userInterface = null;
        var engine = SandboxRun.Measure("sandbox, world + interface", frames, WARMUP_SECONDS, 0, withUserInterface: true, keepInterface: ui => userInterface = ui);
        var world = SandboxRun.Measure("sandbox, world only", frames, WARMUP_SECONDS, 0, withUserInterface: false, g => geometry = g);
        var bare = BareLoop.Measure("bare Raylib-cs loop, same world", geometry, SANDBOX_PARTICLES, frames, WARMUP_FRAMES);
        var bareWithInterface = BareLoop.Measure("bare loop + same interface, plainly", geometry, SANDBOX_PARTICLES, frames, WARMUP_FRAMES, userInterface);
        var held = SandboxRun.Measure("sandbox at 60 frames/s", frames, WARMUP_SECONDS, 60, withUserInterface: true);

        Console.WriteLine($"frame time at 1280x720, {frames} frames after a warm-up, {geometry.Meshes.Count} meshes");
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
        var sceneWorld = GameSceneRun.Measure(heaviest, frames, WARMUP_SECONDS, withUserInterface: false, g => sceneGeometry = g);
        var sceneBare = BareLoop.Measure($"bare Raylib-cs loop, {heaviest}'s world", sceneGeometry, (int)Math.Round(sceneWorld.AverageParticles), frames, WARMUP_FRAMES);
        Console.WriteLine(sceneWorld);
        Console.WriteLine(sceneBare);
        Console.WriteLine($"heaviest scene {heaviest} ({sceneGeometry.Meshes.Count} meshes): median ratio, world only / bare {sceneWorld.Median / sceneBare.Median:F2} (goal at most 1.2); " +
            $"p99 as drawn {full.P99:F2} ms (goal at most {BUDGET_60:F1} ms)");
        X11.XCloseDisplay(keepAlive);
        return 0;
    }
}
