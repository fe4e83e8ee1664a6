using Hextrail.Board;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.DevTools.RuleAgreement;

/// <summary>
/// A board between moves as either copy of the rules sees it: where each piece stands (in the
/// game's order of pieces), the hexes under tail segments, where every wall stands, the directions
/// a move may take, and whether the level is won.
/// </summary>
public sealed record BoardPosition(IReadOnlyList<HexCoord> Pieces, IReadOnlyList<HexCoord> Tails, IReadOnlyList<string> Walls, int Allowed, bool Won)
{
    /// <summary>The move model's view of a state.</summary>
    public static BoardPosition OfModel(MoveModel model, LevelDefinition level, ModelState state)
    {
        var tails = Enumerable.Range(0, model.HexCount).Where(i => (state.Covered >> i & 1) != 0).Select(model.HexAt);
        var walls = level.Walls.Concat(model.StickerWallsNow(state)).Select(w => Name(Canonical(w)));
        bool won = model.IsSolved(state);
        return new BoardPosition(state.Pieces.Select(model.HexAt).ToList(), Sorted(tails), Sorted(walls), won ? 0 : model.AllowedDirections(state), won);
    }

    /// <summary>The running game's view, read from its scene the way its own rules read it.</summary>
    public static BoardPosition OfGame()
    {
        var pieces = Controller.players.Select(p => HexCoord.FromWorld(p.Transform.Position)).ToList();
        var tails = Controller.players.SelectMany(p => p.tailSegments.segments).Select(s => HexCoord.FromWorld(s.Transform.Position));
        var walls = SceneObject.FindAllWithTag(BoardLayers.LEVEL_WALL_TAG).Select(w => EdgeAt(w.Transform.Position));
        bool won = Controller.isLevelTransitioning;
        return new BoardPosition(pieces, Sorted(tails), Sorted(walls), won ? 0 : AllowedInGame(), won);
    }

    /// <summary>What tells the two apart, or null when they agree.</summary>
    public string Difference(BoardPosition game)
    {
        if (Won != game.Won) return game.Won ? "the game ends the level; the model has hexes left" : "the model has the level won; the game goes on";
        if (!Pieces.SequenceEqual(game.Pieces)) return $"pieces: game {Join(game.Pieces)}, model {Join(Pieces)}";
        if (!Tails.SequenceEqual(game.Tails)) return $"tails: game {Join(game.Tails)}, model {Join(Tails)}";
        if (!Walls.SequenceEqual(game.Walls)) return $"walls: game {Join(game.Walls)}, model {Join(Walls)}";
        if (Allowed != game.Allowed) return $"allowed directions: game {DirectionNames(game.Allowed)}, model {DirectionNames(Allowed)}";
        return null;
    }

    private static int AllowedInGame()
    {
        int allowed = 0b111111;
        foreach (var (_, flags) in Controller.GetValidAdjacentHexes())
            for (int d = 0; d < 6; d++)
                if (!flags[d]) allowed &= ~(1 << d);
        return allowed;
    }

    /// <summary>The edge whose midpoint a wall stands on, by name.</summary>
    private static string EdgeAt(Vec3 position)
    {
        for (int d = 0; d < 3; d++)
        {
            var edge = new WallEdge(HexCoord.FromWorld(position - HexUtilities.movementDeltas[d] / 2f), d);
            var off = edge.Midpoint() - position;
            if (off.X * off.X + off.Z * off.Z < 0.01f) return Name(edge);
        }
        return $"off every edge at {position.X:0.00},{position.Z:0.00}";
    }

    private static string Name(WallEdge edge) => $"{edge.Hex} {Directions.Name(edge.Direction)}";

    private static WallEdge Canonical(WallEdge edge) => edge.Direction < 3 ? edge : edge.Opposite;

    private static List<HexCoord> Sorted(IEnumerable<HexCoord> hexes) => hexes.OrderBy(h => h.Q).ThenBy(h => h.R).ToList();

    private static List<string> Sorted(IEnumerable<string> walls) => walls.Order(StringComparer.Ordinal).ToList();

    private static string Join<T>(IEnumerable<T> items) => items.Any() ? string.Join(" ", items) : "none";

    private static string DirectionNames(int bits) =>
        bits == 0 ? "none" : string.Join(" ", Enumerable.Range(0, 6).Where(d => (bits >> d & 1) != 0).Select(Directions.Name));
}
