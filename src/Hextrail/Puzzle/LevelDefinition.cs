using Hextrail.Board;

namespace Hextrail.Puzzle;

/// <summary>A wall on the edge between a hex and its neighbour in one direction (0..5).</summary>
public readonly record struct WallEdge(HexCoord Hex, int Direction)
{
    /// <summary>The same edge seen from the other side.</summary>
    public WallEdge Opposite => new(Hex.Neighbour(Direction), (Direction + 3) % 6);

    /// <summary>World centre of the edge, on the half lattice.</summary>
    public Vec3 Midpoint(float height = 0f) =>
        Hex.ToWorld(height) + HexUtilities.movementDeltas[Direction] / 2f;
}

/// <summary>A shooter hex and the direction (0..5) of its line of fire.</summary>
public readonly record struct ShooterHex(HexCoord Hex, int Direction);

/// <summary>A sticker hex and the walls it owns; they travel with a piece that ends a move on it.</summary>
public sealed record StickerHex(HexCoord Hex, List<WallEdge> Walls);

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

    /// <summary>The fixed walls; a sticker's walls are listed with their sticker instead.</summary>
    public List<WallEdge> Walls { get; } = new();

    public List<ShooterHex> Shooters { get; } = new();

    /// <summary>Catcher hexes; a shooter fires to the nearest free one on its line of fire.</summary>
    public List<HexCoord> Catchers { get; } = new();

    /// <summary>Multiplier entries in file order: each hex holds a spare piece that a multiplier release puts into play.</summary>
    public List<HexCoord> Multipliers { get; } = new();

    public List<StickerHex> Stickers { get; } = new();

    /// <summary>The name of the decorative look (background tint and drifting layers), one of <see cref="ThemeNames.ALL"/>.</summary>
    public string Theme { get; internal set; } = ThemeNames.DEFAULT;

    /// <summary>A winning route kept with the level, one direction (0..5) a move; empty when the file gives none.</summary>
    public List<int> Solution { get; } = new();

    /// <summary>Hexes named by a single character in the map, for directives to refer to.</summary>
    public Dictionary<char, HexCoord> Labels { get; } = new();

    public bool HasHex(HexCoord hex) => Hexes.Contains(hex);

    /// <summary>The mechanics the level uses; <see cref="MechanicNames.Describe"/> names them.</summary>
    public Mechanics Mechanics =>
        (Walls.Count > 0 ? Mechanics.WALLS : Mechanics.NONE)
        | (Shooters.Count > 0 ? Mechanics.SHOOTERS : Mechanics.NONE)
        | (Multipliers.Count > 0 ? Mechanics.MULTIPLIERS : Mechanics.NONE)
        | (Stickers.Count > 0 ? Mechanics.STICKERS : Mechanics.NONE);
}
