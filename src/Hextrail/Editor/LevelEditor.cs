using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// The level editor's input. The chosen tool acts where the pointer snaps on a press, and again on
/// every new cell or side a held press passes for the tools that paint; every press is one step of
/// the undo history. Keys choose the tools as the buttons do, and run the commands. After every
/// change the board is read back as a level, so the panel always says whether it could be saved and
/// solved.
/// </summary>
public sealed class LevelEditor : Behaviour
{
    public const string KEYS =
        "Right-drag or arrows: pan   Wheel: zoom   B frame the board   Ctrl+Z undo   Ctrl+Y redo   R turn the shooter under the pointer   " +
        "A align   S save   P play-test (Esc comes back)   Esc leave   Point at a button for its key";

    public EditorSession session;
    public EditorBoard board;
    public EditorPanel panel;
    public EditorToolbar toolbar;
    public DebugUtilities debugUtilities;
    public EditorView view;
    public SceneObject problemMarker;

    private readonly SolvabilityCheck solvability = new();
    private readonly LeaveRequest leaving = new();
    private PlaceCursor cursor;
    private BoardTools tools;
    private Stroke stroke;
    private string shownVerdict;

    /// <summary>One press of the pointer on the board: the board before it, the last place it acted on, what it did.</summary>
    private sealed class Stroke
    {
        public BoardSnapshot before;
        public object place;
        public string firstChange;
        public int changes;
    }

    /// <summary>The board as last read: a level, or the problem that keeps it from being one.</summary>
    public BoardReading Reading { get; private set; }

    public EditorTool Tool => session.Tool;

    protected override void OnSceneStart()
    {
        tools = new BoardTools(board);
        cursor = new PlaceCursor();
        WireButtons();
        session.Saved ??= BoardSnapshot.Of(board);
        if (session.Viewpoint is { } viewpoint) view.MoveTo(viewpoint);
        else FrameBoard();
        Refresh();
        panel.ShowMessage(session.Note ?? (session.IsNew ? "A new level: nothing is written until you save (S)." : $"Opened {session.FilePath}"), false);
        session.Note = null;
    }

    protected override void OnFrame()
    {
        solvability.Poll();
        if (solvability.Verdict != shownVerdict) ShowBoard();
        Keys();
        Pointer();
        toolbar.Show(Tool, session.History.CanUndo, session.History.CanRedo);
    }

    public void Choose(EditorTool tool)
    {
        session.Tool = tool;
        var info = EditorToolInfo.Of(tool);
        panel.ShowMessage($"{info.Name}: {info.Help}.", false);
    }

    private void WireButtons()
    {
        foreach (var info in EditorToolInfo.ALL) toolbar.ToolButton(info.Tool).AddListener(() => Choose(info.Tool));
        toolbar.Undo.AddListener(Undo);
        toolbar.Redo.AddListener(Redo);
        toolbar.FrameBoard.AddListener(FrameBoard);
        toolbar.PlayTest.AddListener(PlayTest);
        toolbar.Save.AddListener(Save);
        toolbar.Leave.AddListener(Leave);
    }

    // ---- the keys ----

    private void Keys()
    {
        bool control = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        bool shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        if (Input.KeyPressed(Key.Escape)) Leave();
        else if (Input.PointerWentDown || Input.AnyKeyPressed) leaving.Withdraw();
        if (control)
        {
            if (Input.KeyPressed(Key.Z) && !shift) Undo();
            if (Input.KeyPressed(Key.Y) || (Input.KeyPressed(Key.Z) && shift)) Redo();
            return;
        }
        foreach (var info in EditorToolInfo.ALL)
            if (Input.KeyPressed(info.Key)) Choose(info.Tool);
        // Backspace removed what was under the pointer before there were tools; it still picks the eraser.
        if (Input.KeyPressed(Key.Backspace)) Choose(EditorTool.Erase);
        if (Input.KeyPressed(Key.R)) TurnShooterUnderPointer();
        if (Input.KeyPressed(Key.B)) FrameBoard();
        if (Input.KeyPressed(Key.A)) Align();
        if (Input.KeyPressed(Key.S)) Save();
        if (Input.KeyPressed(Key.P)) PlayTest();
    }

    // ---- the pointer ----

    private void Pointer()
    {
        bool overButtons = EventSystem.Current?.IsPointerOverUI == true;
        var ground = view.GroundAt(Input.PointerPosition);
        cursor.Show(Tool, overButtons && stroke == null ? null : ground);
        if (Input.PointerWentDown && !overButtons)
        {
            stroke = new Stroke { before = BoardSnapshot.Of(board) };
            Use(ground);
        }
        else if (stroke != null && Input.PointerHeld && BoardTools.Paints(Tool)) Use(ground);
        // A release can go unseen (the window lost the pointer): not held any more ends the stroke too.
        if (stroke != null && (Input.PointerWentUp || !Input.PointerHeld && !Input.PointerWentDown)) EndStroke();
    }

    /// <summary>The tool acts on the place the ground point snaps to, once per place in a stroke.</summary>
    private void Use(Vec3 ground)
    {
        object place = BoardTools.OnSides(Tool) ? LatticeSnap.EdgeAt(ground) : LatticeSnap.CellAt(ground);
        bool first = stroke.place == null;
        if (!first && place.Equals(stroke.place)) return;
        stroke.place = place;
        var result = tools.Use(Tool, ground);
        if (result.Changed)
        {
            stroke.firstChange ??= result.Message;
            stroke.changes++;
            Refresh();
        }
        // While painting, passing over what is there already says nothing.
        if (first || result.Changed || result.Refused) panel.ShowMessage(result.Message, result.Refused);
    }

