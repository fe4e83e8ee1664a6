using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Play;

/// <summary>
/// The keyboard in a level. Each key does what a click or a tap would, through the controller's own
/// operations and behind the same gates: a move key is a click on that neighbour, undo is a tap on
/// the main piece's newest tail segment and restart a tap on its oldest, redo replays an undone
/// move, Esc is the back button, H asks for a hint. Keys that reach the board also cancel an armed
/// back button, as the click on the board would. A move key typed while the pieces are still
/// flipping or rewinding is kept, the latest one only, and made as soon as the board is still.
/// The level's undo, restart and hint buttons press their keys, in the keys' next frame step.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    public Controller controller;
    public Hint hint;
    public Button backButton;
    public Button cancelButton;

    private readonly KeyRepeat undoRepeat = new();
    private readonly KeyRepeat redoRepeat = new();
    private int typedAhead = NO_MOVE;
    private bool undoClicked;
    private bool restartClicked;
    private bool hintClicked;

    private const int NO_MOVE = -1;

    public TurnHistory History { get; } = new();

    /// <summary>The level's interface is built beside the keys; they find its buttons by name, as the controller does.</summary>
    protected override void OnSceneStart()
    {
        backButton = SceneObject.Find("backButton")?.GetComponent<Button>();
        cancelButton = SceneObject.Find("backButtonCancel")?.GetComponent<Button>();
    }

    public void ClickUndo() => undoClicked = true;

    public void ClickRestart() => restartClicked = true;

    public void ClickHint() => hintClicked = true;

    protected override void OnFrame()
    {
        History.Observe();
        bool undoClick = undoClicked, restartClick = restartClicked, hintClick = hintClicked;
        undoClicked = restartClicked = hintClicked = false;
        // The solver plays through the same input: a key would put a move into its search.
        if (Controller.autoSolve) return;

        bool control = KeyChords.Control;
        bool undoPressed = undoClick || Input.KeyPressed(Key.Backspace) || Input.KeyPressed(Key.U) || control && !KeyChords.Shift && Input.KeyPressed(Key.Z);
        bool undoHeld = Input.KeyHeld(Key.Backspace) || Input.KeyHeld(Key.U) || control && !KeyChords.Shift && Input.KeyHeld(Key.Z);
        bool redoPressed = control && (Input.KeyPressed(Key.Y) || KeyChords.Shift && Input.KeyPressed(Key.Z));
        bool redoHeld = control && (Input.KeyHeld(Key.Y) || KeyChords.Shift && Input.KeyHeld(Key.Z));
        int direction = control ? NO_MOVE : MoveKeys.Pressed();
        bool restart = restartClick || !control && Input.KeyPressed(Key.R);
        bool escape = Input.KeyPressed(Key.Escape);
        if (undoPressed || redoPressed || direction >= 0 || restart) CancelArmedExit();
        if (escape) backButton?.Click();
        if (hintClick || Input.KeyPressed(Key.H)) hint.Show(History);

        bool open = Controller.IsInputOpen;
        float now = Time.Now;
        bool undo = undoRepeat.Due(undoPressed, undoHeld, open, now);
        bool redo = redoRepeat.Due(redoPressed, redoHeld, open, now);
        TypeAhead(direction, undoPressed || redoPressed || restart || escape || Input.PointerWentDown);
        if (!open) return;
        if (undo) Undo();
        else if (redo) Redo();
        else if (restart) Restart();
        else if (direction >= 0) Move(direction);
        else if (typedAhead >= 0) Move(typedAhead);
        typedAhead = NO_MOVE;
    }

    /// <summary>
    /// Keeps a move key pressed while the pieces are busy; another command, a press on the board or
    /// the level's end drops it, since the player has asked for something else by then.
    /// </summary>
    private void TypeAhead(int direction, bool otherCommand)
    {
        if (otherCommand || Controller.isLevelTransitioning) typedAhead = NO_MOVE;
        else if (direction >= 0 && !Controller.IsInputOpen) typedAhead = direction;
    }

    /// <summary>A click on the neighbour in that direction: the press starts the move, the release makes it.</summary>
    public void Move(int direction)
    {
        Press();
        controller.BeginPlayerMovements(false, direction);
    }

    /// <summary>One turn back: a tap on the newest segment, which the rewind applies to every piece. Nothing at the start.</summary>
    public void Undo()
    {
        var tail = Controller.players[0].tailSegments.segments;
        if (tail.Count > TurnHistory.OpeningSegments(tail)) Tap(tail[^1]);
    }

    /// <summary>Every turn back to the start: a tap on the oldest segment of a turn. Each turn can then be redone.</summary>
    public void Restart()
    {
        var tail = Controller.players[0].tailSegments.segments;
        int first = TurnHistory.OpeningSegments(tail);
        if (tail.Count > first) Tap(tail[first]);
    }

    public void Redo()
    {
        if (History.NextRedo is int direction && direction >= 0) Move(direction);
    }

    private void Tap(SceneObject segment)
    {
        Press();
        controller.AttemptRewindPlayers(segment);
    }

    /// <summary>A press and its release: any tilt of a drag snaps back, then the move begins from the pose at rest.</summary>
    private void Press()
    {
        Controller.ResetPlayerMovements();
        controller.InitiatePlayerMovements();
    }

    private void CancelArmedExit()
    {
        if (Controller.backButtonConfirm) cancelButton?.Click();
    }
}
