namespace Hextrail.Editor;

/// <summary>
/// Esc leaves the editor, but never loses work unasked: with changes not yet saved, the first Esc
/// only asks, and a second one in a row leaves without saving them.
/// </summary>
public sealed class LeaveRequest
{
    public const string QUESTION = "There are unsaved changes: Esc again leaves without saving them, S saves them.";

    private bool asked;

    /// <summary>True when the editor may go now; false when the player has just been asked.</summary>
    public bool Confirm(bool hasUnsavedChanges)
    {
        if (!hasUnsavedChanges || asked) return true;
        asked = true;
        return false;
    }

    /// <summary>Anything else the player does in between takes the question back.</summary>
    public void Withdraw() => asked = false;
}