    private void EndStroke()
    {
        var done = stroke;
        stroke = null;
        if (done.changes == 0) return;
        string edit = done.changes == 1 ? done.firstChange : $"{done.firstChange.TrimEnd('.')} and {done.changes - 1} more.";
        Record(done.before, edit);
    }

    // ---- the commands ----

    private void TurnShooterUnderPointer()
    {
        var cell = LatticeSnap.CellAt(view.GroundAt(Input.PointerPosition));
        if (board.SpecialAt(cell) is not { kind: EditorItemKind.Shooter } shooter)
        {
            panel.ShowMessage("R turns a shooter: point at one.", true);
            return;
        }
        Edit(() => BoardTools.Turn(shooter));
    }

    private void Align() => Edit(() =>
    {
        var before = BoardSnapshot.Of(board);
        debugUtilities.AlignAll();
        // Walls now stand on sides; turn each along its own.
        foreach (var wall in board.Items.Where(i => i.kind == EditorItemKind.Wall)) EditorBoard.FaceNearestEdge(wall.Transform);
        return BoardSnapshot.Of(board).SameAs(before)
            ? ToolResult.Unchanged("Everything stands on the cells already.")
            : ToolResult.Done("Lined every object up on the cells and at its height.");
    });

    /// <summary>One edit outside a stroke, with its step in the history when it changed the board.</summary>
    private void Edit(Func<ToolResult> edit)
    {
        var before = BoardSnapshot.Of(board);
        var result = edit();
        panel.ShowMessage(result.Message, result.Refused);
        if (!result.Changed) return;
        Refresh();
        Record(before, result.Message);
    }

    private void Record(BoardSnapshot before, string edit)
    {
        session.History.Record(before, edit);
        NoteUnsavedChanges();
    }

    private void Undo()
    {
        // A press still held is an edit of its own, taken back first.
        if (stroke != null) EndStroke();
        if (!session.History.CanUndo)
        {
            panel.ShowMessage("There is nothing to undo.", false);
            return;
        }
        var (earlier, edit) = session.History.Undo(BoardSnapshot.Of(board));
        earlier.Restore(board);
        Refresh();
        NoteUnsavedChanges();
        panel.ShowMessage($"Undone: {LowerFirst(edit)}", false);
    }

    private void Redo()
    {
        if (stroke != null) EndStroke();
        if (!session.History.CanRedo)
        {
            panel.ShowMessage("There is nothing to redo.", false);
            return;
        }
        var (later, edit) = session.History.Redo(BoardSnapshot.Of(board));
        later.Restore(board);
        Refresh();
        NoteUnsavedChanges();
        panel.ShowMessage($"Redone: {LowerFirst(edit)}", false);
    }

    private static string LowerFirst(string text) => char.ToLowerInvariant(text[0]) + text[1..];

    private void FrameBoard() => view.Frame(board.Items.Select(i => i.Transform.Position));

    private void Save()
    {
        if (!Reading.IsLevel)
        {
            panel.ShowMessage($"Not saved: {Reading.Problem}.", true);
            return;
        }
        string kept = StoredSolution.Choose(Reading.Level, session.IsPlayerLevel ? [] : session.Solution);
        string problem = session.Save(Reading.Level);
        if (problem != null)
        {
            panel.ShowMessage($"Not saved: {problem}.", true);
            return;
        }
        session.Saved = BoardSnapshot.Of(board);
        ShowTitle();
        panel.ShowMessage($"Saved {session.FileName}: {kept}.", false);
    }

    /// <summary>Plays the board exactly as a save would write it, without writing the file.</summary>
    private void PlayTest()
    {
        if (!Reading.IsLevel)
        {
            panel.ShowMessage($"Cannot play-test: {Reading.Problem}.", true);
            return;
        }
        LevelDefinition level;
        try
        {
            level = LevelParser.Parse(session.FileName, LevelWriter.Write(Reading.Level, session.Header));
        }
        catch (LevelFormatException e)
        {
            panel.ShowMessage($"Cannot play-test: the level would not read back ({e.Message}).", true);
            return;
        }
        session.Board = BoardSnapshot.Of(board);
        session.Viewpoint = view.Current;
        Playtest.Start(session, level);
    }

    private void Leave()
    {
        if (leaving.Confirm(session.HasUnsavedChanges)) EditorScene.Leave(session.Leave);
        else panel.ShowMessage(LeaveRequest.QUESTION, true);
    }

    // ---- after every change ----

    /// <summary>The changes are what differs from the file, so undoing back to it leaves none.</summary>
    private void NoteUnsavedChanges()
    {
        session.HasUnsavedChanges = !BoardSnapshot.Of(board).SameAs(session.Saved);
        ShowTitle();
    }

    private void Refresh()
    {
        Reading = BoardReader.Read(board, session.Name);
        if (Reading.IsLevel) Reading.Level.Theme = session.Theme;
        if (Reading.IsLevel) solvability.Request(Reading.Level);
        else solvability.Clear("");
        problemMarker.SetActive(Reading.Culprit != null);
        if (Reading.Culprit != null) problemMarker.Transform.Position = Reading.Culprit.Transform.Position + new Vec3(0f, 0.9f, 0f);
        ShowTitle();
        ShowBoard();
    }

    private void ShowTitle() =>
        panel.Title.Text = $"{session.FileName}   {Path.GetDirectoryName(session.FilePath)}" +
            (session.IsNew ? "   (new file)" : "") + (session.HasUnsavedChanges ? "   (unsaved changes)" : "");

    private void ShowBoard()
    {
        shownVerdict = solvability.Verdict;
        var (text, refused) = BoardSummary.Of(Reading, solvability.Verdict);
        panel.Board.Text = text;
        panel.Board.Color = refused ? EditorPalette.PROBLEM : EditorPalette.TEXT;
    }
}
