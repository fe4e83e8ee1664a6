using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Editor;

/// <summary>
/// The winning route a saved level keeps for the level check: the one it had while that still wins
/// on the board as it is now, else the move model's shortest, else none when the board cannot be
/// solved (the level check then fails, as it should, until it can).
/// </summary>
public static class StoredSolution
{
    /// <summary>Fills the level's solution and says what became of the one it had.</summary>
    public static string Choose(LevelDefinition level, IReadOnlyList<int> stored)
    {
        level.Solution.Clear();
        try
        {
            var model = new MoveModel(level);
            if (stored.Count > 0 && ModelSearch.CheckRoute(model, stored) == null)
            {
                level.Solution.AddRange(stored);
                return "its solution still wins";
            }
            var measures = ModelSearch.Measure(model);
            if (!measures.Solvable)
                return stored.Count > 0 ? "it cannot be solved now, so its old solution is dropped" : "it cannot be solved yet, so it keeps no solution";
            level.Solution.AddRange(measures.Shortest);
            string moves = measures.Shortest.Count == 1 ? "1 move" : $"{measures.Shortest.Count} moves";
            return stored.Count > 0
                ? $"its old solution no longer wins, so the shortest ({moves}) is kept instead"
                : $"it keeps the shortest solution ({moves})";
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return $"it keeps no solution: {e.Message}";
        }
    }
}
