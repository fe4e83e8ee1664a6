using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Editor;

public sealed class LevelEditorTests : EditorTest
{
    private const string LINE = "# Three in a row.\nmap\n@ . .\nend\n";

    [Fact]
    public void ADraggedHexIsSavedOnlyOnceAlignedAndThenAtItsNewHex()
    {
        OpenEditor(LINE);
        var target = new HexCoord(2, -1);

        // Dropped a little off the centre of the hex below and left of the row's end.
        DragBy(new HexCoord(2, 0).ToWorld(), target.ToWorld() - new HexCoord(2, 0).ToWorld() + new Vec3(0.25f, 0f, 0.15f));
        Host.PressKey(Key.S);

        Assert.Contains("Not saved: hex 3 is off the lattice", Panel.Message.Text);
        Assert.True(Editor.problemMarker.ActiveSelf);
        Assert.Equal(LINE, File.ReadAllText(FilePath));

        Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.StartsWith("Saved ", Panel.Message.Text);
        Assert.False(Editor.problemMarker.ActiveSelf);
        var saved = SavedLevel();
        Assert.Equal(new[] { new HexCoord(0, 0), new HexCoord(1, 0), target }.ToHashSet(), saved.Hexes.ToHashSet());
        Assert.StartsWith("# Three in a row.\n", File.ReadAllText(FilePath));
        Assert.DoesNotContain("(unsaved changes)", Panel.Title.Text);
    }

    [Theory]
    [InlineData(0f, 0.6f, "is on the lattice but between hex centres")] // aligns to z 0.5, no hex row
    [InlineData(0f, 1.2f, "is on the lattice but between hex centres")] // aligns to z 1.0
    [InlineData(1.6f, 0f, "and hex 2 both stand on hex 1,0")] // aligns onto its neighbour
    public void AnAlignedObjectThatIsNoHexOfTheFileIsRefusedByName(float dx, float dz, string problem)
    {
        OpenEditor(LINE);

        DragBy(new HexCoord(2, 0).ToWorld(), new Vec3(-dx, 0f, dz));
        Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.Contains("Not saved: hex 3", Panel.Message.Text);
        Assert.Contains(problem, Panel.Message.Text);
        Assert.Equal(LINE, File.ReadAllText(FilePath));
    }

    [Fact]
    public void KeysAddEveryKindOfObjectAtThePointerAndTheSaveWritesThemAll()
    {
        var session = OpenEditor(null);
        Assert.True(session.IsNew);
        var start = new HexCoord(0, 0);

        // A ring of hexes round the start, each dropped a little off its centre.
        for (int d = 0; d < 6; d++) KeyAt(start.Neighbour(d).ToWorld() + new Vec3(0.2f, 0f, -0.1f), Key.H);
        var e = start.Neighbour(0);
        var w = start.Neighbour(3);
        KeyAt(new WallEdge(start, 1).Midpoint() + new Vec3(0.1f, 0f, 0.05f), Key.W);
        KeyAt(w.ToWorld(), Key.F);
        KeyAt(e.ToWorld(), Key.C);
        KeyAt(w.ToWorld(), Key.R); // the shooter now fires north-east
        KeyAt(start.Neighbour(4).ToWorld(), Key.M);
        KeyAt(start.Neighbour(2).ToWorld(), Key.K);
        KeyAt(new WallEdge(start.Neighbour(2), 2).Midpoint(), Key.W);
        KeyAt(new WallEdge(start.Neighbour(2), 2).Midpoint(), Key.J);
        Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.StartsWith("Saved ", Panel.Message.Text);
        var saved = SavedLevel();
        var origin = LevelWriter.TopLeft(Editor.Reading.Level.Hexes);
        HexCoord InFile(HexCoord h) => new(h.Q - origin.Q, h.R - origin.R);
        Assert.Equal(7, saved.Hexes.Count);
        Assert.Equal(InFile(start), saved.Start);
        Assert.Equal(new WallEdge(InFile(start), 1), Canonical(Assert.Single(saved.Walls)));
        Assert.Equal(new ShooterHex(InFile(w), 1), Assert.Single(saved.Shooters));
        Assert.Equal(InFile(e), Assert.Single(saved.Catchers));
        Assert.Equal(InFile(start.Neighbour(4)), Assert.Single(saved.Multipliers));
        var sticker = Assert.Single(saved.Stickers);
        Assert.Equal(InFile(start.Neighbour(2)), sticker.Hex);
        Assert.Equal(new WallEdge(InFile(start.Neighbour(2)), 2), Canonical(Assert.Single(sticker.Walls)));
    }

