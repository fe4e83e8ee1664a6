using Hextrail.Board;
using Hextrail.Solver;

namespace Hextrail.Play;

/// <summary>
/// Advice from the offline move model: it replays the moves from the level's start and searches the
/// positions beyond. Every position it has measured is kept for the next hint of the same level.
/// </summary>
public sealed class ModelRouteAdvisor : IRouteAdvisor
{
    private const int NO_WIN = -1;

    private readonly MoveModel model;
    private readonly Dictionary<ModelState, int> winDistance = new();

    public ModelRouteAdvisor(MoveModel model) => this.model = model;

    public IReadOnlyList<HexCoord> PiecesAfter(IReadOnlyList<int> moves) =>
        Replay(moves)?.Pieces.Select(model.HexAt).ToList();

    public int? NextMove(IReadOnlyList<int> moves)
    {
        var state = Replay(moves);
        if (state == null || model.IsSolved(state)) return null;
        int distance = WinDistance(state);
        if (distance == NO_WIN) return null;
        for (int d = 0; d < 6; d++)
            if (model.IsAllowed(state, d) && Next(state, d) is { } next && WinDistance(next) == distance - 1) return d;
        return null;
    }

    private ModelState Replay(IReadOnlyList<int> moves)
    {
        var state = model.Start;
        foreach (int d in moves)
        {
            if (d < 0 || d > 5 || model.IsSolved(state) || !model.IsAllowed(state, d)) return null;
            state = Next(state, d);
            if (state == null) return null;
        }
        return state;
    }

    /// <summary>Fewest moves to a win; every move covers a hex more, so the walk ends and needs no guard against cycles.</summary>
    private int WinDistance(ModelState state)
    {
        if (winDistance.TryGetValue(state, out int known)) return known;
        int best = NO_WIN;
        if (model.IsSolved(state)) best = 0;
        else
        {
            int allowed = model.AllowedDirections(state);
            for (int d = 0; d < 6; d++)
            {
                if ((allowed >> d & 1) == 0 || Next(state, d) is not { } next) continue;
                int after = WinDistance(next);
                if (after != NO_WIN && (best == NO_WIN || after + 1 < best)) best = after + 1;
            }
        }
        winDistance[state] = best;
        return best;
    }

    /// <summary>The position after a move; null where the model meets a case the game does not handle.</summary>
    private ModelState Next(ModelState state, int direction)
    {
        try
        {
            return model.Move(state, direction);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
