namespace Hextrail.Editor;

/// <summary>
/// Undo and redo of the editor's edits: each step is the board before an edit and what the edit
/// was, so an undo can say what it took back. A new edit after an undo drops the steps that were
/// undone, as players expect.
/// </summary>
public sealed class EditHistory
{
    private readonly record struct Step(BoardSnapshot Board, string Edit);

    private readonly Stack<Step> undo = new();
    private readonly Stack<Step> redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Notes an edit that turned <paramref name="before"/> into the board as it is now.</summary>
    public void Record(BoardSnapshot before, string edit)
    {
        undo.Push(new Step(before, edit));
        redo.Clear();
    }

    /// <summary>The board to go back to and the edit taken back; <paramref name="now"/> is kept for a redo.</summary>
    public (BoardSnapshot board, string edit) Undo(BoardSnapshot now)
    {
        var step = undo.Pop();
        redo.Push(step with { Board = now });
        return (step.Board, step.Edit);
    }

    public (BoardSnapshot board, string edit) Redo(BoardSnapshot now)
    {
        var step = redo.Pop();
        undo.Push(step with { Board = now });
        return (step.Board, step.Edit);
    }
}
