using Hextrail.Solver;

namespace Hextrail.Generator;

/// <summary>Searches on the move model that the generator needs beside the full measure: cheaper, and stopping early.</summary>
internal static class RouteSearch
{
    /// <summary>A winning route other than <paramref name="route"/>; null when that one is the only win.</summary>
    public static List<int> OtherWin(MoveModel model, IReadOnlyList<int> route, int positionLimit)
    {
        var found = new List<int>();
        var noWin = new HashSet<ModelState>();
        return Other(model, model.Start, route, true, found, noWin, positionLimit) ? found : null;
    }

    /// <summary>
    /// Moves and rewinds the game's own solver makes before it wins: it walks the routes depth first,
    /// directions in index order, and steps back out of each that fails. Null past <paramref name="limit"/>.
    /// </summary>
    public static long? SolverSteps(MoveModel model, long limit)
    {
        long steps = 0;
        bool Walk(ModelState state)
        {
            int allowed = model.AllowedDirections(state);
            for (int d = 0; d < 6; d++)
            {
                if ((allowed >> d & 1) == 0) continue;
                steps++;
                var next = model.Move(state, d);
                if (model.IsSolved(next) || Walk(next)) return true;
                if (++steps > limit) return false;
            }
            return false;
        }
        return Walk(model.Start) && steps <= limit ? steps : null;
    }

    /// <summary>
    /// Depth first, remembering positions with no win at all. On the planted route itself the planted
    /// win does not count, so its positions are never written off.
    /// </summary>
    private static bool Other(MoveModel model, ModelState state, IReadOnlyList<int> route, bool onRoute, List<int> found, HashSet<ModelState> noWin, int positionLimit)
    {
        if (model.IsSolved(state)) return !onRoute;
        if (noWin.Contains(state)) return false;
        if (noWin.Count >= positionLimit) throw new InvalidOperationException($"{model.Name}: more than {positionLimit} positions; the search gives up");
        int allowed = model.AllowedDirections(state);
        for (int d = 0; d < 6; d++)
        {
            if ((allowed >> d & 1) == 0) continue;
            found.Add(d);
            bool stillOnRoute = onRoute && found.Count <= route.Count && route[found.Count - 1] == d;
            if (Other(model, model.Move(state, d), route, stillOnRoute, found, noWin, positionLimit)) return true;
            found.RemoveAt(found.Count - 1);
        }
        if (!onRoute) noWin.Add(state);
        return false;
    }
}
