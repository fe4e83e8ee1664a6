/*
 * Checks when routines started on a behaviour resume, in what order they run and when they end. A
 * test starts an iterator with StartRoutine, steps the host a fixed number of frames and then
 * compares what the iterator recorded in captured locals. Frame 1 is run first, so routines start
 * at game time 0 and their resume frames can be worked out by hand.
 */
namespace Hextrail.Platform.Tests.Timing;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

public class RoutineTests : EngineTest
{
    private sealed class Host_ : Behaviour { }

    private Host_ MakeHost(string name = "host") => new SceneObject(name).AddComponent<Host_>();

    [Fact]
    public void SecondsWaitResumesOnTheFirstFrameAtOrAfterTheWait()
    {
        var host = MakeHost();
        float resumedAt = -1f;
        int resumedFrame = -1;
        Host.RunFrame(); // frame 1 at time 0
        host.StartRoutine(Waiting());
        Host.RunFrames(30);
        Assert.Equal(13, resumedFrame); // 12 steps of 1/60 s after frame 1
        Assert.Equal(0.2f, resumedAt, 4);

        TimedRoutine Waiting()
        {
            yield return Wait.Seconds(0.2f);
            resumedAt = Time.Now;
            resumedFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// StartRoutine runs the body up to its first yield before it returns, so frame 1 is recorded
    /// with no further frame run. Two more frames then add 2 and 3.
    /// </summary>
    [Fact]
    public void FirstStepRunsAtOnceAndYieldNullWaitsOneFrame()
    {
        var host = MakeHost();
        var frames = new List<int>();
        Host.RunFrame();
        host.StartRoutine(Steps());
        Assert.Equal(new[] { 1 }, frames);
        Host.RunFrames(2);
        Assert.Equal(new[] { 1, 2, 3 }, frames);

        TimedRoutine Steps()
        {
            for (int i = 0; i < 3; i++)
            {
                frames.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void WaitingForAnotherRoutineAndNestedIterators()
    {
        var host = MakeHost();
        var order = new List<string>();
        Host.RunFrame();
        host.StartRoutine(Outer());
        Host.RunFrames(60);
        Assert.Equal(new[] { "inner-start", "inner-end", "nested", "outer-end" }, order);

        TimedRoutine Inner()
        {
            order.Add("inner-start");
            yield return Wait.Seconds(0.1f);
            order.Add("inner-end");
        }
        TimedRoutine Nested()
        {
            yield return null;
            order.Add("nested");
        }
        TimedRoutine Outer()
        {
            // Inner is started as a routine of its own and waited for, while Nested is yielded as
            // a bare iterator that Outer drives itself. Both have to finish before the next line
            // runs.
            yield return host.StartRoutine(Inner());
            yield return Nested();
            order.Add("outer-end");
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void RoutineStopsWithItsHost(string how)
    {
        var host = MakeHost();
        int ticks = 0;
        Host.RunFrame();
        var routine = host.StartRoutine(Forever());
        Host.RunFrames(3);
        int before = ticks;
        switch (how)
        {
            case "destroy": SceneObject.Destroy(host.SceneObject); break;
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "stop": host.StopRoutine(routine); break;
        }
        Host.RunFrames(5);
        // Switching the object on again must not revive the routine, since deactivation ended it
        // rather than paused it.
        if (how == "deactivate") host.SceneObject.SetActive(true);
        Host.RunFrames(5);
        // One extra tick is tolerated, in case a step already due still runs. A surviving routine
        // would add about ten.
        Assert.InRange(ticks, before, before + 1);
        Assert.True(routine.IsDone);

        TimedRoutine Forever()
        {
            while (true) { ticks++; yield return null; }
        }
    }
}
