namespace Hextrail.Editor;

/// <summary>
/// The editor's board at one moment, as plain values: every object's kind and place, a shooter's
/// line of fire, a hex's label and the sticker a wall belongs to. Undo, redo and the way back from
/// a play-test put the board back exactly as it was, in the same world places.
/// </summary>
public sealed class BoardSnapshot
{
    /// <param name="Sticker">For a sticker's wall, the index of its sticker in <see cref="Items"/>; else -1.</param>
    public readonly record struct Item(EditorItemKind Kind, Vec3 Position, int Facing, char Label, int Sticker);

    public BoardSnapshot(IReadOnlyList<Item> items) => Items = items;

    public IReadOnlyList<Item> Items { get; }

    public bool SameAs(BoardSnapshot other) => other != null && Items.SequenceEqual(other.Items);

    public static BoardSnapshot Of(EditorBoard board)
    {
        var items = board.Items.ToList();
        return new BoardSnapshot(items.Select(i => new Item(
            i.kind,
            i.Transform.Position,
            i.kind == EditorItemKind.Shooter ? EditorBoard.Facing(i.Transform) : 0,
            i.label,
            EditorBoard.StickerOf(i) is { } sticker ? items.IndexOf(sticker) : -1)).ToList());
    }

    /// <summary>Makes the board hold what this snapshot holds, object for object and in the same order.</summary>
    public void Restore(EditorBoard board)
    {
        board.Clear();
        var made = new List<EditorItem>();
        foreach (var item in Items)
        {
            var p = item.Position;
            var restored = item.Kind switch
            {
                EditorItemKind.Hex => board.AddHex(p, item.Label),
                EditorItemKind.Wall => board.AddWall(p),
                EditorItemKind.Shooter => board.AddShooter(p, item.Facing),
                EditorItemKind.Catcher => board.AddCatcher(p),
                EditorItemKind.Multiplier => board.AddMultiplier(p),
                EditorItemKind.Sticker => board.AddSticker(p),
                _ => board.Piece,
            };
            if (item.Kind == EditorItemKind.Piece) board.Piece.Transform.Position = p;
            if (item.Sticker >= 0) board.Stick(restored, made[item.Sticker]);
            made.Add(restored);
        }
    }
}
