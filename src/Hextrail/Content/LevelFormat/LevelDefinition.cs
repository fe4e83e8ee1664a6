using Hextrail.Board;

namespace Hextrail.Content.LevelFormat;

/// <summary>A wall on the edge between a hex and its neighbour in one direction (0..5).</summary>
public readonly record struct WallEdge(HexCoord Hex, int Direction)
{
    /// <summary>The same edge seen from the other side.</summary>
    public WallEdge Opposite => new(Hex.Neighbour(Direction), (Direction + 3) % 6);

    /// <summary>World centre of the edge, on the half lattice.</summary>
    public Vec3 Midpoint(float height = 0f) =>
        Hex.ToWorld(height) + HexUtilities.movementDeltas[Direction] / 2f;
}

/// <summary>
/// What a level file says, in hex coordinates and independent of any scene, so that the scene
/// builder and offline tools read the same thing.
/// </summary>
public sealed class LevelDefinition
{
    public LevelDefinition(string name, string fileName)
    {
        Name = name;
        FileName = fileName;
    }

    /// <summary>The scene name: the file name without its extension.</summary>
    public string Name { get; }
    public string FileName { get; }

    /// <summary>Board hexes in the order the file gives them.</summary>
    public List<HexCoord> Hexes { get; } = new();

    /// <summary>Where the piece "player" starts.</summary>
    public HexCoord Start { get; internal set; }

    public List<WallEdge> Walls { get; } = new();

    /// <summary>Hexes named by a single character in the map, for directives to refer to.</summary>
    public Dictionary<char, HexCoord> Labels { get; } = new();

    public bool HasHex(HexCoord hex) => Hexes.Contains(hex);
}
