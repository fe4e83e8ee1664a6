/*
 * Exercises tweens of position, rotation, scale and plain floats, along with easing, looping,
 * delay, killing and completion. The constructor runs frame 1 at time 0, so a tween created in a
 * test starts from 0 and its value after a given run time can be computed exactly. A test creates
 * tweens through Tweens, advances the host in seconds or frames, then reads the transform or the
 * tween's IsActive and IsComplete. Most use linear easing where a midway value is checked, because
 * progress then equals elapsed time over duration.
 */
namespace Hextrail.Platform.Tests.Tweens;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.Tweens;
using Hextrail.Platform.UserInterface;

public class TweenTests : EngineTest
{
    private const float TOLERANCE = 1e-4f;

    public TweenTests() => Host.RunFrame(); // frame 1, game time 0: tweens below start at 0

    private static Transform NewTransform(string name = "obj") => new SceneObject(name).Transform;

    /// <summary>
    /// Angle in degrees between two rotations. The absolute dot product is taken because q and -q
    /// are the same rotation, and the clamp keeps rounding from pushing it past 1, where Acos gives
    /// NaN. A dot of 0.7071 gives 2 * 45 = 90 degrees.
    /// </summary>
    private static float AngleBetween(Quat a, Quat b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quat.Dot(Quat.Normalize(a), Quat.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    private static void AssertClose(Vec3 expected, Vec3 actual, float tolerance = TOLERANCE) =>
        Assert.True(Vec3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The names pick the branch inside the test: "relative turn" uses LocalRotateBy, and the other
    /// value falls through to LocalRotate.
    /// </summary>
    public static TheoryData<string> EndlessSpins => new() { "relative turn", "incremental rotate-to" };

    [Theory]
    [MemberData(nameof(EndlessSpins))]
    public void EndlessIncrementalSpinAddsTheSameTurnEverySecond(string kind)
    {
        var spinner = NewTransform();
        var tween = kind == "relative turn"
            ? Tweens.LocalRotateBy(spinner, new Vec3(0, 90, 0), 1f)
            : Tweens.LocalRotate(spinner, new Vec3(0, 90, 0), 1f);
        tween.SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // Half a loop is checked first, so a spin that jumped by whole turns would fail. Each
        // later second must add a full 90 degrees to the last loop's end, instead of starting
        // again from 0.
        Host.RunSeconds(0.5f);
        Assert.True(AngleBetween(Euler.ToQuaternion(new Vec3(0, 45, 0)), spinner.LocalRotation) < 1e-2f);
        Host.RunSeconds(0.5f);
        for (int second = 1; second <= 3; second++)
        {
            var expected = Euler.ToQuaternion(new Vec3(0, 90 * second, 0));
            Assert.True(AngleBetween(expected, spinner.LocalRotation) < 1e-2f,
                $"after {second} s: {spinner.LocalEulerAngles}");
            if (second < 3) Host.RunSeconds(1f);
        }
        // The angle is read back as 270, not -90, and the tween stays active because a loop count
        // of -1 has no end.
        Assert.Equal(270f, spinner.LocalEulerAngles.Y, 1);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// The endless tween makes five loops of 60 degrees in one second and the other adds 30, giving
    /// 330. Were either to write an absolute rotation, it would wipe out the other's share.
    /// </summary>
    [Fact]
    public void RelativeTurnsAddToOtherRotationsAtTheSameTime()
    {
        var ring = NewTransform();
        Tweens.LocalRotateBy(ring, new Vec3(0, 60, 0), 0.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Tweens.LocalRotateBy(ring, new Vec3(0, 30, 0), 1f).SetEase(Ease.Linear);
        Host.RunSeconds(1f);
        Assert.True(AngleBetween(Euler.ToQuaternion(new Vec3(0, 330, 0)), ring.LocalRotation) < 1e-2f,
            ring.LocalEulerAngles.ToString());
    }

    [Fact]
    public void RotationTakesTheShortestPath()
    {
        var turning = NewTransform();
        Tweens.Rotate(turning, new Vec3(0, 0, 270), 1f).SetEase(Ease.Linear);
        Host.RunSeconds(0.5f);
        Assert.Equal(315f, turning.EulerAngles.Z, 1); // -45, not +135

        var glyph = NewTransform("glyph");
        // 1080 degrees is three whole turns, so the end is the same rotation as the start and the
        // glyph finishes unturned.
        Tweens.Rotate(glyph, new Vec3(0, 0, 1080), 0.2f);
        Host.RunSeconds(0.2f);
        Assert.True(AngleBetween(Quat.Identity, glyph.Rotation) < 1e-2f);
    }

    [Fact]
    public void DelayHoldsTheTweenAndItsStartIsReadWhenTheDelayEnds()
    {
        var mover = NewTransform();
        var tween = Tweens.MoveLocal(mover, new Vec3(3, 0, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Host.RunSeconds(0.25f);
        Assert.Equal(Vec3.Zero, mover.LocalPosition);
        mover.LocalPosition = new Vec3(1, 0, 0); // moved by something else during the delay
        // The clock now stands at 0.75, which is 0.25 s into the 0.5 s move. From the start read
        // at the end of the delay, x is 1 + (3 - 1) * 0.5 = 2; a start read at creation would give
        // 1.5.
        Host.RunSeconds(0.5f);
        AssertClose(new Vec3(2, 0, 0), mover.LocalPosition, 1e-3f);
        Host.RunSeconds(0.25f);
        Assert.Equal(new Vec3(3, 0, 0), mover.LocalPosition);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// A tween and a routine wait of equal length must end on the same frame, so scripts can use
    /// either to time a step.
    /// </summary>
    [Fact]
    public void EndsOnTheFrameARoutineWaitingAsLongResumes()
    {
        var obj = new SceneObject("host");
        var host = obj.AddComponent<RoutineHost>();
        int tweenDone = 0, waitDone = 0;
        Tweens.MoveY(obj.Transform, 1f, 0.2f).OnComplete(() => tweenDone = Time.FrameCount);
        host.StartRoutine(Waiting());
        Host.RunSeconds(0.5f);
        Assert.Equal(waitDone, tweenDone);
        // Both counters begin at 0, so without this check the test would pass even if neither
        // callback ran.
        Assert.NotEqual(0, tweenDone);

        TimedRoutine Waiting()
        {
            yield return Wait.Seconds(0.2f);
            waitDone = Time.FrameCount;
        }
    }

    private sealed class RoutineHost : Behaviour { }

    /// <summary>
    /// Even with no duration to divide by, the tweens must reach their ends, and a single frame is
    /// enough.
    /// </summary>
    [Fact]
    public void ZeroDurationTweenLandsAtOnce()
    {
        var camera = NewTransform("camera");
        Tweens.Move(camera, new Vec3(0, 5, -2), 0f);
        Tweens.Rotate(camera, new Vec3(30, 0, 0), 0f);
        Host.RunFrame();
        Assert.Equal(new Vec3(0, 5, -2), camera.Position);
        Assert.True(AngleBetween(Euler.ToQuaternion(new Vec3(30, 0, 0)), camera.Rotation) < 1e-3f);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtTheStartAndLandsExactlyOnTheEnd(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);

        var scaled = NewTransform();
        var target = new Vec3(0.3f, 1.7f, 2.9f);
        Tweens.Scale(scaled, target, 0.3f).SetEase(ease);
        Host.RunSeconds(0.3f);
        // Compared without a tolerance: the final scale has to be the requested target, not a
        // value that rounding left beside it.
        Assert.Equal(target, scaled.LocalScale);
    }

    /// <summary>
    /// The expected values follow from the usual formulas. InOutQuad at 0.25 is 2 * 0.25² = 0.125
    /// and at 0.75 is 1 - 2 * 0.25² = 0.875; InOutSine at 0.25 is (1 - cos 45°) / 2 = 0.1464.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    public void EasesShapeTheMiddle(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingEasesPassTheEnd(Ease ease)
    {
        float highest = 0f;
        // Samples the inside of the curve in steps of 0.01 and leaves out both ends, where the
        // value is 0 or 1 whatever the shape.
        for (int i = 1; i < 100; i++) highest = MathF.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.05f, $"{ease} peaks at {highest}");
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done. Restart runs from 0 again and gives 0.25, Yoyo
    /// runs back from 1 and gives 0.75, Incremental goes on from 1 and gives 1.25. The end values
    /// differ in the same way, and Yoyo finishes where it began.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void TwoLoopsAQuarterIntoTheSecondAndAtTheEnd(LoopType type, float atQuarter, float atEnd)
    {
        var mover = NewTransform();
        Tweens.MoveLocal(mover, new Vec3(1, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(2, type);
        Host.RunSeconds(1.25f);
        Assert.Equal(atQuarter, mover.LocalPosition.X, 3);
        Host.RunSeconds(0.75f);
        Assert.Equal(atEnd, mover.LocalPosition.X, 5);
    }

    /// <summary>
    /// Three loops of 0.25 s end at 0.75 s, and the callback must wait for the last of them.
    /// </summary>
    [Fact]
    public void CompletionIsReportedOnceAfterTheLastLoop()
    {
        var mover = NewTransform();
        int calls = 0;
        float at = -1f;
        var tween = Tweens.MoveY(mover, 2f, 0.25f).SetLoops(3).OnComplete(() => { calls++; at = Time.Now; });
        Host.RunSeconds(2f);
        Assert.Equal(1, calls);
        Assert.Equal(0.75f, at, 2);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // Completing a tween that has already finished must not report a second time.
        tween.Kill(complete: true);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Kill returns how many tweens it stopped: the spin and the lift, but not the tween on the
    /// other object. Without the complete argument the ring stays where it was and no completion is
    /// reported.
    /// </summary>
    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var ring = new SceneObject("ring");
        var other = NewTransform("other");
        int completions = 0;
        var spin = Tweens.LocalRotateBy(ring.Transform, new Vec3(0, 90, 0), 1f).SetLoops(-1, LoopType.Incremental);
        var lift = Tweens.MoveY(ring.Transform, 1f, 1f).OnComplete(() => completions++);
        var untouched = Tweens.MoveY(other, 1f, 1f);
        Host.RunSeconds(0.5f);
        var stoppedAt = ring.Transform.LocalPosition;

        Assert.Equal(2, Tweens.Kill(ring)); // the object stands for its transform
        Host.RunSeconds(1f);
        Assert.Equal(stoppedAt, ring.Transform.LocalPosition);
        Assert.False(spin.IsActive || lift.IsActive);
        Assert.Equal(0, completions);
        Assert.True(untouched.IsComplete);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndReports()
    {
        var mover = NewTransform();
        int completions = 0;
        Tweens.MoveLocal(mover, new Vec3(4, 0, 0), 1f).OnComplete(() => completions++);
        Host.RunSeconds(0.25f);
        Tweens.Kill(mover, complete: true);
        // Checked before another frame runs, so Kill itself must write the end value and call the
        // callback.
        Assert.Equal(new Vec3(4, 0, 0), mover.LocalPosition);
        Assert.Equal(1, completions);
        Host.RunSeconds(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RelativeEndIsAddedToTheStart()
    {
        var laser = NewTransform("laser");
        laser.Position = new Vec3(10, 10, 0);
        // With SetRelative the vector is an offset: 10 + 50 = 60 and 10 - 50 = -40.
        Tweens.Move(laser, new Vec3(50, -50, 0), 0.2f).SetRelative();
        Host.RunSeconds(0.2f);
        AssertClose(new Vec3(60, -40, 0), laser.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShakeStaysWithinItsStrengthAndReturnsToTheStart(bool fadeOut)
    {
        var cannon = NewTransform("cannon");
        var rest = new Vec3(1, 2, 3);
        cannon.LocalPosition = rest;
        var shake = Tweens.ShakePosition(cannon, 2f, strength: 0.4f, vibrato: 100, fadeOut: fadeOut);
        float largest = 0f;
        // The shake lasts 2 s, or 120 frames of 1/60 s. The loop measures the first 119, and the
        // frame after it must finish the tween and put the cannon back at rest.
        for (int frame = 0; frame < 119; frame++)
        {
            Host.RunFrame();
            largest = MathF.Max(largest, Vec3.Distance(rest, cannon.LocalPosition));
        }
        // The lower bound proves that the cannon really moved; the upper one allows only for
        // rounding beyond the strength.
        Assert.InRange(largest, 0.1f, 0.4f + TOLERANCE);
        Host.RunFrame();
        Assert.True(shake.IsComplete);
        Assert.Equal(rest, cannon.LocalPosition);
    }

    /// <summary>
    /// Destroying the target ends the tween without completing it, so cleanup placed in OnComplete
    /// does not run in this case.
    /// </summary>
    [Fact]
    public void TweenOfADestroyedObjectStopsSilently()
    {
        var doomed = new SceneObject("doomed");
        int completions = 0;
        var tween = Tweens.MoveY(doomed.Transform, 5f, 1f).OnComplete(() => completions++);
        Host.RunSeconds(0.25f);
        SceneObject.Destroy(doomed);
        Host.RunFrame();
        Assert.False(tween.IsActive);
        Host.RunSeconds(1f);
        Assert.Equal(0, completions);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void FloatTweenFollowsItsTargetsLife()
    {
        var panel = new SceneObject("panel").AddComponent<Image>();
        panel.Color = Color.Clear;
        // The getter and setter hide which object is being changed, so the panel is passed as
        // well. That link is what lets Kill(panel) find the tween.
        Tweens.To(() => panel.Color.A, a => panel.Color = panel.Color.WithAlpha(a), 1f, 1f, panel).SetEase(Ease.Linear);
        Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, panel.Color.A, 3);
        Assert.Equal(1, Tweens.Kill(panel));
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var obj = NewTransform();
        var image = new SceneObject("image").AddComponent<Image>();
        Tweens.Move(obj, new Vec3(5, 0, 0), 100f);
        Tweens.Rotate(obj, new Vec3(0, 90, 0), 100f);
        Tweens.LocalRotateBy(obj, new Vec3(0, 90, 0), 1f).SetLoops(-1, LoopType.Incremental);
        Tweens.ShakePosition(NewTransform("shaken"), 100f, 1f);
        Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 100f, image);
        // These frames let the tweens start before counting begins, so one-off start costs are not
        // measured.
        Host.RunFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Advance is called directly to keep allocations from the rest of a frame out of the
        // count.
        for (int i = 0; i < 100; i++) Tweens.Advance();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
