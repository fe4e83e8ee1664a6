using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Solver;

/// <summary>
/// Plays a route through the running game as a player would, one click on the first piece's
/// neighbour per move, and checks after every move that the board agrees with the move model.
/// </summary>
public static class GameReplay
{
    private const int FRAMES_PER_MOVE = 1200;

    /// <summary>Null when the route wins the level the game is showing; otherwise what went wrong.</summary>
    public static string Play(HeadlessHost host, MoveModel model, IReadOnlyList<int> route)
    {
        if (!host.RunUntil(() => !Controller.isLevelTransitioning && Controller.players.Count > 0, FRAMES_PER_MOVE))
            return "the level never opened for input";
        var expected = model.Start;
        for (int i = 0; i < route.Count; i++)
        {
            string move = $"move {i + 1} ({Directions.Name(route[i])})";
            if (Controller.isLevelTransitioning) return $"the level ended before {move}";
            var target = Controller.players[0].resetTilePosition + HexUtilities.movementDeltas[route[i]];
            var point = Camera.Main.WorldToScreenPoint(target);
            host.Click(new Vec2(point.X, point.Y));
            if (!host.RunUntil(AtRest, FRAMES_PER_MOVE)) return $"after {move} the pieces never came to rest";

            expected = model.Move(expected, route[i]);
            var want = expected.Pieces.Select(model.HexAt).ToList();
            var have = Controller.players.Select(p => HexCoord.FromWorld(p.Transform.Position)).ToList();
            if (!want.SequenceEqual(have))
                return $"after {move} the pieces stand on {string.Join(" ", have)}, the model has them on {string.Join(" ", want)}";
        }
        return Controller.isLevelTransitioning ? null : "after the last move the level is not complete";
    }

    private static bool AtRest() => Controller.isLevelTransitioning || !Controller.players.Exists(p => p.IsBusy);
}
