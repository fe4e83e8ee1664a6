using Hextrail.Board;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Generator;

/// <summary>
/// Makes a puzzle from a seed. A board is laid along a winning route (<see cref="RoutePlanner"/>);
/// while the move model finds another win, a wall goes up on an edge that win crosses and the
/// planted route does not, late in it, so the wrong way stays tempting for a while; then the model
/// measures the board. One that comes out too easy is laid afresh a hex larger, one too hard a hex
/// smaller. Of the twelve ways to turn and mirror the board, the first on which the game's own
/// solver wins within <see cref="MOST_SOLVER_STEPS"/> is kept. One seeded sequence decides
/// everything, in a fixed order, so a seed gives the same puzzle on every machine.
/// </summary>
public static class PuzzleGenerator
{
    /// <summary>"Nearly unique": no puzzle is kept with more winning routes than this.</summary>
    public const int MOST_SOLUTIONS = 2;

    public const long MOST_SOLVER_STEPS = 1500;

    private const int SMALLEST_BOARD = 5;
    private const int LARGEST_BOARD = 26;
    private const int SIZE_DRIFT = 4;

    /// <summary>Searches of the model one puzzle may spend: each search for another win, and each measure.</summary>
    private const int SEARCHES = 400;

    /// <summary>Boards with more positions than this are too open to be worth reading.</summary>
    private const int POSITIONS = 40_000;

    private const int STICKER_TRIES = 20;

    public static GeneratedPuzzle Generate(ulong seed, Mechanics mechanics, DifficultyBand band, string name)
    {
        var random = new SplitMix64(seed);
        string theme = random.Pick(ThemeNames.ALL);
        int firstSize = FirstSize(band, mechanics);
        int size = firstSize;
        GeneratedPuzzle best = null;
        double bestDistance = double.PositiveInfinity;
        int searches = 0;
        while (searches < SEARCHES)
        {
            var draft = Lay(random, size + random.Between(-1, 1), mechanics);
            searches++;
            if (draft == null || !Narrow(random, draft, mechanics, ref searches)) continue;
            var puzzle = Oriented(draft, name, theme, ref searches);
            if (puzzle == null) continue;

            double difficulty = puzzle.Measures.Difficulty;
            bool fits = puzzle.Measures.Solutions <= MOST_SOLUTIONS && band.Contains(difficulty) && puzzle.Level.Mechanics == mechanics;
            if (fits) return puzzle with { Fits = true };
            if (band.Distance(difficulty) < bestDistance)
            {
                best = puzzle;
                bestDistance = band.Distance(difficulty);
            }
            if (band.IsBelow(difficulty)) size = Math.Min(Math.Min(LARGEST_BOARD, firstSize + SIZE_DRIFT), size + 1);
            else if (band.IsAbove(difficulty)) size = Math.Max(Math.Max(SMALLEST_BOARD, firstSize - SIZE_DRIFT), size - 1);
        }
        return best;
    }

    /// <summary>A board size to begin with: harder bands need more hexes, and pieces in step or shots cover more than one a move.</summary>
    private static int FirstSize(DifficultyBand band, Mechanics mechanics)
    {
        int size = (int)Math.Round(7 + band.Low);
        if (mechanics.HasFlag(Mechanics.MULTIPLIERS)) size += 3;
        if (mechanics.HasFlag(Mechanics.SHOOTERS)) size += 1;
        return Math.Clamp(size, SMALLEST_BOARD, LARGEST_BOARD);
    }

    /// <summary>A fresh board with every special hex asked for in place; null when the draw did not come out.</summary>
    private static Draft Lay(SplitMix64 random, int size, Mechanics mechanics)
    {
        var draft = RoutePlanner.Plan(random, size, mechanics);
        if (draft == null) return null;
        if (draft.Shooters.Count > 0 != mechanics.HasFlag(Mechanics.SHOOTERS)) return null;
        if (draft.Multipliers.Count > 0 != mechanics.HasFlag(Mechanics.MULTIPLIERS)) return null;
        if (!RouteWins(draft)) return null;
        if (mechanics.HasFlag(Mechanics.STICKERS) && !AddSticker(random, draft)) return null;
        return draft;
    }

