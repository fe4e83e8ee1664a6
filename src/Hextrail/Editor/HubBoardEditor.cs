/*
 * Turns the places of the puzzle hexes into a play order. A drag or an alignment goes through
 * Changed to Refresh, where HubBoardReader yields the Reading that the panel, the problem marker
 * and Save all use. Save never looks at the board itself, so whatever moves a puzzle must call
 * Changed, or an outdated order is written. The public fields must be set before OnSceneStart,
 * which uses them at once.
 */
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>
/// The editor on the hub's level-select board ("Main"): the mouse moves the puzzle hexes freely, A
/// runs the level-select alignment, and S writes the play order their places make.
/// </summary>
public sealed class HubBoardEditor : Behaviour
{
    public const string KEYS = "Drag: move a puzzle to another place   A align   S save the play order   Right-drag or arrows: pan   Wheel: zoom   B frame the board   Esc leave";

    private const float REACH = 0.8f;

    public HubBoardSession session;
    public SceneObject levels;
    public EditorPanel panel;
    public DebugUtilities debugUtilities;
    public EditorView view;
    public SceneObject problemMarker;

    private readonly PointerDrag drag = new();
    private readonly LeaveRequest leaving = new();

    public HubBoardReading Reading { get; private set; }

    protected override void OnSceneStart()
    {
        FrameBoard();
        Refresh();
        panel.ShowMessage("Where a puzzle stands is its turn in the play order: move puzzles between places and save.", false);
    }

    protected override void OnFrame()
    {
        // Dragging comes before the keys, so an S in the same frame saves the order read after the
        // move.
        if (drag.Update(ground => PointerDrag.Nearest(Puzzles, t => t.Position, ground, REACH))) Changed();
        if (Input.KeyPressed(Key.A))
        {
            debugUtilities.AlignLevelSelect();
            Changed();
            panel.ShowMessage("Aligned the level-select board onto the lattice.", false);
        }
        if (Input.KeyPressed(Key.S)) Save();
        if (Input.KeyPressed(Key.B)) FrameBoard();
        // Esc is itself a key press, so withdrawing sits in the else branch: otherwise the
        // question would be taken back as soon as it was asked, and a second Esc would only ask
        // again.
        if (Input.KeyPressed(Key.Escape)) Leave();
        else if (Input.PointerWentDown || Input.AnyKeyPressed) leaving.Withdraw();
    }

    private void Leave()
    {
        if (leaving.Confirm(session.HasUnsavedChanges)) EditorScene.Leave(null);
        else panel.ShowMessage(LeaveRequest.QUESTION, true);
    }

    /// <summary>
    /// Skips inactive children as HubBoardReader does, so dragging and framing cover the same
    /// puzzles as the order.
    /// </summary>
    private IEnumerable<Transform> Puzzles => levels.Transform.Children.Where(c => c.SceneObject.ActiveSelf);

    private void Save()
    {
        if (!Reading.IsOrder)
        {
            panel.ShowMessage($"Not saved: {Reading.Problem}.", true);
            return;
        }
        // A null result means success and does not match the pattern; on failure the session keeps
        // its old names and its unsaved mark.
        if (session.Save(Reading.Order) is string problem)
        {
            panel.ShowMessage($"Not saved: {problem}.", true);
            return;
        }
        Refresh();
        panel.ShowMessage($"Saved {session.FilePath}", false);
    }

    private void Changed()
    {
        // Set before Refresh, which builds the title from it.
        session.HasUnsavedChanges = true;
        Refresh();
    }

    private void Refresh()
    {
        Reading = HubBoardReader.Read(levels);
        problemMarker.SetActive(Reading.Culprit != null);
        if (Reading.Culprit != null) problemMarker.Transform.Position = Reading.Culprit.Position + new Vec3(0f, 0.9f, 0f);
        panel.Title.Text = $"Main: the level-select board   {session.FilePath}" + (session.HasUnsavedChanges ? "   (unsaved changes)" : "");
        if (Reading.IsOrder)
        {
            // Compares turn by turn with the saved names: A B C D read back as A D B C counts 3,
            // though one puzzle was dragged. Needs a saved name for each turn on the board.
            int moved = Reading.Order.Where((name, i) => session.Names[i] != name).Count();
            panel.Board.Text = $"{Reading.Order.Count} puzzles on their places: " + (moved == 0 ? "the play order as saved" : $"{moved} of them take a new turn in the play order");
            panel.Board.Color = EditorPalette.TEXT;
        }
        else
        {
            panel.Board.Text = $"No play order yet: {Reading.Problem}.";
            panel.Board.Color = EditorPalette.PROBLEM;
        }
    }

    private void FrameBoard() => view.Frame(Puzzles.Select(t => t.Position));
}
