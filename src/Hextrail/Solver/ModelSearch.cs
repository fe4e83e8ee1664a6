using Hextrail.Puzzle;

namespace Hextrail.Solver;

/// <summary>
/// Exhaustive search of a level's positions. Every move covers at least one more hex, so the
/// positions form a graph without cycles and one memoised depth-first walk measures them all.
/// </summary>
public static class ModelSearch
{
    public const long SOLUTION_CAP = 1_000_000_000;

    /// <summary>Past this many positions the search gives up: a level that large is not one a player can read.</summary>
    public const int STATE_LIMIT = 2_000_000;

    /// <param name="stateLimit">past this many positions the search gives up with an <see cref="InvalidOperationException"/></param>
    public static LevelMeasures Measure(MoveModel model, int stateLimit = STATE_LIMIT)
    {
        var outcomes = new Dictionary<ModelState, Outcome>();
        var start = Explore(model, model.Start, outcomes, stateLimit);

        int goodFirst = 0, firstMoves = 0;
        foreach (var (_, next) in Children(model, model.Start))
        {
            firstMoves++;
            if (outcomes[next].WinDistance >= 0) goodFirst++;
        }
        return new LevelMeasures
        {
            Shortest = ShortestRoute(model, outcomes),
            Solutions = start.Routes,
            States = outcomes.Count,
            DeadEnds = outcomes.Values.Count(o => o.IsDeadEnd),
            FirstMoves = firstMoves,
            GoodFirstMoves = goodFirst,
            WinChance = start.WinChance,
            AutoSolveSteps = start.AutoSolveSteps,
            CarriedWallsBlock = start.WinDistance >= 0 && !start.WinsUnblocked,
        };
    }

    /// <summary>Plays a route from the start; null when it wins, otherwise what went wrong.</summary>
    public static string CheckRoute(MoveModel model, IReadOnlyList<int> route)
    {
        var state = model.Start;
        for (int i = 0; i < route.Count; i++)
        {
            if (model.IsSolved(state)) return $"the level is already won before move {i + 1}";
            if (!model.IsAllowed(state, route[i])) return $"move {i + 1} ({Directions.Name(route[i])}) is not allowed there";
            state = model.Move(state, route[i]);
        }
        return model.IsSolved(state) ? null : $"after all {route.Count} moves {model.HexCount - Coverage(state)} hexes are still uncovered";
    }

    /// <summary>The route the game's own solver wins by: the first winning one when directions are tried in index order.</summary>
    public static List<int> AutoSolveRoute(MoveModel model)
    {
        var outcomes = new Dictionary<ModelState, Outcome>();
        Explore(model, model.Start, outcomes, STATE_LIMIT);
        var route = new List<int>();
        var state = model.Start;
        while (!model.IsSolved(state))
        {
            var (d, next) = Children(model, state).FirstOrDefault(c => outcomes[c.next].WinDistance >= 0);
            if (next == null) return new List<int>();
            route.Add(d);
            state = next;
        }
        return route;
    }

    private static int Coverage(ModelState state) => System.Numerics.BitOperations.PopCount(state.Covered) + state.Pieces.Count;

    private static Outcome Explore(MoveModel model, ModelState state, Dictionary<ModelState, Outcome> outcomes, int stateLimit)
    {
        if (outcomes.TryGetValue(state, out var known)) return known;
        if (outcomes.Count >= stateLimit) throw new InvalidOperationException($"{model.Name}: more than {stateLimit} positions; the search gives up");

        Outcome outcome;
        if (model.IsSolved(state))
        {
            outcome = new Outcome(0, 1, 1.0, false, 0, 0, true);
        }
        else
        {
            int best = -1, moves = 0, sensibleMoves = 0;
            long routes = 0, fullWalk = 0, toWin = -1;
            double chance = 0, anyChance = 0;
            bool winsUnblocked = false;
            foreach (var (_, next) in Children(model, state))
            {
                var child = Explore(model, next, outcomes, stateLimit);
                moves++;
                anyChance += child.WinChance;
                // A player sees a move that leaves nothing to do and does not make it.
                if (!child.IsDeadEnd)
                {
                    sensibleMoves++;
                    chance += child.WinChance;
                }
                routes = Math.Min(SOLUTION_CAP, routes + child.Routes);
                if (child.WinDistance >= 0 && (best < 0 || child.WinDistance + 1 < best)) best = child.WinDistance + 1;
                // The game's solver walks each losing branch out and steps back; it wins inside the first winning one.
                if (toWin < 0 && child.WinDistance >= 0) toWin = Math.Min(SOLUTION_CAP, fullWalk + 1 + child.AutoSolveSteps);
                fullWalk = Math.Min(SOLUTION_CAP, fullWalk + 2 + child.FullWalk);
                winsUnblocked |= child.WinsUnblocked;
            }
            // Every route on from here meets this refusal, so none of them wins unblocked.
            if (model.RefusedByCarriedWalls(state) != 0) winsUnblocked = false;
            double winChance = sensibleMoves > 0 ? chance / sensibleMoves : moves > 0 ? anyChance / moves : 0;
            outcome = new Outcome(best, routes, winChance, moves == 0, fullWalk, Math.Max(toWin, 0), winsUnblocked);
        }
        outcomes[state] = outcome;
        return outcome;
    }

    private static IEnumerable<(int direction, ModelState next)> Children(MoveModel model, ModelState state)
    {
        if (model.IsSolved(state)) yield break;
        int allowed = model.AllowedDirections(state);
        for (int d = 0; d < 6; d++)
            if ((allowed >> d & 1) != 0) yield return (d, model.Move(state, d));
    }

    private static List<int> ShortestRoute(MoveModel model, Dictionary<ModelState, Outcome> outcomes)
    {
        var route = new List<int>();
        var state = model.Start;
        if (outcomes[state].WinDistance < 0) return route;
        while (!model.IsSolved(state))
        {
            int want = outcomes[state].WinDistance - 1;
            var (d, next) = Children(model, state).First(c => outcomes[c.next].WinDistance == want);
            route.Add(d);
            state = next;
        }
        return route;
    }

    /// <param name="WinDistance">fewest moves to a win, -1 when none</param>
    /// <param name="FullWalk">moves and rewinds the game's solver spends walking every route from here</param>
    /// <param name="AutoSolveSteps">moves and rewinds it spends from here until it wins</param>
    /// <param name="WinsUnblocked">some winning route from here meets no move that only a carried wall refuses</param>
    private readonly record struct Outcome(int WinDistance, long Routes, double WinChance, bool IsDeadEnd, long FullWalk, long AutoSolveSteps, bool WinsUnblocked);
}
