using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>What a tool did where it was used: whether the board changed, and what to tell the player.</summary>
public readonly record struct ToolResult(bool Changed, string Message, bool Refused)
{
    public static ToolResult Done(string message) => new(true, message, false);
    public static ToolResult Unchanged(string message) => new(false, message, false);
    public static ToolResult Refuse(string message) => new(false, message, true);
}

/// <summary>
/// The editor's tools at work on its board. Every tool acts on the hex cell or the hex side that the
/// ground point snaps to, and keeps the board one a level file can hold: a special hex or a wall
/// needs a hex beside it, a hex holds one special hex, the piece always starts on a hex.
/// </summary>
public sealed class BoardTools
{
    private const string SPARE_PIECE_NEEDS_ITS_OWN_HEX = "a multiplier cannot stand where the piece starts: its spare piece needs a hex of its own";

    private static readonly string[] DIRECTION_NAMES = { "east", "north-east", "north-west", "west", "south-west", "south-east" };

    private readonly EditorBoard board;

    public BoardTools(EditorBoard board) => this.board = board;

    /// <summary>Tools that act again on every new cell or side the pointer passes while held.</summary>
    public static bool Paints(EditorTool tool) => tool is EditorTool.Hex or EditorTool.Wall or EditorTool.Erase or EditorTool.Start;

    /// <summary>Whether the tool acts on hex sides rather than on cells.</summary>
    public static bool OnSides(EditorTool tool) => tool is EditorTool.Wall or EditorTool.StickerWall;

    public static string DirectionName(int direction) => DIRECTION_NAMES[direction];

    public ToolResult Use(EditorTool tool, Vec3 ground)
    {
        var cell = LatticeSnap.CellAt(ground);
        return tool switch
        {
            EditorTool.Hex => AddHex(cell),
            EditorTool.Wall => AddWall(LatticeSnap.EdgeAt(ground)),
            EditorTool.Shooter => board.SpecialAt(cell) is { kind: EditorItemKind.Shooter } shooter ? Turn(shooter) : AddSpecial(EditorItemKind.Shooter, cell),
            EditorTool.Catcher => AddSpecial(EditorItemKind.Catcher, cell),
            EditorTool.Multiplier => AddSpecial(EditorItemKind.Multiplier, cell),
            EditorTool.Sticker => AddSpecial(EditorItemKind.Sticker, cell),
            EditorTool.StickerWall => ToggleStickerWall(LatticeSnap.EdgeAt(ground)),
            EditorTool.Start => MoveStart(cell),
            _ => Erase(ground),
        };
    }

    /// <summary>A shooter's line of fire turns to the next direction, anticlockwise.</summary>
    public static ToolResult Turn(EditorItem shooter)
    {
        int direction = (EditorBoard.Facing(shooter.Transform) + 1) % 6;
        EditorBoard.Face(shooter.Transform, direction);
        return ToolResult.Done($"The shooter now fires {DirectionName(direction)}.");
    }

    private bool HasHex(HexCoord cell) => board.HexAt(cell) != null;

    private ToolResult AddHex(HexCoord cell)
    {
        if (HasHex(cell)) return ToolResult.Unchanged("There is a hex here already.");
        board.AddHex(cell.ToWorld());
        return ToolResult.Done("Added a hex.");
    }

    private ToolResult AddWall(WallEdge edge)
    {
        if (board.WallAt(edge) != null) return ToolResult.Unchanged("There is a wall on this side already.");
        bool here = HasHex(edge.Hex), there = HasHex(edge.Opposite.Hex);
        if (!here && !there) return ToolResult.Refuse("A wall stands on the side of a hex: there is no hex on either side of this one.");
        board.AddWall(edge.Midpoint());
        return ToolResult.Done(here && there ? "Added a wall." : "Added a wall. This wall has a hex on only one side: it blocks nothing until the other side has one.");
    }

    private ToolResult AddSpecial(EditorItemKind kind, HexCoord cell)
    {
        string name = Noun(kind);
        if (!HasHex(cell)) return ToolResult.Refuse($"A {name} needs a hex under it: add the hex first.");
        if (kind == EditorItemKind.Multiplier && cell == EditorBoard.CellOf(board.Piece)) return ToolResult.Refuse(Sentence(SPARE_PIECE_NEEDS_ITS_OWN_HEX));
        var old = board.SpecialAt(cell);
        if (old?.kind == kind) return ToolResult.Unchanged($"There is a {name} here already.");
        if (old != null) board.Remove(old);
        var lifted = cell.ToWorld(kind == EditorItemKind.Multiplier ? 0f : HexUtilities.SPECIAL_HEX_HEIGHT);
        switch (kind)
        {
            case EditorItemKind.Shooter:
                board.AddShooter(lifted, 0);
                break;
            case EditorItemKind.Catcher:
                board.AddCatcher(lifted);
                break;
            case EditorItemKind.Multiplier:
                board.AddMultiplier(lifted);
                break;
            default:
                board.AddSticker(lifted);
                break;
        }
        string added = old != null ? $"Put a {name} in place of the {old.Noun}." : $"Added a {name}.";
        return ToolResult.Done(kind == EditorItemKind.Shooter ? $"{added} It fires east: click it again to turn it." : added);
    }

