using System.Globalization;
using Hextrail.Board;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// The level editor's input: the mouse drags any object freely over the board, keys add and remove
/// objects at the pointer, run the alignment, save and play-test. After every change the board is
/// read back as a level, so the panel always says whether it could be saved and solved.
/// </summary>
public sealed class LevelEditor : Behaviour
{
    public const string KEYS =
        "Drag: move   H hex   W wall   F shooter   C catcher   M multiplier   K sticker   R turn shooter   " +
        "J join wall to sticker   X remove   A align   S save   P play-test (Esc: back)   Esc leave";

    /// <summary>How near the pointer must be to take an object, by kind: walls are thin, so they go first.</summary>
    private const float WALL_REACH = 0.35f;
    private const float PIECE_REACH = 0.8f;
    private const float HEX_REACH = 0.95f;

    public EditorSession session;
    public EditorBoard board;
    public EditorPanel panel;
    public DebugUtilities debugUtilities;
    public EditorView view;
    public SceneObject problemMarker;

    private readonly SolvabilityCheck solvability = new();
    private readonly PointerDrag drag = new();
    private readonly LeaveRequest leaving = new();
    private string shownVerdict;

    /// <summary>The board as last read: a level, or the problem that keeps it from being one.</summary>
    public BoardReading Reading { get; private set; }

    protected override void OnSceneStart()
    {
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
        Drag();
        if (Input.KeyPressed(Key.B)) FrameBoard();
        if (Input.KeyPressed(Key.A)) Align();
        if (Input.KeyPressed(Key.S)) Save();
        if (Input.KeyPressed(Key.P)) PlayTest();
        if (Input.KeyPressed(Key.H)) Add(EditorItemKind.Hex);
        if (Input.KeyPressed(Key.W)) Add(EditorItemKind.Wall);
        if (Input.KeyPressed(Key.F)) Add(EditorItemKind.Shooter);
        if (Input.KeyPressed(Key.C)) Add(EditorItemKind.Catcher);
        if (Input.KeyPressed(Key.M)) Add(EditorItemKind.Multiplier);
        if (Input.KeyPressed(Key.K)) Add(EditorItemKind.Sticker);
        if (Input.KeyPressed(Key.X) || Input.KeyPressed(Key.Backspace)) Remove();
        if (Input.KeyPressed(Key.R)) Turn();
        if (Input.KeyPressed(Key.J)) Join();
        if (Input.KeyPressed(Key.Escape)) Leave();
        else if (Input.PointerWentDown || Input.AnyKeyPressed) leaving.Withdraw();
    }

    // ---- the mouse ----

    private void Drag()
    {
        var held = drag.Dragged;
        bool moved = drag.Update(ground => ItemAt(ground)?.Transform);
        // Held before this frame or taken in it: the wall turns along its edge wherever it went.
        var wall = (drag.Dragged ?? held)?.SceneObject.GetComponent<EditorItem>();
        if (wall is { kind: EditorItemKind.Wall }) EditorBoard.FaceNearestEdge(wall.Transform);
        if (moved) Changed();
    }

    /// <summary>The object under a ground point: a wall, else the piece, else a special hex, else a hex.</summary>
    private EditorItem ItemAt(Vec3 ground)
    {
        var items = board.Items.ToList();
        return Nearest(items.Where(i => i.kind == EditorItemKind.Wall), ground, WALL_REACH)
            ?? Nearest(items.Where(i => i.kind == EditorItemKind.Piece), ground, PIECE_REACH)
            ?? Nearest(items.Where(i => i.IsSpecial), ground, PIECE_REACH)
            ?? Nearest(items.Where(i => i.kind == EditorItemKind.Hex), ground, HEX_REACH);
    }

    private EditorItem ItemUnderPointer() => PointerDrag.PointerOnPlane(0f, out var ground) ? ItemAt(ground) : null;

    private static EditorItem Nearest(IEnumerable<EditorItem> items, Vec3 ground, float reach) =>
        PointerDrag.Nearest(items, i => i.Transform.Position, ground, reach);

    // ---- the keys ----

    private void Align()
    {
        debugUtilities.AlignAll();
        // Walls now stand on edges; turn each along its own.
        foreach (var wall in board.Items.Where(i => i.kind == EditorItemKind.Wall)) EditorBoard.FaceNearestEdge(wall.Transform);
        Changed();
        panel.ShowMessage("Aligned every object onto the lattice and its height.", false);
    }

    private void Save()
    {
        if (!Reading.IsLevel)
        {
            panel.ShowMessage($"Not saved: {Reading.Problem}.", true);
            return;
        }
        string kept = StoredSolution.Choose(Reading.Level, session.Solution);
        string problem = session.Save(Reading.Level);
        if (problem != null)
        {
            panel.ShowMessage($"Not saved: {problem}.", true);
            return;
        }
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
        session.Level = level;
        session.Viewpoint = view.Current;
        Playtest.Start(session, level);
    }

