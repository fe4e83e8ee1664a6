/*
 * Drives the level editor by simulated pointer and keys, and checks its undo history by comparing
 * snapshots of the board. Each named edit is made on the same small board by Make, then taken back
 * and made again through the shortcuts and the undo button. A second test follows the history
 * itself: what a new edit drops, and what does not count as a step. The labels in BOARD are the
 * coordinates of the tests, so moving a letter there changes what the edits hit.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Input;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Editor;

public sealed class EditHistoryTests : EditorTest
{
    // A shooter on a, a sticker on d, a fixed wall between c and d.
    private const string BOARD = "map\n a b\n@ c d\n e f\nend\nshooter a e\nsticker d\nwall c e\n";

    private Vec3 At(char label) => Editor.session.Level.Labels[label].ToWorld();

    /// <summary>
    /// The midpoint of two neighbouring hexes is where a wall between them stands, so pressing
    /// there aims at the wall and not at a hex.
    /// </summary>
    private Vec3 Between(char a, char b) => (At(a) + At(b)) / 2f;

    [Theory]
    [InlineData("a hex")]
    [InlineData("a row of hexes")]
    [InlineData("a wall")]
    [InlineData("a shooter")]
    [InlineData("a turned shooter")]
    [InlineData("a shooter turned by R")]
    [InlineData("a catcher in place of a shooter")]
    [InlineData("a multiplier")]
    [InlineData("a sticker")]
    [InlineData("a new sticker wall")]
    [InlineData("a fixed wall joined to the sticker")]
    [InlineData("a new start")]
    [InlineData("an erased wall")]
    [InlineData("an erased sticker")]
    [InlineData("an erased hex")]
    public void EveryKindOfEditIsUndoneAndRedoneByKeysAndButtons(string edit)
    {
        OpenEditor(BOARD);
        var before = BoardSnapshot.Of(Editor.board);

        Make(edit);
        var after = BoardSnapshot.Of(Editor.board);
        // Guards the checks below: an edit that did nothing would let each undo and redo
        // comparison pass.
        Assert.False(after.SameAs(before), $"{edit} changed nothing");

        Chord(Key.Z);
        Assert.True(BoardSnapshot.Of(Editor.board).SameAs(before), "Ctrl+Z did not take the edit back");
        Assert.StartsWith("Undone: ", Panel.Message.Text);
        // Undoing the only edit returns to the board as opened, so the unsaved mark must go; the
        // final redo brings it back.
        Assert.DoesNotContain("(unsaved changes)", Panel.Title.Text);
        Chord(Key.Y);
        Assert.True(BoardSnapshot.Of(Editor.board).SameAs(after), "Ctrl+Y did not make the edit again");
        Click(Editor.toolbar.Undo);
        Assert.True(BoardSnapshot.Of(Editor.board).SameAs(before), "the undo button did not take the edit back");
        Chord(Key.Z, shift: true);
        Assert.True(BoardSnapshot.Of(Editor.board).SameAs(after), "Ctrl+Shift+Z did not make the edit again");
        Assert.False(Editor.toolbar.Redo.Interactable);
        Assert.Contains("(unsaved changes)", Panel.Title.Text);
    }

    [Fact]
    public void AnEditAfterAnUndoDropsWhatWasUndoneAndAPressThatChangesNothingIsNoStep()
    {
        OpenEditor(BOARD);
        // 1.7320508 is √3, the distance between neighbours in a row, so this adds the hex just
        // right of f.
        UseAt(EditorTool.Hex, At('f') + new Vec3(1.7320508f, 0f, 0f));
        Chord(Key.Z);

        UseAt(EditorTool.Hex, At('a')); // a hex is there already
        // The press on a existing hex must leave the undone step available; the catcher placed
        // next is a real edit and removes it.
        Assert.True(Editor.toolbar.Redo.Interactable);
        UseAt(EditorTool.Catcher, At('e'));

        Assert.False(Editor.toolbar.Redo.Interactable);
        Chord(Key.Z);
        // One undo has emptied the history, which proves that neither the dropped hex nor the
        // press on a was kept as a step.
        Assert.False(Editor.toolbar.Undo.Interactable);
        Chord(Key.Z);
        Assert.Equal("There is nothing to undo.", Panel.Message.Text);
    }

    private void Make(string edit)
    {
        switch (edit)
        {
            case "a hex": UseAt(EditorTool.Hex, At('f') + new Vec3(1.7320508f, 0f, 0f)); break;
            // Dragged from d, the last hex of its row, to four spacings further right, and taken
            // back as a single step.
            case "a row of hexes": DragWith(EditorTool.Hex, At('d'), At('d') + new Vec3(4 * 1.7320508f, 0f, 0f)); break;
            case "a wall": UseAt(EditorTool.Wall, Between('a', 'b')); break;
            case "a shooter": UseAt(EditorTool.Shooter, At('b')); break;
            // a already holds a shooter, so the same tool turns it, where on the empty hex b it
            // places one.
            case "a turned shooter": UseAt(EditorTool.Shooter, At('a')); break;
            case "a shooter turned by R": KeyAt(At('a'), Key.R); break;
            case "a catcher in place of a shooter": UseAt(EditorTool.Catcher, At('a')); break;
            case "a multiplier": UseAt(EditorTool.Multiplier, At('f')); break;
            case "a sticker": UseAt(EditorTool.Sticker, At('b')); break;
            case "a new sticker wall": UseAt(EditorTool.StickerWall, Between('d', 'f')); break;
            // A fixed wall already stands between c and d, so the tool joins it to the sticker on
            // d; between d and f it has to make a new one.
            case "a fixed wall joined to the sticker": UseAt(EditorTool.StickerWall, Between('c', 'd')); break;
            case "a new start": UseAt(EditorTool.Start, At('c')); break;
            case "an erased wall": UseAt(EditorTool.Erase, Between('c', 'd')); break;
            case "an erased sticker": UseAt(EditorTool.Erase, At('d')); break;
            case "an erased hex": UseAt(EditorTool.Erase, At('e')); break;
            default: throw new ArgumentException(edit);
        }
    }

    private void Chord(Key key, bool shift = false)
    {
        // The modifiers are held around the key press and let go afterwards. A Shift left down
        // would turn the next Ctrl+Z into a redo.
        Host.HoldKey(Key.LeftControl);
        if (shift) Host.HoldKey(Key.LeftShift);
        Host.PressKey(key);
        if (shift) Host.ReleaseKey(Key.LeftShift);
        Host.ReleaseKey(Key.LeftControl);
    }
}