    /// <summary>A sticker on a hex the route steps onto, with one or two walls of its own that leave the route a win.</summary>
    private static bool AddSticker(SplitMix64 random, Draft draft)
    {
        var steppedOn = draft.Hexes.Where(h => !draft.IsTaken(h)).ToList();
        var edges = draft.InnerEdges();
        if (steppedOn.Count == 0 || edges.Count == 0) return false;
        for (int tries = 0; tries < STICKER_TRIES; tries++)
        {
            var walls = new List<WallEdge>();
            int count = random.Between(1, 2);
            for (int i = 0; i < count; i++)
            {
                var edge = random.Pick(edges);
                if (!draft.IsWalled(edge) && !walls.Contains(edge)) walls.Add(edge);
            }
            draft.Stickers.Add(new StickerHex(random.Pick(steppedOn), walls));
            if (RouteWins(draft)) return true;
            draft.Stickers.Clear();
        }
        return false;
    }

    /// <summary>
    /// Walls up against every other win until the planted route is the only one. False when a win
    /// cannot be walled off.
    /// </summary>
    private static bool Narrow(SplitMix64 random, Draft draft, Mechanics mechanics, ref int searches)
    {
        bool walls = mechanics.HasFlag(Mechanics.WALLS);
        while (searches < SEARCHES)
        {
            searches++;
            List<int> other;
            try { other = RouteSearch.OtherWin(Model(draft), draft.Route, POSITIONS); }
            catch (InvalidOperationException) { return false; }
            // Without walls the board must come out nearly unique as laid; the measure will say.
            if (other == null || !walls) break;
            var cuts = EdgesCrossed(draft, other).Except(EdgesCrossed(draft, draft.Route)).Where(e => !draft.IsWalled(e)).ToList();
            if (cuts.Count == 0) return false;
            // Late in the other win, so the wrong way looks good for longer.
            draft.Walls.Add(cuts[random.Between(cuts.Count / 2, cuts.Count - 1)]);
        }
        if (walls && draft.Walls.Count == 0)
        {
            var open = draft.InnerEdges().Except(EdgesCrossed(draft, draft.Route)).Where(e => !draft.IsWalled(e)).ToList();
            if (open.Count == 0) return false;
            draft.Walls.Add(random.Pick(open));
        }
        return searches < SEARCHES;
    }

    /// <summary>The board edges a route's moves cross, every piece's, in the order it crosses them, each named from its side 0, 1 or 2.</summary>
    private static List<WallEdge> EdgesCrossed(Draft draft, IReadOnlyList<int> route)
    {
        var model = Model(draft);
        var edges = new List<WallEdge>();
        var state = model.Start;
        foreach (int d in route)
        {
            foreach (int piece in state.Pieces)
            {
                var edge = new WallEdge(model.HexAt(piece), d);
                edges.Add(d < 3 ? edge : edge.Opposite);
            }
            state = model.Move(state, d);
        }
        return edges;
    }

    /// <summary>
    /// The draft measured, turned to the first of its twelve orientations on which the game's solver
    /// wins soon enough; null when none is, or the model cannot play it through.
    /// </summary>
    private static GeneratedPuzzle Oriented(Draft draft, string name, string theme, ref int searches)
    {
        for (int mirror = 0; mirror < 2; mirror++)
        {
            for (int turn = 0; turn < 6; turn++)
            {
                var turned = draft.Mapped(new LatticeMap(turn, mirror == 1, new HexCoord(0, 0)));
                if (RouteSearch.SolverSteps(Model(turned), MOST_SOLVER_STEPS) == null) continue;
                searches++;
                var level = turned.ToLevel(name, theme);
                try
                {
                    var measures = ModelSearch.Measure(new MoveModel(level), POSITIONS);
                    level.Solution.AddRange(measures.Shortest);
                    return new GeneratedPuzzle(level, measures, false);
                }
                catch (InvalidOperationException) { return null; }
            }
        }
        return null;
    }

    private static MoveModel Model(Draft draft) => new(draft.ToLevel("Draft", ThemeNames.DEFAULT));

    private static bool RouteWins(Draft draft)
    {
        try { return ModelSearch.CheckRoute(Model(draft), draft.Route) == null; }
        catch (InvalidOperationException) { return false; }
    }
}
