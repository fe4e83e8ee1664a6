using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Editor;

/// <summary>
/// Asks the offline move model whether the board can be solved, away from the frame loop: a large
/// board can take the search a while, and the editor must not stall meanwhile. At most one search
/// runs; a board changed during it waits for it, and only the latest board's answer is shown.
/// </summary>
public sealed class SolvabilityCheck
{
    private Task<string> running;
    private int runningVersion;
    private int latestVersion;
    private LevelDefinition waiting;

    public string Verdict { get; private set; } = "";
    public bool IsBusy => running != null;

    public void Request(LevelDefinition level)
    {
        latestVersion++;
        Verdict = "checking whether it can be solved…";
        if (running != null) waiting = level;
        else Start(level);
    }

    /// <summary>The board is no level now: there is nothing to ask, and an answer on its way is stale.</summary>
    public void Clear(string why)
    {
        latestVersion++;
        waiting = null;
        Verdict = why;
    }

    /// <summary>Once a frame: takes a finished answer if it is still about the latest board, then starts the board that waited.</summary>
    public void Poll()
    {
        if (running is not { IsCompleted: true }) return;
        if (runningVersion == latestVersion) Verdict = running.Result;
        running = null;
        if (waiting == null) return;
        var next = waiting;
        waiting = null;
        Start(next);
    }

    private void Start(LevelDefinition level)
    {
        runningVersion = latestVersion;
        running = Task.Run(() => Judge(level));
    }

    private static string Judge(LevelDefinition level)
    {
        try
        {
            var measures = ModelSearch.Measure(new MoveModel(level));
            return measures.Solvable
                ? $"solvable, shortest solution {(measures.Shortest.Count == 1 ? "1 move" : $"{measures.Shortest.Count} moves")}"
                : "not solvable";
        }
        catch (Exception e)
        {
            // The model refuses some boards (too large, too many positions); say so rather than guess.
            return $"no verdict: {e.Message}";
        }
    }
}
