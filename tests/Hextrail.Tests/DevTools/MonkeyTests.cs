using Hextrail.DevTools.Monkey;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;
using Hextrail.Workshop;

namespace Hextrail.Tests.DevTools;

/// <summary>
/// Short seeded monkey runs over the shipped game, entering every level through the hub, with every
/// rule checked after every frame; and a failing run's recording, which must fail the same way again.
/// </summary>
public sealed class MonkeyTests : GameTest
{
    /// <summary>Short visits, so that a short run tours many levels.</summary>
    private const int LONGEST_VISIT = 900;

    /// <summary>Every run plays at least this long, its goal reached or not.</summary>
    private const int SHORTEST_RUN = 10_000;

    private static readonly List<string> ORDER = PlayOrder.Load();

    /// <summary>Each run's seed, the saved progress it starts from, what it must have done, and the frames it may take.</summary>
    public static TheoryData<int, string, string, int> Runs => new()
    {
        // From a full save every puzzle can be entered; the monkey tours them all.
        { 11, string.Join(",", ORDER), "every puzzle", 90_000 },
        // One puzzle short of the end: it solves the last one, the console closes onto the final level, the ending plays.
        { 12, string.Join(",", ORDER.Take(ORDER.Count - 1)), "the final level", 90_000 },
        // A first run starts in the intro and goes on from there.
        { 13, null, "the intro solved", 30_000 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AShortRunBreaksNoRule(int seed, string saved, string goal, int frames)
    {
        if (saved != null) Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, saved);
        LevelLibrary.RegisterAll();
        HubSceneBuilder.Register();
        WorkshopScene.Register();
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        Func<MonkeyTally, bool> reached = goal switch
        {
            "every puzzle" => tally => ORDER.All(level => tally.EntriesOf(level) > 0),
            "the final level" => tally => tally.EntriesOf(LevelManager.FINAL_SCENE) > 0 && Scenes.GetLoaded(LevelManager.FINAL_SCENE) == null,
            _ => _ => LevelManager.solvedPuzzles.Contains(LevelManager.INTRO_SCENE),
        };

        using var monkey = new MonkeySession(seed, Host, LONGEST_VISIT);
        bool done = false;
        while (monkey.Tally.Frames < frames && !(done && monkey.Tally.Frames >= SHORTEST_RUN) && monkey.Step()) done |= reached(monkey.Tally);

        Assert.Null(monkey.Violation);
        Assert.True(done, $"{goal} not reached in {frames} frames:\n{monkey.Tally.Report(seed, TimeSpan.Zero)}");
        Assert.True(monkey.Tally.Moves > 0 && monkey.Tally.Rewinds > 0, monkey.Tally.Report(seed, TimeSpan.Zero));
    }

    // Saves that cannot be written give an engine warning at the intro's solve: a fault from outside the game that input brings on.
    [Fact]
    public void AFailingRunKeepsARecordingWhoseReplayFailsOnTheSameFrame()
    {
        string unwritable = Path.Combine(PreferencesFolder, "file", "prefs");
        File.WriteAllText(Path.Combine(PreferencesFolder, "file"), "");
        string recording = Path.Combine(PreferencesFolder, "failing.rec");

        var (code, output) = Run(["--monkey", "1", "--frames", "20000", "--prefs", unwritable, "--record", recording]);
        Assert.Equal(1, code);
        string violation = output.Split('\n').Single(l => l.StartsWith("violation: ", StringComparison.Ordinal));
        Assert.Contains("engine warning: Preferences cannot be saved", violation);
        Assert.Contains($"--replay {recording}", output);
        string frames = File.ReadLines(recording).Last();
        Assert.StartsWith("end ", frames);

        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
        var (replayed, replayOutput) = Run(["--replay", recording, "--prefs", unwritable]);
        Assert.Equal(1, replayed);
        Assert.Contains(violation, replayOutput);
        Assert.Contains($"frame {frames["end ".Length..]} ", violation);

        // The game itself replays it too, to be watched, with no rule checked.
        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
        Assert.Contains($"dotnet run --project src/Hextrail -- --replay {recording}", output);
        Assert.Equal(0, Hextrail.Program.Run(["--headless", "--replay", recording, "--prefs", unwritable]));
        Assert.Equal(int.Parse(frames["end ".Length..]), Time.FrameCount);
    }

    [Fact]
    public void ARunThatHoldsEveryRuleTouchesNoSavesLeavesNoRecordingAndRefusesAnyOtherStartUpSwitch()
    {
        string own = Path.Combine(PreferencesFolder, "own");
        Directory.CreateDirectory(own);
        var saved = Environment.GetEnvironmentVariable("HEXTRAIL_PREFS_DIR");
        try
        {
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", own);
            Assert.Equal(0, Run(["--monkey", "2", "--frames", "900"]).code);
        }
        finally
        {
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", saved);
        }
        Assert.Empty(Directory.GetFiles(own));
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), $"hextrail-monkey-2-{Environment.ProcessId}.rec")));

        Assert.Equal(2, Run(["--monkey", "2", "--level", "Intro"]).code);
    }

    private static (int code, string output) Run(string[] args)
    {
        var (standardOut, standardError) = (Console.Out, Console.Error);
        var output = new StringWriter();
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            return (Hextrail.DevTools.Program.Run(args), output.ToString());
        }
        finally
        {
            Console.SetOut(standardOut);
            Console.SetError(standardError);
        }
    }
}
