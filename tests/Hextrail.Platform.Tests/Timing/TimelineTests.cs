/*
 * Checks that waits taken from one Timeline keep to a fixed schedule instead of restarting from
 * each late resume, using a host with coarse frames.
 */
namespace Hextrail.Platform.Tests.Timing;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

public class TimelineTests : EngineTest
{
    private sealed class Host_ : Behaviour { }

    // Frames of 0.07 s never land on a step of 0.1 s: plain waits would each overshoot and add up.
    [Fact]
    public void EachStepResumesOnTheFirstFrameAtOrAfterItsOwnTimeHoweverLateTheLastOneRan()
    {
        var host = new HeadlessHost(0.07f);
        host.RunFrame();
        var resumed = new List<float>();
        new SceneObject("host").AddComponent<Host_>().StartRoutine(Script());
        host.RunSeconds(1.2f);

        Assert.Equal(10, resumed.Count);
        // Bounds are absolute, so lateness cannot pile up. The third step is due at 0.3 and
        // resumes at 0.35, while plain waits would get there at 0.42.
        for (int k = 0; k < resumed.Count; k++)
            Assert.InRange(resumed[k], 0.1f * (k + 1) - 1e-4f, 0.1f * (k + 1) + 0.07f);

        TimedRoutine Script()
        {
            var timeline = new Timeline();
            for (int k = 0; k < 10; k++)
            {
                yield return timeline.Wait(0.1f);
                resumed.Add(Time.Now);
            }
        }
    }
}
