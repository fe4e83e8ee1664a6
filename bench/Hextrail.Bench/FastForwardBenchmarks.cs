using BenchmarkDotNet.Attributes;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Bench;

/// <summary>
/// The solver's fast-forward: frames of a headless --auto-solve run on the largest shipped level,
/// over the hub, mid-search (the final level aside). Target: at least 10,000 frames a second, i.e. 100 µs or less a frame.
/// </summary>
[MemoryDiagnoser]
public class FastForwardBenchmarks
{
    private const int FRAMES = 1000;
    private const float STEP = 1f / 60f;

    private HeadlessHost host;
    private string level;

    [GlobalSetup]
    public void OpenTheLargestLevel()
    {
        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
        LevelLibrary.RegisterAll();
        level = Directory.GetFiles(LevelFiles.Folder, "*.level")
            .Select(LevelParser.Load)
            .Where(l => l.Name != Hub.LevelManager.FINAL_SCENE)   // its ending waits for a click
            .OrderByDescending(l => l.Hexes.Count)
            .First().Name;
        host = new HeadlessHost(STEP);
        Controller.autoSolve = true;
        DirectLevel.Open(level);
        // Past the fade-in and some way into the search, where tails are long.
        while (SolutionFinder.currentRoute.Count < 12) host.RunFrame();
    }

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void SolverFrame()
    {
        for (int i = 0; i < FRAMES; i++) host.RunFrame();
        // A search that ends (solved and left, or exhausted) starts the level again, so every frame is a search frame.
        if (Scenes.GetLoaded(level) == null || SolutionFinder.inputStatus == InputStatus.END) OpenTheLargestLevel();
    }
}
