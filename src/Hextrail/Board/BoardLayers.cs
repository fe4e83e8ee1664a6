namespace Hextrail.Board;

/// <summary>The collision layers and tags every level scene uses; their texts are data and bind as written.</summary>
public static class BoardLayers
{
    public const string PLAYER = "player";
    public const string TAIL = "tail";
    public const string WALL = "wall";
    public const string SHOOTER = "shooter";
    public const string CATCHER = "catcher";
    public const string MULTIPLIER = "multiplier";
    public const string STICKER = "sticker";

    /// <summary>Board hexes: seen by rays, but none of the layers the rules ask for by name.</summary>
    public const string BOARD = "board";

    public const string LEVEL_WALL_TAG = "levelWall";
    public const string START_TAIL_TAG = "startTail";
    public const string STRAIGHT_TAIL_TAG = "straightTail";
    public const string RIGHT_TAIL_TAG = "rightTail";
    public const string SHARP_RIGHT_TAIL_TAG = "sharpRightTail";
}
