namespace Hextrail.DevTools.Monkey;

/// <summary>
/// The level's stored solution, one move at a time, for a visit in which the monkey means to
/// solve. A move counts as made once the pieces cover more hexes than before it; a move that
/// does not take after a few tries, or any sign that the board left the route, ends the plan.
/// </summary>
internal sealed class RouteFollower
{
    private const int TRIES = 3;

    private readonly IReadOnlyList<int> route;
    private int next;
    private int coveredAtIssue = -1;
    private int tries;

    public RouteFollower(IReadOnlyList<int> route) => this.route = route;

    public bool Abandoned { get; private set; }

    public bool Finished => next >= route.Count;

    /// <summary>Asked when the board takes a move: the direction to make next, or null when the plan is over.</summary>
    public int? NextMove(int covered)
    {
        if (Abandoned) return null;
        if (coveredAtIssue >= 0)
        {
            if (covered > coveredAtIssue)
            {
                next++;
                tries = 0;
            }
            else if (covered < coveredAtIssue || ++tries >= TRIES)
            {
                Abandoned = true;
                return null;
            }
        }
        if (Finished) return null;
        coveredAtIssue = covered;
        return route[next];
    }
}
