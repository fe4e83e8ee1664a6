using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Timing;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class UndoRedoTests : ComfortsTest
{
    /// <summary>
    /// Four moves east: the first lands on the multiplier m and releases n's spare piece below; the
    /// fourth lands on the shooter s, which fires the main piece on to the catcher c.
    /// </summary>
    private const string SHOT_AND_RELEASE = "map\n@ m . . s . c\n n . . . . . .\nend\nmultiplier m n\nshooter s e\ncatcher c";

    /// <summary>Five rows of six, the piece in the middle: moves seldom run into the edge or the tail.</summary>
    private const string OPEN_FIELD = "map\n. . . . . .\n . . . . . .\n. . @ . . .\n . . . . . .\n. . . . . .\nend";

    /// <summary>Eight in a row: six moves east leave the last hex open, so the level goes on.</summary>
    private const string LONG_LINE = "map\n@ . . . . . . .\nend";

    [Fact]
    public void EveryUndoKeyStepsBackATurnAndEveryRedoKeyReplaysItToTheIdenticalBoard()
    {
        var level = TestLevel.Load(Host, SHOT_AND_RELEASE);
        var boards = new List<string> { Board() };
        for (int i = 0; i < 4; i++)
        {
            Press(Key.D);
            boards.Add(Board());
        }
        Assert.Equal(2, Controller.players.Count);
        Assert.Equal(new HexCoord(6, 0), HexOf(level.Player));

        Press(Key.Backspace);
        Assert.Equal(boards[3], Board());
        Press(Key.U);
        Assert.Equal(boards[2], Board());
        Chord(Key.Z, Key.LeftControl);
        Assert.Equal(boards[1], Board());
        Chord(Key.Z, Key.RightControl);
        Assert.Equal(boards[0], Board());
        Press(Key.Backspace);
        Assert.Equal(boards[0], Board());

        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(boards[1], Board());
        Chord(Key.Z, Key.LeftControl, Key.LeftShift);
        Assert.Equal(boards[2], Board());
        Chord(Key.Y, Key.RightControl);
        Chord(Key.Y, Key.RightControl);
        Assert.Equal(boards[4], Board());
        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(boards[4], Board());
    }

    [Fact]
    public void RestartGoesBackToTheStartInOneRewindAndEveryTurnCanBeRedone()
    {
        TestLevel.Load(Host, SHOT_AND_RELEASE);
        var start = Board();
        for (int i = 0; i < 4; i++) Press(Key.D);
        var end = Board();

        Host.PressKey(Key.R);
        // One rewind: every piece is on its way back at once.
        Assert.All(Controller.players, p => Assert.True(p.isRewinding));
        Settle();
        Assert.Equal(start, Board());

        for (int i = 0; i < 4; i++) Chord(Key.Y, Key.LeftControl);
        Assert.Equal(end, Board());
    }

    [Fact]
    public void ATapOnTheTailCanBeRedoneAndANewMoveEndsTheRedoing()
    {
        var level = TestLevel.Load(Host, OPEN_FIELD);
        Press(Key.D);
        var afterFirst = Board();
        Press(Key.X);

        Tap(level.Player.tailSegments.segments[0]);
        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(afterFirst, Board());

        // South-east would still be open after this move: only the ended redoing keeps it from being made.
        Press(Key.Z);
        var other = Board();
        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(other, Board());
    }

    /// <summary>The piece starts on the shooter s and is fired to the catcher c as the level opens; that shot is no turn to undo.</summary>
    [Fact]
    public void TheShotAsTheLevelOpensIsNoTurnForUndoRestartOrTheHistory()
    {
        var level = TestLevel.Load(Host, "map\n s . c .\n. . . .\nend\nstart s\nshooter s e\ncatcher c");
        Rest();
        var opened = Board();
        Assert.Equal(level.Definition.Labels['c'], HexOf(level.Player));

        Press(Key.Backspace);
        Assert.Equal(opened, Board());
        Press(Key.D);
        Press(Key.Z);
        Assert.Equal(new[] { 0, 4 }, Keys.History.Moves);

        Press(Key.R);
        Assert.Equal(opened, Board());
        Chord(Key.Y, Key.LeftControl);
        Assert.Equal(new[] { 0 }, Keys.History.Moves);
    }

    [Fact]
    public void HoldingUndoRepeatsAtASteadyPaceAndStopsAtTheStart()
    {
        var level = TestLevel.Load(Host, LONG_LINE);
        for (int i = 0; i < 6; i++) Press(Key.D);

        var undoneAt = new List<float>();
        int length = level.Player.tailSegments.segments.Count;
        Host.HoldKey(Key.Backspace);
        for (int frame = 0; frame < 240; frame++)
        {
            Host.RunFrame();
            int now = level.Player.tailSegments.segments.Count;
            if (now < length) undoneAt.Add(Time.Now);
            length = now;
        }
        Host.ReleaseKey(Key.Backspace);
        Settle();

        Assert.Equal(6, undoneAt.Count);
        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        Assert.Empty(level.Player.tailSegments.segments);
        // The first repeat waits a little longer, as a keyboard's does; then one turn every interval.
        Assert.InRange(undoneAt[1] - undoneAt[0], KeyRepeat.DELAY - Host.Step, KeyRepeat.DELAY + Host.Step * 1.5f);
        for (int i = 2; i < undoneAt.Count; i++)
            Assert.InRange(undoneAt[i] - undoneAt[i - 1], KeyRepeat.INTERVAL - Host.Step, KeyRepeat.INTERVAL + Host.Step * 1.5f);
    }
}
