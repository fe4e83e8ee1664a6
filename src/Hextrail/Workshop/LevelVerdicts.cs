using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Workshop;

/// <summary>
/// The model's verdict on each player's level, searched away from the frame loop one level after
/// another (a large board can take the search a while), and kept by board, so that a level comes
/// back from play, a rename or a copy with its verdict known.
/// </summary>
public static class LevelVerdicts
{
    private static readonly Dictionary<string, Task<LevelVerdict>> byBoard = new();
    private static Task queue = Task.CompletedTask;

    /// <summary>The search of the level's board: the first ask starts it, later ones find it running or done.</summary>
    public static Task<LevelVerdict> SearchFor(LevelDefinition level)
    {
        string board = LevelWriter.Write(level, []);
        lock (byBoard)
        {
            if (byBoard.TryGetValue(board, out var known)) return known;
            var search = queue.ContinueWith(_ => Judge(level), TaskScheduler.Default);
            queue = search;
            byBoard[board] = search;
            return search;
        }
    }

    /// <summary>The verdict once the search has ended, until then <see cref="LevelVerdict.CHECKING"/>.</summary>
    public static LevelVerdict Known(Task<LevelVerdict> search) => search.IsCompleted ? search.Result : LevelVerdict.CHECKING;

    private static LevelVerdict Judge(LevelDefinition level)
    {
        try
        {
            return LevelVerdict.Of(ModelSearch.Measure(new MoveModel(level)));
        }
        catch (Exception e)
        {
            // The model refuses some boards (too large, too many positions): say so rather than guess.
            return new LevelVerdict(false, 0, 0, $"no verdict: {e.Message}");
        }
    }

    internal static void ResetStatics()
    {
        lock (byBoard)
        {
            byBoard.Clear();
            queue = Task.CompletedTask;
        }
    }
}
