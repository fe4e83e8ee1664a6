namespace Hextrail.Solver;

/// <summary>What the exhaustive search learnt about one level.</summary>
public sealed record LevelMeasures
{
    /// <summary>A shortest winning route, one direction (0..5) a move; empty when there is none.</summary>
    public required IReadOnlyList<int> Shortest { get; init; }

    /// <summary>Winning routes, counted up to <see cref="ModelSearch.SOLUTION_CAP"/>.</summary>
    public required long Solutions { get; init; }

    /// <summary>Distinct positions reachable from the start, the start and the wins included.</summary>
    public required int States { get; init; }

    /// <summary>Reachable positions that are not won and allow no move.</summary>
    public required int DeadEnds { get; init; }

    public required int FirstMoves { get; init; }

    /// <summary>First moves after which the level can still be won.</summary>
    public required int GoodFirstMoves { get; init; }

    /// <summary>
    /// Chance that a player wins who picks every move at random, except that they never make a move
    /// after which no move is left (unless it wins or nothing else is allowed).
    /// </summary>
    public required double WinChance { get; init; }

    /// <summary>Moves and rewinds the game's own solver makes before it wins, counted up to <see cref="ModelSearch.SOLUTION_CAP"/>.</summary>
    public required long AutoSolveSteps { get; init; }

    /// <summary>
    /// Every winning route passes a position where a wall riding with a piece refuses a move that
    /// every other rule would allow: no win gets by without the carried walls in its way.
    /// </summary>
    public required bool CarriedWallsBlock { get; init; }

    public bool Solvable => Shortest.Count > 0;

    /// <summary>Bits of luck that player needs: log2 of one over their chance to win.</summary>
    public double Difficulty => WinChance > 0 ? Math.Log2(1 / WinChance) : double.PositiveInfinity;
}
