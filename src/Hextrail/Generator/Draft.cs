using Hextrail.Board;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Generator;

/// <summary>
/// A puzzle being made: its board, its objects, and the route it was planted with. Every change the
/// generator keeps leaves that route a win, so the puzzle never stops being solvable.
/// </summary>
internal sealed class Draft
{
    public List<HexCoord> Hexes { get; } = new();
    public HexCoord Start { get; set; }
    public List<WallEdge> Walls { get; } = new();
    public List<ShooterHex> Shooters { get; } = new();
    public List<HexCoord> Catchers { get; } = new();
    public List<HexCoord> Multipliers { get; } = new();
    public List<StickerHex> Stickers { get; } = new();

    /// <summary>The planted route, one direction a move.</summary>
    public List<int> Route { get; } = new();

    public Draft Copy()
    {
        var copy = new Draft { Start = Start };
        copy.Hexes.AddRange(Hexes);
        copy.Walls.AddRange(Walls);
        copy.Shooters.AddRange(Shooters);
        copy.Catchers.AddRange(Catchers);
        copy.Multipliers.AddRange(Multipliers);
        copy.Stickers.AddRange(Stickers.Select(s => s with { Walls = new List<WallEdge>(s.Walls) }));
        copy.Route.AddRange(Route);
        return copy;
    }

    /// <summary>The same puzzle turned and perhaps mirrored on the lattice: it plays the same, with every direction mapped.</summary>
    public Draft Mapped(LatticeMap map)
    {
        WallEdge Edge(WallEdge wall) => new(map.Apply(wall.Hex), map.ApplyDirection(wall.Direction));
        var copy = new Draft { Start = map.Apply(Start) };
        copy.Hexes.AddRange(Hexes.Select(map.Apply));
        copy.Walls.AddRange(Walls.Select(Edge));
        copy.Shooters.AddRange(Shooters.Select(s => new ShooterHex(map.Apply(s.Hex), map.ApplyDirection(s.Direction))));
        copy.Catchers.AddRange(Catchers.Select(map.Apply));
        copy.Multipliers.AddRange(Multipliers.Select(map.Apply));
        copy.Stickers.AddRange(Stickers.Select(s => new StickerHex(map.Apply(s.Hex), s.Walls.Select(Edge).ToList())));
        copy.Route.AddRange(Route.Select(map.ApplyDirection));
        return copy;
    }

    /// <summary>A hex that holds the start or a special hex already.</summary>
    public bool IsTaken(HexCoord hex) =>
        hex == Start || Shooters.Exists(s => s.Hex == hex) || Catchers.Contains(hex) || Multipliers.Contains(hex) || Stickers.Exists(s => s.Hex == hex);

    /// <summary>Every edge between two board hexes, each once, seen from the side whose direction is 0, 1 or 2.</summary>
    public List<WallEdge> InnerEdges()
    {
        var board = Hexes.ToHashSet();
        var edges = new List<WallEdge>();
        foreach (var hex in Hexes)
            for (int d = 0; d < 3; d++)
                if (board.Contains(hex.Neighbour(d))) edges.Add(new WallEdge(hex, d));
        return edges;
    }

    /// <summary>A wall of any kind, fixed or a sticker's, stands on the edge.</summary>
    public bool IsWalled(WallEdge edge) =>
        Walls.Contains(edge) || Walls.Contains(edge.Opposite) || Stickers.Exists(s => s.Walls.Contains(edge) || s.Walls.Contains(edge.Opposite));

    public LevelDefinition ToLevel(string name, string theme)
    {
        var level = new LevelDefinition(name, name + LevelParser.EXTENSION) { Start = Start, Theme = theme };
        level.Hexes.AddRange(Hexes);
        level.Walls.AddRange(Walls);
        level.Shooters.AddRange(Shooters);
        level.Catchers.AddRange(Catchers);
        level.Multipliers.AddRange(Multipliers);
        level.Stickers.AddRange(Stickers.Select(s => s with { Walls = new List<WallEdge>(s.Walls) }));
        return level;
    }
}
