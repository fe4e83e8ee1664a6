using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class KeyMoveTests : ComfortsTest
{
    /// <summary>A second piece at 1,-1 below the first: west is off the board for both, south-east is blocked by the other piece.</summary>
    private const string TWO_ROWS = "map\n@ . .\n b . .\nend";

    private const string LONE_HEX = "map\n@\nend";

    public static TheoryData<string, int, int> Boards()
    {
        var data = new TheoryData<string, int, int>();
        for (int d = 0; d < 6; d++)
        {
            data.Add(FLOWER, 1, d);   // every key moves
            data.Add(LONE_HEX, 1, d); // every key is refused
        }
        data.Add(TWO_ROWS, 2, 0);      // both pieces move
        data.Add(TWO_ROWS, 2, 3);      // refused for both
        data.Add(TWO_ROWS, 2, 5);      // refused for one, so neither moves
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void EachKeyMovesOrIsRefusedExactlyAsAClickOnThatNeighbour(string text, int pieces, int direction)
    {
        var extra = pieces == 2 ? new[] { new HexCoord(1, -1) } : Array.Empty<HexCoord>();
        var (clicked, clickedMarkers) = Outcome(text, extra, () =>
            Host.Click(ScreenOf(HexOf(Controller.players[0])) + Towards(direction, 150)));
        var (keyed, keyedMarkers) = Outcome(text, extra, () => Host.PressKey(MoveKeys.For(direction)));

        Assert.Equal(clicked, keyed);
        Assert.Equal(clickedMarkers, keyedMarkers);
    }

    [Fact]
    public void AKeyDuringTheFadeInIsLostTheLatestDuringAFlipIsMadeAfterItAndCtrlTurnsThemIntoCommands()
    {
        var level = TestLevel.Start(Host, FLOWER);
        Host.PressKey(Key.D);
        Assert.True(Host.RunUntil(() => !Controller.isLevelTransitioning, 300));
        Assert.Equal(FLOWER_CENTRE, HexOf(level.Player));

        Host.PressKey(Key.D);
        Assert.True(level.Player.isFlipping);
        Host.PressKey(Key.A);
        Host.PressKey(Key.W);
        RestAfterTypedMove();
        Assert.Equal(FLOWER_CENTRE.Neighbour(0).Neighbour(2), HexOf(level.Player));
        Assert.Equal(2, level.Player.tailSegments.segments.Count);
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        Settle();
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), HexOf(level.Player));

        // Ctrl+Z is undo, not a move down-left; Ctrl+D is nothing at all.
        Chord(Key.D, Key.LeftControl);
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), HexOf(level.Player));
        Chord(Key.Z, Key.LeftControl);
        Assert.Equal(FLOWER_CENTRE, HexOf(level.Player));
    }

    [Fact]
    public void AMoveKeyTypedDuringARewindIsMadeAfterItUnlessAnotherCommandFollows()
    {
        var level = TestLevel.Load(Host, FLOWER);
        Press(Key.D);
        Press(Key.W);

        Host.PressKey(Key.Backspace);
        Assert.True(level.Player.isRewinding);
        Host.PressKey(Key.Z);
        RestAfterTypedMove();
        Assert.Equal(FLOWER_CENTRE.Neighbour(0).Neighbour(4), HexOf(level.Player));

        Host.PressKey(Key.Backspace);
        Host.PressKey(Key.W);
        Host.PressKey(Key.R);
        RestAfterTypedMove();
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), HexOf(level.Player));
        Assert.Single(level.Player.tailSegments.segments);
    }

    /// <summary>Still, then the frame in which a kept key makes its move, and still again after it.</summary>
    private void RestAfterTypedMove()
    {
        Rest();
        Settle();
    }

    /// <summary>
    /// Loads the level afresh, acts and waits for rest: each refused-move marker's place, turn, sparks
    /// and sound as the action leaves them, then the board and whether each piece's landing is heard.
    /// </summary>
    private (string board, List<string> feedback) Outcome(string text, HexCoord[] extra, Action act)
    {
        TestLevel.Load(Host, text, extra);
        act();
        var feedback = Controller.players.Select(p =>
            $"{p.errorEffect.Transform.Position} {p.errorEffect.Transform.EulerAngles} {p.errorParticle.IsPlaying} {p.errorAudio.IsPlaying}").ToList();
        Settle();
        feedback.AddRange(Controller.players.Select(p => $"landing heard: {p.landEffect.GetComponent<AudioSource>().IsPlaying}"));
        return (Board(), feedback);
    }
}