    private void Add(EditorItemKind kind)
    {
        if (!PointerDrag.PointerOnPlane(0f, out var at)) return;
        var lifted = at + new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
        var item = kind switch
        {
            EditorItemKind.Hex => board.AddHex(at),
            EditorItemKind.Wall => board.AddWall(at),
            EditorItemKind.Shooter => board.AddShooter(lifted, 0),
            EditorItemKind.Catcher => board.AddCatcher(lifted),
            EditorItemKind.Multiplier => board.AddMultiplier(at),
            _ => board.AddSticker(lifted),
        };
        Changed();
        panel.ShowMessage($"Added {item.Describe()}.", false);
    }

    private void Remove()
    {
        var item = ItemUnderPointer();
        if (item == null)
        {
            panel.ShowMessage("Nothing under the pointer to remove.", true);
            return;
        }
        if (!board.Remove(item))
        {
            panel.ShowMessage("A level always has its piece: drag it where it should start.", true);
            return;
        }
        Changed();
        panel.ShowMessage($"Removed {item.Describe()}.", false);
    }

    /// <summary>A shooter under the pointer turns its line of fire to the next direction, counter-clockwise.</summary>
    private void Turn()
    {
        var item = ItemUnderPointer();
        if (item is not { kind: EditorItemKind.Shooter })
        {
            panel.ShowMessage("R turns a shooter: point at one.", true);
            return;
        }
        EditorBoard.Face(item.Transform, (EditorBoard.Facing(item.Transform) + 1) % 6);
        Changed();
        panel.ShowMessage($"{item.Describe()} fires {DirectionName(EditorBoard.Facing(item.Transform))}.", false);
    }

    /// <summary>A wall under the pointer joins the nearest sticker, or leaves the sticker it belongs to.</summary>
    private void Join()
    {
        var wall = ItemUnderPointer();
        if (wall is not { kind: EditorItemKind.Wall })
        {
            panel.ShowMessage("J joins a wall to a sticker: point at a wall.", true);
            return;
        }
        var owner = EditorBoard.StickerOf(wall);
        if (owner != null)
        {
            board.Unstick(wall);
            Changed();
            panel.ShowMessage($"{wall.Describe()} left {owner.Describe()}: it is a fixed wall again.", false);
            return;
        }
        var sticker = Nearest(board.Items.Where(i => i.kind == EditorItemKind.Sticker), wall.Transform.Position, float.PositiveInfinity);
        if (sticker == null)
        {
            panel.ShowMessage("There is no sticker to join the wall to: add one with K.", true);
            return;
        }
        board.Stick(wall, sticker);
        Changed();
        panel.ShowMessage($"{wall.Describe()} now travels with {sticker.Describe()}.", false);
    }

    private void Leave()
    {
        if (leaving.Confirm(session.HasUnsavedChanges)) EditorScene.Leave(session.Leave);
        else panel.ShowMessage(LeaveRequest.QUESTION, true);
    }

    private static string DirectionName(int direction) => new[] { "east", "north-east", "north-west", "west", "south-west", "south-east" }[direction];

    // ---- after every change ----

    private void Changed()
    {
        session.HasUnsavedChanges = true;
        Refresh();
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

    private void FrameBoard() => view.Frame(board.Items.Select(i => i.Transform.Position));

    private void ShowTitle() =>
        panel.Title.Text = $"{session.FileName}   {Path.GetDirectoryName(session.FilePath)}" +
            (session.IsNew ? "   (new file)" : "") + (session.HasUnsavedChanges ? "   (unsaved changes)" : "");

    private void ShowBoard()
    {
        shownVerdict = solvability.Verdict;
        if (!Reading.IsLevel)
        {
            panel.Board.Text = $"Not a level yet: {Reading.Problem}.";
            panel.Board.Color = EditorPalette.PROBLEM;
            return;
        }
        var level = Reading.Level;
        var counts = new List<string> { Count(level.Hexes.Count, "hex", "hexes"), Count(level.Walls.Count + level.Stickers.Sum(s => s.Walls.Count), "wall", "walls") };
        if (level.Shooters.Count > 0) counts.Add(Count(level.Shooters.Count, "shooter", "shooters"));
        if (level.Catchers.Count > 0) counts.Add(Count(level.Catchers.Count, "catcher", "catchers"));
        if (level.Multipliers.Count > 0) counts.Add(Count(level.Multipliers.Count, "multiplier", "multipliers"));
        if (level.Stickers.Count > 0) counts.Add(Count(level.Stickers.Count, "sticker", "stickers"));
        panel.Board.Text = $"{string.Join(", ", counts)}: {solvability.Verdict}";
        panel.Board.Color = LevelPalette.TEXT;
    }

    private static string Count(int n, string one, string many) => string.Create(CultureInfo.InvariantCulture, $"{n} {(n == 1 ? one : many)}");
}
