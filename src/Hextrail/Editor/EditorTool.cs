/*
 * Describes the editor's tools in one table: EditorToolbar makes a button with a tooltip from each
 * row, and LevelEditor reads the same rows for the keys that choose a tool and the help shown on
 * choosing it.
 */
using Hextrail.Platform.Input;

namespace Hextrail.Editor;

public enum EditorTool { Hex, Wall, Shooter, Catcher, Multiplier, Sticker, StickerWall, Start, Erase }

/// <summary>Each tool of the level editor as its button shows it: its name, its key and what a click with it does.</summary>
public readonly record struct EditorToolInfo(EditorTool Tool, Key Key, string Name, string Help)
{
    /// <summary>
    /// Rows must follow the enum's order, because Of uses the enum's number as the index: Shooter
    /// is 2, so it is the third row. The toolbar also stacks its buttons in this order, top down. A
    /// tool's key must stay clear of R, B, A, S and P, which LevelEditor reads as commands in the
    /// same pass.
    /// </summary>
    public static readonly EditorToolInfo[] ALL =
    {
        new(EditorTool.Hex, Key.H, "Hex", "click a cell to add a hex; drag to add a row of them"),
        new(EditorTool.Wall, Key.W, "Wall", "click near a side of a hex to put a wall on it; drag along the sides for more"),
        new(EditorTool.Shooter, Key.F, "Shooter", "click a hex for a shooter, click the shooter again to turn its line of fire"),
        new(EditorTool.Catcher, Key.C, "Catcher", "click a hex for a catcher, where a shot piece lands"),
        new(EditorTool.Multiplier, Key.M, "Multiplier", "click a hex for a multiplier and its spare piece"),
        new(EditorTool.Sticker, Key.K, "Sticker", "click a hex for a sticker: a piece that stops on it takes the sticker's walls along"),
        new(EditorTool.StickerWall, Key.J, "Sticker wall", "click a side of a hex for a wall of the nearest sticker; click a wall to give it to the sticker or back"),
        new(EditorTool.Start, Key.T, "Start", "click a hex: the piece starts there"),
        new(EditorTool.Erase, Key.X, "Erase", "click a wall, a special hex or a hex to remove it; drag to remove more"),
    };

    public static EditorToolInfo Of(EditorTool tool) => ALL[(int)tool];

    public string Tooltip => $"{Name} ({Key}): {Help}";
}
