using Hextrail.Board;

namespace Hextrail.Play;

/// <summary>What the hint asks of a model of the level, about the position some moves from the start lead to.</summary>
public interface IRouteAdvisor
{
    /// <summary>Where the pieces stand there, in the game's order of pieces; null when the moves are not a route of the level.</summary>
    IReadOnlyList<HexCoord> PiecesAfter(IReadOnlyList<int> moves);

    /// <summary>The first move of a shortest win from there; null when no win is left (or the moves are no route).</summary>
    int? NextMove(IReadOnlyList<int> moves);
}
