/*
 * Loads small text maps into a headless game, clicks or drags at screen points, runs frames, then
 * reads the pieces and their effects back through Controller or the loaded level. ScreenOf gives
 * the screen point of a hex and Towards(direction, pixels) an offset from it, with 0 for east and
 * 3 for west. An accepted move is waited out until the piece lands; a refused one is judged by the
 * error marker, its sparks and sound, and by the piece keeping its hex.
 */
using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class ClickTests : PlayTest
{
    /// <summary>Start at 0,0 with a second piece at 1,-1: west is off the board for both.</summary>
    private const string TWO_ROWS = "map\n@ . .\n b . .\nend";

    [Fact]
    public void AClickMovesTowardsThePointerButNotWhenItIsOnThePiece()
    {
        var level = TestLevel.Load(Host, FLOWER);

        // Twenty pixels off the centre still counts as on the piece. The 30 frames leave time for
        // a wrongly accepted move to show.
        Host.Click(ScreenOf(FLOWER_CENTRE) + Towards(2, 20));
        Host.RunFrames(30);
        Assert.Equal(FLOWER_CENTRE, TestLevel.HexOf(level.Player));

        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(2)));
        Assert.True(level.Player.isFlipping);
        RunUntilLanded();
        Assert.Equal(FLOWER_CENTRE.Neighbour(2), TestLevel.HexOf(level.Player));
        // The flip and the landing are heard, not only seen.
        Assert.True(level.Player.flipEffect.GetComponent<AudioSource>().IsPlaying);
        Assert.True(level.Player.landEffect.GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void AClickDuringAFlipIsLost()
    {
        var level = TestLevel.Load(Host, LINE);

        // The target is two hexes away, yet a click gives only a direction: one flip to 1,0.
        Host.Click(ScreenOf(new HexCoord(2, 0)));
        Assert.True(level.Player.isFlipping);
        // Had this click been kept, the piece would go on to 2,0 and lay a second segment; the
        // frames run after the landing leave time for that.
        Host.Click(ScreenOf(new HexCoord(2, 0)));
        RunUntilLanded();
        Host.RunFrames(30);

        Assert.Equal(new HexCoord(1, 0), TestLevel.HexOf(level.Player));
        Assert.Single(level.Player.tailSegments.segments);
    }

    [Fact]
    public void ARefusedClickAlwaysShowsTheMarkerAndPlaysOneSoundForAllBlockedPieces()
    {
        TestLevel.Load(Host, TWO_ROWS, new HexCoord(1, -1));
        var (first, second) = (Controller.players[0], Controller.players[1]);
        var west = ScreenOf(new HexCoord(0, 0)) + Towards(3, 60);

        Host.Click(west);
        float firstShown = Controller.timeForErrorEffect;
        Host.Click(west);

        Assert.True(Controller.timeForErrorEffect > firstShown, "a second click within 0.15 s shows the marker again");
        foreach (var piece in new[] { first, second })
        {
            // Half a step west of the piece puts the marker on the edge that refused the move.
            Assert.Equal(piece.Transform.Position + HexUtilities.movementDeltas[3] / 2f, piece.errorEffect.Transform.Position);
            Assert.True(piece.errorParticle.IsPlaying);
        }
        Assert.True(first.errorAudio.IsPlaying);
        Assert.False(second.errorAudio.IsPlaying);
        Assert.Equal(new HexCoord(0, 0), TestLevel.HexOf(first));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedMoveStaysLitForAThirdOfASecondWhileThePieceNudgesTowardsTheBlockedEdge(bool reducedMotion)
    {
        AccessibilitySettings.reducedMotion = reducedMotion;
        var level = TestLevel.Load(Host, LINE);
        var bar = level.Player.errorEffect.GetComponentInChildren<MeshRenderer>();
        // The nudge moves this child, not the piece, so the piece's own position can be checked as
        // unchanged at the end.
        var model = level.Player.Transform.GetChild(0);

        Host.Click(ScreenOf(new HexCoord(0, 0)) + Towards(3, 100));
        // The marker's own step may come before the controller's in the frame of the refusal.
        Host.RunFrame();
        float shown = Time.Now;
        float furthestWest = 0f;
        while (Time.Now < shown + 0.3f)
        {
            Assert.True(bar.Enabled, $"the marker is gone {Time.Now - shown:0.00} s after the refusal");
            // The model may lean west of its piece but never east of it, nor sideways along Z.
            Assert.True(model.LocalPosition.Z == 0f && model.Position.X <= level.Player.Transform.Position.X);
            furthestWest = MathF.Max(furthestWest, level.Player.Transform.Position.X - model.Position.X);
            Host.RunFrame();
        }
        // Together with the loop this brackets the marker's life: still lit up to 0.3 s after the
        // refusal, gone by about 0.6 s.
        Host.RunSeconds(0.3f);

        Assert.False(bar.Enabled);
        Assert.Equal(Vec3.Zero, model.LocalPosition);
        if (reducedMotion) Assert.Equal(0f, furthestWest);
        else Assert.InRange(furthestWest, 0.05f, 0.2f);
        Assert.Equal(new HexCoord(0, 0).ToWorld(HexUtilities.PLAYER_HEIGHT), level.Player.Transform.Position);
    }

    [Fact]
    public void TwoPiecesInARowBlockEachOther()
    {
        TestLevel.Load(Host, "map\n@ . . .\nend", new HexCoord(1, 0));
        var (rear, front) = (Controller.players[0], Controller.players[1]);
        // Taken before the click, to prove later that the front piece's marker was not moved.
        var frontMarker = front.errorEffect.Transform.Position;

        Host.Click(ScreenOf(new HexCoord(3, 0)));
        Host.RunFrames(20);

        // The front piece has 2,0 free, but the rear one is blocked by it, so neither moves, and
        // only the blocked piece shows the refusal.
        Assert.Equal(new HexCoord(0, 0), TestLevel.HexOf(rear));
        Assert.Equal(new HexCoord(1, 0), TestLevel.HexOf(front));
        Assert.True(rear.errorParticle.IsPlaying);
        Assert.False(front.errorParticle.IsPlaying);
        Assert.Equal(frontMarker, front.errorEffect.Transform.Position);
    }

    [Fact]
    public void WallsAndTheTailRefuseMovesAcrossThem()
    {
        var level = TestLevel.Load(Host, "map\n . a\n. @ .\n . .\nend\nwall a sw");

        // Hex a is the north-east neighbour, and the wall on its south-west side lies between it
        // and the piece.
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(1)));
        Host.RunFrames(20);
        Assert.Equal(FLOWER_CENTRE, TestLevel.HexOf(level.Player));

        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        RunUntilLanded();
        // Beyond the segment, so the click is a move west and not a tap on the tail.
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(3)));
        Host.RunFrames(10);
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), TestLevel.HexOf(level.Player));
        Assert.True(level.Player.errorParticle.IsPlaying, "stepping back onto the tail is refused");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 47f)]
    [InlineData(1f / 13f)]
    public void LandedPiecesSitOnTheLatticeTurnedByWholeSixths(float step)
    {
        // A host of its own, so that the landing is tried with three frame lengths; the result
        // must not depend on them.
        var host = new HeadlessHost(step);
        var level = TestLevel.Load(host, FLOWER);
        // From the centre east, then round the ring without meeting the tail: relative to the
        // centre 1,0, then 0,1, -1,1, -1,0 and 0,-1.
        var route = new[] { 0, 2, 3, 4, 5 };
        var at = FLOWER_CENTRE;
        foreach (int d in route)
        {
            at = at.Neighbour(d);
            var target = ScreenOf(at);
            // Even directions are clicked and odd ones dragged. A drag starts on the hex the piece
            // stands on, found as the neighbour of the target in the opposite direction: for 5
            // that is (5 + 3) % 6 = 2.
            if (d % 2 == 0) host.Click(target);
            else host.Drag(ScreenOf(at.Neighbour((d + 3) % 6)), ScreenOf(at.Neighbour((d + 3) % 6)) + Towards(d, 80), frames: 4, release: false);
            Assert.True(host.RunUntil(() => !level.Player.isFlipping, 600));
            host.Release();

            var p = level.Player.Transform.Position;
            Assert.Equal(at, TestLevel.HexOf(level.Player));
            Assert.Equal(HexUtilities.PLAYER_HEIGHT, p.Y);
            // The hex check above would pass a piece slightly off its centre; these catch such
            // drift. 0.8660254 is half the square root of 3.
            AssertMultiple(p.X, 0.8660254f, 1e-4f);
            AssertMultiple(p.Z, 0.5f, 1e-4f);
            var e = level.Player.Transform.EulerAngles;
            foreach (float angle in new[] { e.X, e.Y, e.Z }) AssertMultiple(angle, 60f, 0.01f);
        }
    }

    private static void AssertMultiple(float value, float step, float tolerance)
    {
        // Distance to the nearest multiple, from either side: 119.995 with step 60 gives 1.99992,
        // rounds to 2 and leaves 0.005. An angle just under 360 passes too.
        float rest = MathF.Abs(value / step - MathF.Round(value / step)) * step;
        Assert.True(rest < tolerance, $"{value} is not a multiple of {step}");
    }
}
