using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Play;

public sealed class RewindTests : SpecialsTest
{
    /// <summary>Six in a row: four moves east leave one hex to go, so the level stays open.</summary>
    private const string ROW = "map\n@ . . . . .\nend";

    /// <summary>
    /// A piece on the top row whose shooter at 2,0 fires east over a gap, and a walker on the row
    /// below (from 1,-1) moving in step: the top piece is fired while the walker stands still.
    /// </summary>
    private const string SHOT_AND_WALK = """
        map
        @ . s   c .
         . . . . . .
        end
        shooter s e
        catcher c
        """;

    private static readonly HexCoord[] TOP_PATH = { new(0, 0), new(1, 0), new(2, 0), new(4, 0), new(5, 0) };
    private static readonly HexCoord[] WALKER_PATH = { new(1, -1), new(2, -1), new(3, -1), new(4, -1) };

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void TouchingASegmentFlipsThePieceBackOntoIt(int touched)
    {
        var level = TestLevel.Load(Host, ROW);
        Move(0, 0, 0, 0);
        var undone = level.Player.tailSegments.segments.Skip(touched).ToList();

        Tap(level.Player.tailSegments.segments[touched]);
        Host.RunFrame();

        Assert.All(undone, s => Assert.True(s.IsDestroyed));

        var player = level.Player;
        Assert.Equal(new HexCoord(touched, 0), HexOf(player));
        Assert.Equal(Enumerable.Range(0, touched).Select(q => new HexCoord(q, 0)), TailOf(player));
        Assert.False(player.IsBusy);
        Assert.Equal(player.Transform.Position, player.resetTilePosition);
        var head = player.tailSegments.segmentBeneathPlayer;
        Assert.Equal(new HexCoord(touched, 0), HexOf(head));
        Assert.True(head.GetComponent<MeshRenderer>().Enabled);
    }

    [Fact]
    public void TheMainPieceJoltsTheCameraAndSparklesAtTheTouchedSegmentUntilItsLastFlip()
    {
        var level = TestLevel.Load(Host, ROW);
        Move(0, 0);
        var touched = level.Player.tailSegments.segments[1];
        var at = touched.Transform.Position;

        var p = Camera.Main.WorldToScreenPoint(at);
        Host.Click(new Vec2(p.X, p.Y));

        Assert.True(level.Player.isRewinding && level.Player.isFlipping);
        Assert.True(level.Player.camShake.shaking);
        var during = SceneObject.Find("rewindDurationEffect");
        Assert.Equal(at, during.Transform.Position);
        Assert.True(during.GetComponent<AudioSource>().PlayOnAwake);
        // The segment goes only when the piece lands on it again.
        Assert.Equal(2, level.Player.tailSegments.segments.Count);

        Host.RunFrame();
        Assert.True(level.Player.isFlipping);
        Assert.Equal(at, SceneObject.Find("rewindCompleteEffect").Transform.Position);

        Settle();
        Host.RunSeconds(0.15f);
        Assert.True(during.IsDestroyed);
        Assert.Single(level.Player.tailSegments.segments);
    }

    [Fact]
    public void TouchingASegmentOnAShooterTakesThePieceBackToWhereItEnteredTheShooter()
    {
        var level = TestLevel.Load(Host, "map\n@ s   c . .\nend\nshooter s e\ncatcher c");
        Move(0, 0);
        Assert.Equal(new[] { new HexCoord(0, 0), new HexCoord(1, 0), new HexCoord(3, 0) }, TailOf(level.Player));

        Tap(level.Player.tailSegments.segments[1]);

        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        Assert.Empty(level.Player.tailSegments.segments);
    }

    /// <summary>
    /// After three moves east the top piece has been fired once (its tail 0,0 1,0 2,0 4,0) and the
    /// walker has taken three steps. Each touch must put both back exactly as they stood before the
    /// touched turn; the indexes are places along each piece's path.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 2)]    // the top piece's newest: one shared turn
    [InlineData(0, 2, 1, 1)]    // on the shooter: the shot and the move into the shooter
    [InlineData(0, 1, 1, 1)]    // the top piece was fired within the undone part: the walker steps one fewer
    [InlineData(1, 2, 3, 2)]    // the walker's newest
    [InlineData(1, 1, 1, 1)]    // the top piece was fired meanwhile: it steps one more than the walker
    [InlineData(1, 0, 0, 0)]
    public void EachPieceStepsBackByItsOwnShareOfTheUndoneTurns(int piece, int segment, int topAt, int walkerAt)
    {
        TestLevel.Load(Host, SHOT_AND_WALK, WALKER_PATH[0]);
        var (top, walker) = (Controller.players[0], Controller.players[1]);
        Move(0, 0, 0);
        Assert.Equal((TOP_PATH[4], WALKER_PATH[3]), (HexOf(top), HexOf(walker)));

        Tap(Controller.players[piece].tailSegments.segments[segment]);

        Assert.Equal((TOP_PATH[topAt], WALKER_PATH[walkerAt]), (HexOf(top), HexOf(walker)));
        Assert.Equal(TOP_PATH.Take(topAt), TailOf(top));
        Assert.Equal(WALKER_PATH.Take(walkerAt), TailOf(walker));
        Assert.False(top.IsBusy || walker.IsBusy);
    }
}
