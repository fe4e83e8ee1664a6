using Hextrail.Platform.Scenes;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Editor;

public enum EditorItemKind { Hex, Wall, Piece, Shooter, Catcher, Multiplier, Sticker }

/// <summary>Marks an object the editor lets the mouse move, and what it stands for in the level file.</summary>
public sealed class EditorItem : Component
{
    public EditorItemKind kind;

    /// <summary>A hex's map label, kept from the file so a save writes it again; '\0' for none.</summary>
    public char label;

    public bool IsSpecial => kind is EditorItemKind.Shooter or EditorItemKind.Catcher or EditorItemKind.Multiplier or EditorItemKind.Sticker;

    /// <summary>What the player calls it: "hex", "wall", "shooter", "piece".</summary>
    public string Noun => NounOf(kind);

    public static string NounOf(EditorItemKind kind) => kind.ToString().ToLowerInvariant();
}