    [Fact]
    public void RemoveTakesTheObjectUnderThePointerButNeverThePiece()
    {
        OpenEditor("map\n@ . .\nend\nwall 1,0 e\n");

        KeyAt(new HexCoord(0, 0).ToWorld(), Key.X);
        Assert.Contains("always has its piece", Panel.Message.Text);
        KeyAt(new WallEdge(new HexCoord(1, 0), 0).Midpoint(), Key.X);
        KeyAt(new HexCoord(2, 0).ToWorld(), Key.X);
        Host.PressKey(Key.S);

        var saved = SavedLevel();
        Assert.Equal(new[] { new HexCoord(0, 0), new HexCoord(1, 0) }, saved.Hexes);
        Assert.Empty(saved.Walls);
    }

    [Theory]
    [InlineData(3f, true, "the piece stands off the board, at hex -1,2")]
    [InlineData(-0.3f, false, "the piece is off the lattice")]
    public void ThePieceMustEndOnABoardHex(float dz, bool align, string problem)
    {
        OpenEditor(LINE);

        DragBy(new HexCoord(0, 0).ToWorld(HexUtilities.PLAYER_HEIGHT), new Vec3(0f, 0f, dz));
        if (align) Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.Contains(problem, Panel.Message.Text);
        Assert.Equal(LINE, File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("", "it keeps the shortest solution (2 moves)", "solution e e")]
    [InlineData("theme moss\nsolution e e\n", "its solution still wins", "theme moss\nsolution e e")]
    [InlineData("solution w\n", "its old solution no longer wins, so the shortest (2 moves) is kept instead", "solution e e")]
    public void ASavedLevelKeepsASolutionThatWins(string about, string kept, string written)
    {
        OpenEditor("map\n@ . .\nend\n" + about);

        Host.PressKey(Key.S);

        Assert.Equal($"Saved Test.level: {kept}.", Panel.Message.Text);
        Assert.EndsWith("\n" + written + "\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void AnUnsolvableBoardIsSavedWithoutTheSolutionItLost()
    {
        OpenEditor("map\n@ . .\nend\nsolution e e\n");

        KeyAt(new HexCoord(1, 0).ToWorld(), Key.X);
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
        SpinWait.SpinUntil(() => { Host.RunFrame(); return Panel.Board.Text == expected; }, TimeSpan.FromSeconds(30));

        Assert.Equal(expected, Panel.Board.Text);
    }

    [Fact]
    public void AFileThatDoesNotParseIsNotOpened()
    {
        File.WriteAllText(FilePath, "map\n@ .\nend\nwall x e\n");

        var e = Assert.Throws<LevelFormatException>(() => EditorSession.Open(levelsFolder, NAME));

        Assert.Equal("Test.level:4: no hex is labelled 'x' in the map", e.Message);
    }

    [Fact]
    public void AFailedWriteLeavesTheFileAsItWasAndSaysSo()
    {
        OpenEditor(LINE);
        // Something in the way of the temporary file.
        Directory.CreateDirectory(AtomicFile.TemporaryOf(FilePath));

        KeyAt(new HexCoord(2, 0).ToWorld(), Key.X);
        Host.PressKey(Key.S);

        Assert.Contains("could not be written", Panel.Message.Text);
        Assert.Equal(LINE, File.ReadAllText(FilePath));
        Assert.Contains("(unsaved changes)", Panel.Title.Text);
    }

    private static WallEdge Canonical(WallEdge edge) => edge.Direction < 3 ? edge : edge.Opposite;
}
