using System.Globalization;
using System.Text;
using Hextrail.Hub;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.DevTools;

/// <summary>
/// The developer's table of the puzzles in play order: size, mechanics and what the move model's
/// exhaustive search says about each. Printed by --level-report; docs/levels.md holds a copy.
/// </summary>
public static class LevelReport
{
    private const string HEADER =
        "| # | Level | Hexes | Mechanics | Moves | Solutions | Dead ends | Good first moves | Difficulty | Solver steps | Carried walls block |\n" +
        "|--:|:------|------:|:----------|------:|----------:|----------:|-----------------:|-----------:|-------------:|:--------------------|\n";

    private const string INTRODUCTION = """
        # The puzzles

        Every level in play order, measured by the move model's exhaustive search
        (`dotnet run --project src/Hextrail.DevTools -- --level-report` prints this page).

        - **Moves**: the shortest winning route. A shot, or several pieces moving in step, covers
          more than one hex in a move.
        - **Solutions**: winning routes from the start.
        - **Dead ends**: positions a player can reach that are not won and allow no move.
        - **Good first moves**: first moves after which the level can still be won, of those allowed.
        - **Difficulty**: bits of luck a player needs who picks every move at random but never walks
          into a position with nothing left to do: log2 of one over their chance to win. It is the
          order's measure: it rises through each group of levels and dips a little where a new
          mechanic comes in.
        - **Solver steps**: moves and rewinds the game's own solver (`--auto-solve`) makes before it wins.
        - **Carried walls block**: in a level with stickers, yes when every winning route passes a
          position where a wall riding with a piece refuses a move that every other rule would allow:
          no win gets by without a carried wall in its way. A dash where the level has no sticker.


        """;

    /// <summary>The whole page: the introduction and one row per level of the play order.</summary>
    public static string Build(string folder = null)
    {
        folder ??= LevelFiles.Folder;
        var page = new StringBuilder(INTRODUCTION.Replace("\r\n", "\n")).Append(HEADER);
        var names = PlayOrder.Load(Path.Combine(folder, PlayOrder.FILE_NAME));
        for (int i = 0; i < names.Count; i++)
            page.Append(Row(i + 1, LevelParser.Load(folder, names[i])));
        return page.ToString();
    }

    private static string Row(int number, LevelDefinition level)
    {
        var m = ModelSearch.Measure(new MoveModel(level));
        string difficulty = m.Solvable ? m.Difficulty.ToString("0.0", CultureInfo.InvariantCulture) : "unsolvable";
        string carriedWallsBlock = level.Stickers.Count == 0 ? "-" : m.CarriedWallsBlock ? "yes" : "no";
        return $"| {number} | {level.Name} | {level.Hexes.Count} | {level.Mechanics} | {m.Shortest.Count} | {m.Solutions} | "
            + $"{m.DeadEnds} | {m.GoodFirstMoves} of {m.FirstMoves} | {difficulty} | {m.AutoSolveSteps} | {carriedWallsBlock} |\n";
    }
}
