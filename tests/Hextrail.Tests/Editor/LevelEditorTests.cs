/*
 * Exercises the level editor from input to saved file: placing and erasing with each tool, undo,
 * refused edits, the solution kept on saving, and failures to read or write. A test opens a level
 * through EditorTest, acts with clicks, drags and keys, then checks the panel's message, the board
 * as Editor.Reading sees it, or the file parsed again. The messages are compared word for word, so
 * changing the editor's wording means changing them here. Directions run from 0 to 5 starting at
 * east, so 1 is north-east and 3 is west.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Editor;

public sealed class LevelEditorTests : EditorTest
{
    private const string LINE = "# Three in a row.\nmap\n@ . .\nend\n";

    private static readonly HexCoord START = new(0, 0);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.3f)]
    [InlineData(-0.5f, -0.6f)]
    [InlineData(0.15f, 0.8f)]
    public void EveryToolPutsItsObjectOnTheCellThePointerIsInWhereverInTheCell(float dx, float dz)
    {
        // A new level holds just the starting hex. The six neighbours added below bring it to
        // seven, and each special object then gets a cell to itself.
        OpenEditor(null);
        var off = new Vec3(dx, 0f, dz);
        HexCoord Around(int d) => START.Neighbour(d);

        for (int d = 0; d < 6; d++) UseAt(EditorTool.Hex, Around(d).ToWorld() + off);
        UseAt(EditorTool.Shooter, Around(3).ToWorld() + off);
        UseAt(EditorTool.Shooter, Around(3).ToWorld() - off); // again: it turns to fire north-east
        UseAt(EditorTool.Catcher, Around(0).ToWorld() + off);
        UseAt(EditorTool.Multiplier, Around(4).ToWorld() + off);
        UseAt(EditorTool.Sticker, Around(2).ToWorld() + off);
        UseAt(EditorTool.Start, Around(1).ToWorld() + off);
        Host.PressKey(Key.S);

        Assert.StartsWith("Saved ", Panel.Message.Text);
        var saved = SavedLevel();
        var origin = LevelWriter.TopLeft(Editor.Reading.Level.Hexes);
        // The saved level counts its hexes from the corner that TopLeft gives, so board positions
        // have that origin taken off before they are compared. The hex at the origin itself would
        // read back as (0, 0).
        HexCoord InFile(HexCoord h) => new(h.Q - origin.Q, h.R - origin.R);
        Assert.Equal(7, saved.Hexes.Count);
        Assert.Equal(InFile(Around(1)), saved.Start);
        Assert.Equal(new ShooterHex(InFile(Around(3)), 1), Assert.Single(saved.Shooters));
        Assert.Equal(InFile(Around(0)), Assert.Single(saved.Catchers));
        Assert.Equal(InFile(Around(4)), Assert.Single(saved.Multipliers));
        Assert.Equal(InFile(Around(2)), Assert.Single(saved.Stickers).Hex);
        // Every object stands exactly on its cell's centre, nothing between cells.
        foreach (var item in Editor.board.Items)
        {
            // The centre is taken at the item's own height, so only an offset across the board can
            // fail the check.
            var centre = EditorBoard.CellOf(item).ToWorld(item.Transform.Position.Y);
            Assert.True(Vec3.Distance(centre, item.Transform.Position) < 1e-4f, $"the {item.Noun} stands off its cell, at {item.Transform.Position}");
        }
    }

    [Fact]
    public void AWallGoesOnTheSideOfTheCellThePointerIsNearest()
    {
        OpenEditor(null);

        for (int d = 0; d < 6; d++)
        {
            // Most of the way from the centre to the side's midpoint, and off to one side of that line.
            var edge = new WallEdge(START, d);
            var towards = edge.Midpoint() - START.ToWorld();
            // At right angles to the line towards the side and a quarter of its length. With 0.7
            // of the way along, the click is about 20 degrees off that line, still short of the 30
            // degrees where the next side would be equally near.
            var across = new Vec3(-towards.Z, 0f, towards.X) * 0.25f;
            UseAt(EditorTool.Wall, START.ToWorld() + towards * 0.7f + across);

            var wall = Editor.board.WallAt(edge);
            Assert.NotNull(wall);
            Assert.True(Vec3.Distance(edge.Midpoint(), wall.Transform.Position) < 1e-4f);
        }
        Assert.Equal(6, Editor.Reading.Level.Walls.Count);
        // The starting hex is alone on the board, so each of its six walls has a hex on one side
        // only.
        Assert.Equal("Added a wall. This wall has a hex on only one side: it blocks nothing until the other side has one.", Panel.Message.Text);
    }

    [Fact]
    public void DraggingPaintsEveryCellPassedAndOneUndoTakesTheStrokeBack()
    {
        OpenEditor(null);

        DragWith(EditorTool.Hex, START.ToWorld(), new HexCoord(4, 0).ToWorld());

        // The drag passes five cells but the first already has the starting hex, so four are
        // added. That is why the undo message says "a hex and 3 more".
        Assert.Equal(5, Editor.Reading.Level.Hexes.Count);
        Host.HoldKey(Key.LeftControl);
        Host.PressKey(Key.Z);
        Host.ReleaseKey(Key.LeftControl);
        Assert.Equal("Undone: added a hex and 3 more.", Panel.Message.Text);
        Assert.Single(Editor.Reading.Level.Hexes);

        DragWith(EditorTool.Hex, START.ToWorld(), new HexCoord(2, 0).ToWorld());
        // Erasing from the far end removes (2, 0) and (1, 0), then is refused at the start. The
        // refusal is the message left showing, and the starting hex the only one left.
        DragWith(EditorTool.Erase, new HexCoord(2, 0).ToWorld(), START.ToWorld());
        Assert.Equal("The piece starts on this hex: move it with the Start tool (T) before removing the hex.", Panel.Message.Text);
        Assert.Single(Editor.Reading.Level.Hexes);
    }

    [Fact]
    public void KeysChooseTheToolsAndTheSaveWritesEveryKindOfObject()
    {
        var session = OpenEditor(null);
        Assert.True(session.IsNew);

        // Chooses the tool by its key and not by its button, then clicks the board; this is the
        // path that UseAt does not cover.
        void With(Key key, Vec3 at)
        {
            Host.PressKey(key);
            Host.Click(ScreenOf(at));
        }
        for (int d = 0; d < 6; d++) With(Key.H, START.Neighbour(d).ToWorld());
        With(Key.W, new WallEdge(START, 1).Midpoint());
        With(Key.F, START.Neighbour(3).ToWorld());
        // R turns the shooter under the pointer by one step, which gives the direction 1 expected
        // in the file.
        KeyAt(START.Neighbour(3).ToWorld(), Key.R);
        With(Key.C, START.Neighbour(0).ToWorld());
        With(Key.M, START.Neighbour(4).ToWorld());
        With(Key.K, START.Neighbour(2).ToWorld());
        // The sticker has to be placed first, because a sticker wall is refused where there is no
        // sticker to carry it.
        With(Key.J, new WallEdge(START.Neighbour(2), 2).Midpoint());
        Host.PressKey(Key.S);

        Assert.StartsWith("Saved ", Panel.Message.Text);
        var saved = SavedLevel();
        var origin = LevelWriter.TopLeft(Editor.Reading.Level.Hexes);
        HexCoord InFile(HexCoord h) => new(h.Q - origin.Q, h.R - origin.R);
        Assert.Equal(InFile(START), saved.Start);
        // The file may name a wall from either of the two hexes it lies between, so the edge is
        // brought to one form before comparing.
        Assert.Equal(new WallEdge(InFile(START), 1), Canonical(Assert.Single(saved.Walls)));
        Assert.Equal(new ShooterHex(InFile(START.Neighbour(3)), 1), Assert.Single(saved.Shooters));
        Assert.Equal(InFile(START.Neighbour(0)), Assert.Single(saved.Catchers));
        Assert.Equal(InFile(START.Neighbour(4)), Assert.Single(saved.Multipliers));
        var sticker = Assert.Single(saved.Stickers);
        Assert.Equal(InFile(START.Neighbour(2)), sticker.Hex);
        Assert.Equal(new WallEdge(InFile(START.Neighbour(2)), 2), Canonical(Assert.Single(sticker.Walls)));
    }

    [Fact]
    public void EraseTakesAWallThenASpecialHexThenTheHexAndTheWallsLeftBesideNoHex()
    {
        // One wall lies between (1, 0) and (2, 0), the other on the outer side of (2, 0), and the
        // catcher stands on (1, 0).
        OpenEditor("map\n@ . .\nend\nwall 1,0 e\nwall 2,0 e\ncatcher 1,0\n");

        UseAt(EditorTool.Erase, new WallEdge(new HexCoord(1, 0), 0).Midpoint() + new Vec3(-0.1f, 0f, 0.2f));
        Assert.Equal("Removed a wall.", Panel.Message.Text);
        // The catcher goes first and its hex stays, so (1, 0) is still in the saved level.
        UseAt(EditorTool.Erase, new HexCoord(1, 0).ToWorld());
        Assert.Equal("Removed the catcher.", Panel.Message.Text);
        // With the inner wall already gone, this hex takes along the outer one, which would
        // otherwise have no hex on either side.
        UseAt(EditorTool.Erase, new HexCoord(2, 0).ToWorld());
        Assert.Equal("Removed a hex and the wall beside it.", Panel.Message.Text);
        UseAt(EditorTool.Erase, new HexCoord(5, 0).ToWorld());
        Assert.Equal("There is nothing here to remove.", Panel.Message.Text);
        Host.PressKey(Key.S);

        var saved = SavedLevel();
        Assert.Equal(new[] { new HexCoord(0, 0), new HexCoord(1, 0) }, saved.Hexes);
        Assert.Empty(saved.Walls);
        Assert.Empty(saved.Catchers);
    }

    [Theory]
    [InlineData(EditorTool.Wall, 7f, 0f, "A wall stands on the side of a hex: there is no hex on either side of this one.")]
    [InlineData(EditorTool.Shooter, 0f, 3f, "A shooter needs a hex under it: add the hex first.")]
    [InlineData(EditorTool.Multiplier, 0f, 0f, "A multiplier cannot stand where the piece starts: its spare piece needs a hex of its own.")]
    [InlineData(EditorTool.Start, 0f, 3f, "The piece starts on a hex: click a hex.")]
    [InlineData(EditorTool.StickerWall, 1.7320508f, 0f, "There is no sticker for the wall to travel with: add one with the Sticker tool (K) first.")]
    [InlineData(EditorTool.Erase, 0f, 0f, "The piece starts on this hex: move it with the Start tool (T) before removing the hex.")]
    public void ARefusedEditSaysWhyInThePlayersWordsAndChangesNothing(EditorTool tool, float x, float z, string message)
    {
        OpenEditor(LINE);
        // Taken before the edit and compared by content afterwards, so an object added and lost,
        // or moved, would be noticed.
        var before = BoardSnapshot.Of(Editor.board);

        UseAt(tool, new Vec3(x, 0f, z));

        Assert.Equal(message, Panel.Message.Text);
        Assert.Equal(EditorPalette.PROBLEM, Panel.Message.Color);
        Assert.True(BoardSnapshot.Of(Editor.board).SameAs(before));
        // A refused edit must leave no step in the history either, or Undo would appear to do
        // nothing.
        Assert.False(Editor.toolbar.Undo.Interactable);
    }

    [Fact]
    public void AToolsButtonShowsItsKeyInATooltipWhileThePointerIsOverIt()
    {
        OpenEditor(LINE);
        var button = Editor.toolbar.ToolButton(EditorTool.Shooter);
        var tip = button.GetComponent<Tooltip>().tip;
        Assert.False(tip.ActiveSelf);

        Host.MoveTo(button.GetComponent<RectTransform>().ScreenRect.Center);
        // Lets the pointer's new position reach the button, which shows its tooltip only while
        // hovered.
        Host.RunFrames(2);

        Assert.True(tip.ActiveSelf);
        Assert.StartsWith("Shooter (F): ", tip.GetComponentInChildren<Label>().Text);
        // A click on a button never reaches the board under it.
        Host.Click(button.GetComponent<RectTransform>().ScreenRect.Center);
        Assert.Equal(EditorTool.Shooter, Editor.Tool);
        // The click chose the tool, and Undo is still off, so no shooter was placed and no refused
        // or accepted edit was recorded.
        Assert.False(Editor.toolbar.Undo.Interactable);
    }

    [Theory]
    [InlineData("", "it keeps the shortest solution (2 moves)", "solution e e")]
    [InlineData("theme moss\nsolution e e\n", "its solution still wins", "theme moss\nsolution e e")]
    [InlineData("solution w\n", "its old solution no longer wins, so the shortest (2 moves) is kept instead", "solution e e")]
    public void AGameLevelKeepsASolutionThatStillWins(string about, string kept, string written)
    {
        // The rows end the file with no solution, with one that wins, and with one that heads west
        // off the map. The theme line in the second row must also survive the save.
        OpenEditor("map\n@ . .\nend\n" + about);

        Host.PressKey(Key.S);

        Assert.Equal($"Saved Test.level: {kept}.", Panel.Message.Text);
        // The line break in front makes sure the expected text starts a line of its own and is not
        // the tail of a longer one.
        Assert.EndsWith("\n" + written + "\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void APlayersLevelIsSavedWithTheModelsShortestSolutionEvenWhereItsOwnStillWins()
    {
        // Two routes of two moves each: east then north-west, or north-east then south-east.
        const string TRIANGLE = "map\n . \n@ .\nend\n";
        var level = LevelParser.Parse("Test.level", TRIANGLE);
        var shortest = ModelSearch.Measure(new MoveModel(level)).Shortest;
        // Picks the route the search did not return, so that keeping the file's own solution and
        // writing the search's would give different files.
        int[] other = shortest.SequenceEqual(new[] { 0, 2 }) ? [1, 5] : [0, 2];
        // Null means the route wins. Without this, the save could replace it for being wrong and
        // the test would prove nothing.
        Assert.Null(ModelSearch.CheckRoute(new MoveModel(level), other));
        var session = OpenEditor(TRIANGLE + $"solution {Directions.Route(other)}\n");
        // Set after opening and before saving, since the save is where a player's level and a game
        // level are treated differently.
        session.IsPlayerLevel = true;

        Host.PressKey(Key.S);

        Assert.Equal("Saved Test.level: it keeps the shortest solution (2 moves).", Panel.Message.Text);
        Assert.Equal(shortest, SavedLevel().Solution);
    }

    [Fact]
    public void AnUnsolvableBoardIsSavedWithoutTheSolutionItLost()
    {
        OpenEditor("map\n@ . .\nend\nsolution e e\n");

        // Removing the middle hex cuts (2, 0) off from the start. The save still goes through, but
        // without a solution line.
        UseAt(EditorTool.Erase, new HexCoord(1, 0).ToWorld());
        Host.PressKey(Key.S);

        Assert.Equal("Saved Test.level: it cannot be solved now, so its old solution is dropped.", Panel.Message.Text);
        Assert.Empty(SavedLevel().Solution);
    }

    [Theory]
    [InlineData("map\n@ . .\nend\n", "solvable, shortest solution 2 moves")]
    [InlineData("map\n. @ .\nend\n", "not solvable")]
    public void TheBoardLineSaysWhetherTheLevelCanBeSolved(string text, string verdict)
    {
        OpenEditor(text);

        // The search runs beside the frames, so this waits in real time for the line to change.
        string expected = $"3 hexes, 0 walls: {verdict}";
        // Frames have to run inside the wait, or the panel would never pick up the verdict. A
        // timeout is not checked here; the assertion below then fails and shows the text that was
        // there.
        SpinWait.SpinUntil(() => { Host.RunFrame(); return Panel.Board.Text == expected; }, TimeSpan.FromSeconds(30));

        Assert.Equal(expected, Panel.Board.Text);
    }

    [Fact]
    public void AFileThatDoesNotParseIsNotOpened()
    {
        File.WriteAllText(FilePath, "map\n@ .\nend\nwall x e\n");

        // The wall line is the fourth of the file, which is the number the message gives after the
        // name.
        var e = Assert.Throws<LevelFormatException>(() => EditorSession.Open(levelsFolder, NAME));

        Assert.Equal("Test.level:4: no hex is labelled 'x' in the map", e.Message);
    }

    [Fact]
    public void AFailedWriteLeavesTheFileAsItWasAndSaysSo()
    {
        OpenEditor(LINE);
        // Something in the way of the temporary file.
        Directory.CreateDirectory(AtomicFile.TemporaryOf(FilePath));

        // The edit makes the board differ from the file, so a write that got through would change
        // the text compared below.
        UseAt(EditorTool.Erase, new HexCoord(2, 0).ToWorld());
        Host.PressKey(Key.S);

        Assert.Contains("could not be written", Panel.Message.Text);
        Assert.Equal(LINE, File.ReadAllText(FilePath));
        // The title still marks the changes as unsaved, so a failed save does not pass for a
        // finished one.
        Assert.Contains("(unsaved changes)", Panel.Title.Text);
    }

    /// <summary>
    /// Each wall can be named from either side. Directions 0 to 2 are kept and 3 to 5 swapped for
    /// the neighbour's view: the west side (3) of (1, 0) becomes the east side (0) of (0, 0).
    /// </summary>
    private static WallEdge Canonical(WallEdge edge) => edge.Direction < 3 ? edge : edge.Opposite;
}
