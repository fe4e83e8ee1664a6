/*
 * Checks that a timed object, with its child, is destroyed on the first frame at or after its
 * delay. Time is counted from the frame in which the component starts.
 */
using Hextrail.Effects;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Tests.Effects;

public sealed class TimedObjectDestructorTests : GameTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheObjectGoesOnTheFirstFrameAtOrAfterItsDelay(float delay)
    {
        var obj = new SceneObject("spawnedEffect");
        var child = new SceneObject("sparks", obj);
        obj.AddComponent<TimedObjectDestructor>().delay = delay;

        Host.RunFrame();
        float startedAt = Time.Now;
        while (!obj.IsDestroyed)
        {
            // Fails if the object outlives its delay; the small margin absorbs float rounding.
            // With delay 0 it is gone after the first frame, and the loop is skipped.
            Assert.True(Time.Now - startedAt < delay - 1e-6f, $"still there at {Time.Now - startedAt} s");
            Host.RunFrame();
        }

        Assert.InRange(Time.Now - startedAt, delay - 1e-6f, delay + Host.Step);
        Assert.True(child.IsDestroyed);
        Assert.Null(SceneObject.Find("spawnedEffect"));
    }
}
