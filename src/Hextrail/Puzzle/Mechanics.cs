namespace Hextrail.Puzzle;

/// <summary>The kinds of object a puzzle uses besides its hexes, in the order the play order introduces them.</summary>
[Flags]
public enum Mechanics
{
    NONE = 0,
    WALLS = 1,
    SHOOTERS = 2,
    MULTIPLIERS = 4,
    STICKERS = 8,
}
