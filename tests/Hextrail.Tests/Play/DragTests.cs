/*
 * Holds the button down and moves the pointer frame by frame, checking how far the piece tilts,
 * when the tilt becomes a flip and when a refusal is shown. The tilt follows the change in
 * distance from the press point: 4 degrees for a reference pixel, at most 20 degrees more in a
 * frame, and a flip once the total is past 40. Controller.totalAngle holds the running tilt.
 */
using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class DragTests : PlayTest
{
    [Fact]
    public void ADragCommitsOnlyOnItsThirdGrowingFrameAndLandsOnTheNeighbour()
    {
        var level = TestLevel.Load(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        Host.Press(start);
        // Ten pixels would be 40 degrees, but a frame adds no more than 20, so three growing
        // frames are needed to pass 40.
        DragTo(start + Towards(0, 10));
        Assert.Equal(20f, TiltTowards(level.Player, 0), 2);
        DragTo(start + Towards(0, 20));
        Assert.Equal(40f, Controller.totalAngle);
        Assert.False(level.Player.isFlipping, "exactly 40 degrees is not past the flipping point");
        DragTo(start + Towards(0, 30));
        Assert.True(level.Player.isFlipping);
        RunUntilLanded();
        Host.Release();
        Assert.Equal(FLOWER_CENTRE.Neighbour(0), TestLevel.HexOf(level.Player));
    }

    [Fact]
    public void MovingBackLowersTheTiltButNeverPastTheResetPose()
    {
        var level = TestLevel.Load(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        Host.Press(start);
        DragTo(start + Towards(1, 10));
        Assert.Equal(20f, TiltTowards(level.Player, 1), 2);
        // Four pixels back take off 16 of the 20 degrees.
        DragTo(start + Towards(1, 6));
        Assert.Equal(4f, TiltTowards(level.Player, 1), 2);
        // A pull-back bigger than the tilt left rotates nothing this frame: the piece never tips the other way.
        DragTo(start + Towards(1, 1));
        Assert.Equal(0f, Controller.totalAngle);
        Assert.InRange(TiltTowards(level.Player, 1), 0f, 4.01f);

        Host.Release();
        Assert.Equal(0f, TiltTowards(level.Player, 1), 2);
        Assert.Equal(FLOWER_CENTRE.ToWorld(HexUtilities.PLAYER_HEIGHT), level.Player.Transform.Position);
    }

    [Fact]
    public void SweepingIntoAnotherDirectionSnapsBackAndTiltsTowardsItFromZero()
    {
        var level = TestLevel.Load(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        Host.Press(start);
        DragTo(start + Towards(0, 4));
        Assert.Equal(16f, TiltTowards(level.Player, 0), 2);
        // The distance grows from 4 to 6 pixels, so the new direction starts with 2 pixels, or 8
        // degrees, and not with the 16 already tilted.
        DragTo(start + Towards(1, 6));

        Assert.Equal(1, Controller.previousDirectionIndex);
        Assert.Equal(8f, Controller.totalAngle, 3);
        Assert.Equal(8f, TiltTowards(level.Player, 1), 2);
        // The whole turn is 8 degrees too, which shows that the first tilt was undone and not
        // added to.
        Assert.Equal(8f, TotalTurn(level.Player), 1);
    }

    /// <summary>Window sizes and their screen pixels to a pixel of the reference resolution, 1280x720.</summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1280, 720, 1f },
        { 3840, 2160, 3f },
        { 2560, 1080, 1.5f },
        { 800, 600, 0.625f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void DragDistancesAreReferencePixelsSoEveryWindowTiltsAlike(int width, int height, float scale)
    {
        // Resized before ScreenOf is asked, so the press point belongs to this window. The scale
        // is the smaller of the two ratios to 1280x720: 2560x1080 gives 2 and 1.5, hence 1.5.
        Host.Resize(width, height);
        var level = TestLevel.Load(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        // Steps of 2 reference pixels, 8 degrees each: under the cap of a frame, so each shows whole.
        Host.Press(start);
        for (int step = 1; step <= 4; step++)
        {
            DragTo(start + Towards(1, 2f * step * scale));
            Assert.Equal(8f * step, Controller.totalAngle, 3);
        }
        Assert.False(level.Player.isFlipping);
        // From 8 to 11 reference pixels adds 12 degrees to the 32 reached: 44, past the flipping
        // point.
        DragTo(start + Towards(1, 11f * scale));
        Assert.True(level.Player.isFlipping);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ARefusedDragShowsTheMarkerOnlyPast150PixelsAndAtMostEvery015Seconds(int width, int height, float scale)
    {
        Host.Resize(width, height);
        var level = TestLevel.Load(Host, LINE);
        var start = ScreenOf(new HexCoord(0, 0));
        var shown = new List<(float time, float distance)>();

        Host.Press(start);
        float last = Controller.timeForErrorEffect;
        for (int frame = 1; frame <= 90; frame++)
        {
            float distance = frame * 4f;
            DragTo(start + Towards(3, distance * scale));
            // A changed timeForErrorEffect means the marker was shown anew in this frame.
            if (Controller.timeForErrorEffect != last) shown.Add((Time.Now, distance));
            last = Controller.timeForErrorEffect;
        }

        Assert.True(shown.Count >= 5, $"the marker showed {shown.Count} times");
        // The pointer goes out 4 reference pixels a frame, so the first distance past 150 is 152.
        Assert.InRange(shown[0].distance, 150.01f, 154f);
        // The small allowance is for float rounding in the times.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i].time - shown[i - 1].time >= Controller.ERROR_EFFECT_SPEED - 1e-4f);
        Assert.Equal(0f, Controller.totalAngle);
        var marker = level.Player.errorEffect.Transform;
        Assert.Equal(new HexCoord(0, 0).ToWorld(HexUtilities.PLAYER_HEIGHT) + HexUtilities.movementDeltas[3] / 2f, marker.Position);
        Assert.Equal(90f, marker.EulerAngles.Y, 2);
    }

    [Fact]
    public void PressesDuringTheFadeInAreLost()
    {
        // Start returns while the level is still fading in, so the drag below falls within the
        // fade.
        var level = TestLevel.Start(Host, FLOWER);
        var start = ScreenOf(FLOWER_CENTRE);

        Host.Drag(start, start + Towards(0, 200), frames: 30);
        Assert.True(Controller.isLevelTransitioning);
        Assert.Equal(0f, TiltTowards(level.Player, 0), 2);

        // Pressed in the fade and held past its end: the press itself must fall after the fade to
        // count.
        Host.Press(start);
        Host.RunUntil(() => !Controller.isLevelTransitioning);
        Host.Hold(5);
        Assert.Equal(FLOWER_CENTRE, TestLevel.HexOf(level.Player));
        Assert.False(level.Player.isFlipping, "a button held since the fade-in is no press");
    }
}
