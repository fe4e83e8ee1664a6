/*
 * Runs the same pointer gestures with steady controls on and off, and measures how far the piece
 * tilts or moves. The setting is assigned before the level is loaded, then a press is held,
 * dragged or released frame by frame through the host. Moves are read from the piece's hex or from
 * its tail, which gains one segment a move.
 */
using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class SteadyControlsTests : PlayTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongDragMakesOneMoveWithSteadyControlsAndRollsOnWithout(bool steady)
    {
        AccessibilitySettings.steadyControls = steady;
        var level = TestLevel.Load(Host, "map\n@ . . . .\nend");
        var start = ScreenOf(new HexCoord(0, 0));

        Host.Press(start);
        // The pointer travels 8 pixels a frame, 480 in all, far beyond the 60 at which a steady
        // drag tips the piece.
        for (int frame = 1; frame <= 60; frame++) DragTo(start + Towards(0, 8f * frame));
        RunUntilLanded();
        Host.Release();
        Host.RunFrames(20);

        int moves = level.Player.tailSegments.segments.Count;
        if (steady) Assert.Equal(1, moves);
        else Assert.True(moves > 1, "without steady controls a held drag goes on as the next move");
    }

    [Fact]
    public void ASteadyDragTiltsWithThePointerAndTipsPast60ReferencePixels()
    {
        AccessibilitySettings.steadyControls = true;
        var level = TestLevel.Load(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        Host.Press(start);
        for (int distance = 10; distance <= 60; distance += 10)
        {
            DragTo(start + Towards(2, distance));
            // The tilt grows in proportion to the distance, reaching 40 degrees at 60 pixels; at
            // 30 pixels it is 20.
            Assert.Equal(distance * 40f / 60f, TiltTowards(level.Player, 2), 2);
        }
        Assert.False(level.Player.isFlipping, "at 60 pixels the tilt is exactly the tipping point");
        DragTo(start + Towards(2, 62));
        Assert.True(level.Player.isFlipping);
    }

    /// <summary>A press on the hex up-right of the start, held a second, that wanders some pixels before its release.</summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 5f, true)]
    [InlineData(true, 20f, false)]
    public void ASlowPressIsAClickWithSteadyControlsWhenItEndsNearWhereItBegan(bool steady, float wander, bool moves)
    {
        AccessibilitySettings.steadyControls = steady;
        var level = TestLevel.Load(Host, FLOWER);
        var target = ScreenOf(FLOWER_CENTRE.Neighbour(1));

        Host.Press(target);
        Host.Hold(60);
        // The wander is a single step straight up just before the release: 5 pixels still count as
        // a click, 20 do not.
        DragTo(target + new Vec2(0f, wander));
        Host.Release();
        Host.RunFrames(20);

        Assert.Equal(moves ? FLOWER_CENTRE.Neighbour(1) : FLOWER_CENTRE, TestLevel.HexOf(level.Player));
    }

    [Fact]
    public void ASlowStillPressOnTheTailRewindsWithSteadyControls()
    {
        AccessibilitySettings.steadyControls = true;
        var level = TestLevel.Load(Host, FLOWER);
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        RunUntilLanded();

        // The piece has moved east, so its start hex now holds the only tail segment, and this
        // press lands on that.
        Host.Press(ScreenOf(FLOWER_CENTRE));
        Host.Hold(45);
        Host.Release();
        // An empty tail alone is not enough: input must be open again too, so that the piece is
        // read after the rewind has ended.
        Assert.True(Host.RunUntil(() => Controller.IsInputOpen && level.Player.tailSegments.segments.Count == 0, 300));
        Assert.Equal(FLOWER_CENTRE, TestLevel.HexOf(level.Player));
    }
}