    /// <summary>A wall on this side becomes the nearest sticker's, or a sticker's wall becomes a fixed one again.</summary>
    private ToolResult ToggleStickerWall(WallEdge edge)
    {
        var wall = board.WallAt(edge);
        if (wall != null && EditorBoard.StickerOf(wall) != null)
        {
            board.Unstick(wall);
            return ToolResult.Done("This wall is a fixed wall again: it no longer travels with the sticker.");
        }
        var midpoint = edge.Midpoint();
        var sticker = PointerDrag.Nearest(board.Items.Where(i => i.kind == EditorItemKind.Sticker), i => i.Transform.Position, midpoint, float.PositiveInfinity);
        if (sticker == null) return ToolResult.Refuse("There is no sticker for the wall to travel with: add one with the Sticker tool (K) first.");
        if (wall == null)
        {
            if (!HasHex(edge.Hex) && !HasHex(edge.Opposite.Hex)) return ToolResult.Refuse("A wall stands on the side of a hex: there is no hex on either side of this one.");
            wall = board.AddWall(midpoint);
        }
        board.Stick(wall, sticker);
        return ToolResult.Done("This wall now travels with the nearest sticker.");
    }

    private ToolResult MoveStart(HexCoord cell)
    {
        if (!HasHex(cell)) return ToolResult.Refuse("The piece starts on a hex: click a hex.");
        if (cell == EditorBoard.CellOf(board.Piece)) return ToolResult.Unchanged("The piece starts here already.");
        if (board.SpecialAt(cell) is { kind: EditorItemKind.Multiplier }) return ToolResult.Refuse(Sentence(SPARE_PIECE_NEEDS_ITS_OWN_HEX));
        board.Piece.Transform.Position = cell.ToWorld(HexUtilities.PLAYER_HEIGHT);
        return ToolResult.Done("The piece now starts here.");
    }

    /// <summary>The wall on the side the pointer is nearest, else the special hex on the cell, else the hex.</summary>
    private ToolResult Erase(Vec3 ground)
    {
        if (board.WallAt(LatticeSnap.EdgeAt(ground)) is { } wall && NearSide(ground, wall))
        {
            board.Remove(wall);
            return ToolResult.Done("Removed a wall.");
        }
        var cell = LatticeSnap.CellAt(ground);
        if (board.SpecialAt(cell) is { } special)
        {
            board.Remove(special);
            return ToolResult.Done(special.kind == EditorItemKind.Sticker ? "Removed the sticker; its walls stay, as fixed walls." : $"Removed the {special.Noun}.");
        }
        var hex = board.HexAt(cell);
        if (hex == null) return ToolResult.Unchanged("There is nothing here to remove.");
        if (cell == EditorBoard.CellOf(board.Piece)) return ToolResult.Refuse("The piece starts on this hex: move it with the Start tool (T) before removing the hex.");
        board.Remove(hex);
        // A wall with no hex on either side has no place in a level.
        int strays = 0;
        foreach (var stray in board.Items.Where(i => i.kind == EditorItemKind.Wall && !BesideAHex(i)).ToList())
        {
            board.Remove(stray);
            strays++;
        }
        return ToolResult.Done(strays switch { 0 => "Removed a hex.", 1 => "Removed a hex and the wall beside it.", _ => $"Removed a hex and the {strays} walls beside it." });
    }

    /// <summary>Near enough a wall's side to take the wall rather than what stands on the cell.</summary>
    private static bool NearSide(Vec3 ground, EditorItem wall) =>
        new Vec2(ground.X - wall.Transform.Position.X, ground.Z - wall.Transform.Position.Z).Length() < HexCoord.HALF_WIDTH / 2f;

    private bool BesideAHex(EditorItem wall)
    {
        var edge = LatticeSnap.EdgeAt(wall.Transform.Position);
        return HasHex(edge.Hex) || HasHex(edge.Opposite.Hex);
    }

    private static string Noun(EditorItemKind kind) => EditorItem.NounOf(kind);

    private static string Sentence(string text) => char.ToUpperInvariant(text[0]) + text[1..] + ".";
}
