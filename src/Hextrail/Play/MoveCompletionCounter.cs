namespace Hextrail.Play;

/// <summary>
/// Joins the flips of one move: each landing piece counts itself, and the last one completes the move.
/// One counter per move step that flips, so flips of different moves never share a count.
/// </summary>
public sealed class MoveCompletionCounter
{
    public int allFinished;
    public readonly Controller controller;
    private DoAfterFlip doAfterFlip;

    public MoveCompletionCounter(Controller controller) => this.controller = controller;

    /// <summary>The one callback handed to every flip of this move.</summary>
    public DoAfterFlip DoAfterFlip => doAfterFlip ??= FlipFinished;

    private void FlipFinished()
    {
        allFinished++;
        if (allFinished == Controller.players.Count) controller.AfterFlipComplete();
    }
}
