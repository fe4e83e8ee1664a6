/*
 * Builds one Markdown page that measures every level in the play order. Build reads the order file
 * and the levels from the same folder, and Row turns each level into a move model, has
 * ModelSearch.Measure search it, and formats the result as one table line. The fixed texts go
 * around those rows: introduction and table header before, the account of the generator after.
 * Build only returns the string, and it catches nothing, so a level that fails to load or measure
 * leaves no partial page.
 */
using System.Globalization;
using System.Text;
using Hextrail.Daily;
using Hextrail.Generator;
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
    /// <summary>
    /// The eleven columns here must stay in the same number and order as the cells Row writes,
    /// since nothing else ties the two together. A colon on the right of a rule's dashes aligns
    /// that column right, one on the left aligns it left.
    /// </summary>
    private const string HEADER =
        "| # | Level | Hexes | Mechanics | Moves | Solutions | Dead ends | Good first moves | Difficulty | Solver steps | Carried walls block |\n" +
        "|--:|:------|------:|:----------|------:|----------:|----------:|-----------------:|-----------:|-------------:|:--------------------|\n";

    /// <summary>
    /// The two empty lines at the end matter: a raw string drops the line break before its closing
    /// quotes, so the text ends in one blank line. With only one of them the table header would
    /// follow the last list item directly and could be read as part of it.
    /// </summary>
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

    /// <summary>
    /// The doubled braces fill in the generator's limits, the daily band and a third of the puzzle
    /// count from the code, so those figures follow a change there; the rest is plain prose and has
    /// to be kept in step by hand. The text opens with an empty line, which ends the table above it
    /// before the heading starts.
    /// </summary>
    private static readonly string GENERATED_PUZZLES = $$"""

        ## How the generator picks a puzzle

        `--generate SEED` and the daily puzzle come from the generator (`src/Hextrail/Generator/`), which
        works on the move model and takes nothing but a seed, the mechanics to use and a band of difficulty:

        1. **A board along a winning route.** The piece walks from the start onto new hexes only,
           preferring hexes beside many others, so the route covers the board exactly and the board
           comes out compact. With shooters, a shot jumps the walk to a new catcher two to four hexes
           down the shooter's line; with multipliers, the walk steps onto an entry, a spare piece waits a
           few hexes away, and the pieces walk on in step. A sticker goes on a hex the route steps onto,
           with one or two walls of its own that leave the route a win.
        2. **Walls against every other win.** While the model finds another winning route, a wall goes up
           on an edge that route crosses and the planted one does not, in its later half, so that the
           wrong way stays tempting for a while.
        3. **The measure.** The puzzle is kept when it has **at most {{PuzzleGenerator.MOST_SOLUTIONS}} winning routes** (the rule
           for "nearly unique"; step 2 makes almost every one unique), a difficulty in the band, and
           exactly the mechanics asked for. A board that comes out too easy is laid again a hex larger,
           one too hard a hex smaller.
        4. **The turn.** Of the board's six turns and their mirror images, which all play alike, the
           first on which the game's own solver wins within {{PuzzleGenerator.MOST_SOLVER_STEPS}} moves and rewinds is written,
           with the model's shortest win as its `solution`.

        Without walls step 2 cannot happen: a seed then gives a level only when its board comes out
        nearly unique as laid. Every choice comes from one SplitMix64 sequence of the seed, taken in a
        fixed order, and the model's measures are sums in a fixed order, so a seed gives the same level,
        byte for byte, on every machine.

        **The daily puzzle** of a day (UTC) is generated with the day's number (days since 1 January of
        the year 1) as its seed, in the band {{DailyPuzzle.BAND}}: the difficulties of the last {{LevelManager.NUM_PUZZLES / 3}} puzzles above, the
        play order's last third. Its mechanics are walls and one or two kinds of special hex that the
        player has met, drawn from the date; a kind is met once a solved puzzle uses it, so a fresh save
        gets walls only. Should the day's seed give nothing in the band, the next seeds of the day are
        tried in turn.

        """;

    /// <summary>The whole page: the introduction, one row per level of the play order, and how generated puzzles are made.</summary>
    public static string Build(string folder = null)
    {
        // Both the order and the levels come from this folder, so a caller that passes another one
        // gets a report on that set alone.
        folder ??= LevelFiles.Folder;
        // Raw strings take the line endings of the source file, while the header and rows use \n.
        // Replacing \r\n here and in the last text gives the same page from a checkout with either
        // ending.
        var page = new StringBuilder(INTRODUCTION.Replace("\r\n", "\n")).Append(HEADER);
        var names = PlayOrder.Load(Path.Combine(folder, PlayOrder.FILE_NAME));
        // Rows are numbered from 1 and follow the order file: the name at index 0 becomes puzzle
        // 1.
        for (int i = 0; i < names.Count; i++)
            page.Append(Row(i + 1, LevelParser.Load(folder, names[i])));
        return page.Append(GENERATED_PUZZLES.Replace("\r\n", "\n")).ToString();
    }

    private static string Row(int number, LevelDefinition level)
    {
        // One measurement supplies all the searched cells, so the costly search runs once a level;
        // name, hexes, mechanics and the sticker test come from the definition itself.
        var m = ModelSearch.Measure(new MoveModel(level));
        // Difficulty is log2 of one over the chance to win, so a chance of 1 in 8 prints as 3.0. A
        // level with no win has no such figure and gets a word instead. The invariant culture
        // keeps the decimal point on a machine that would write 3,0.
        string difficulty = m.Solvable ? m.Difficulty.ToString("0.0", CultureInfo.InvariantCulture) : "unsolvable";
        // The sticker count is tested first, so "no" is kept for levels that have stickers but can
        // be won without a carried wall in the way.
        string carriedWallsBlock = level.Stickers.Count == 0 ? "-" : m.CarriedWallsBlock ? "yes" : "no";
        return $"| {number} | {level.Name} | {level.Hexes.Count} | {MechanicNames.Describe(level.Mechanics)} | {m.Shortest.Count} | {m.Solutions} | "
            + $"{m.DeadEnds} | {m.GoodFirstMoves} of {m.FirstMoves} | {difficulty} | {m.AutoSolveSteps} | {carriedWallsBlock} |\n";
    }
}
