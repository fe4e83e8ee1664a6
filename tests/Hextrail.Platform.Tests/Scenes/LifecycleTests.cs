/*
 * Pins down when behaviours are created, started, stepped and destroyed within a host frame.
 * Recorder components write each call, with its frame number, into one journal list owned by the
 * test, and the cases compare that journal with the expected lines. Add wires a recorder to the
 * journal and attaches it; Host.RunFrame then moves time on.
 */
namespace Hextrail.Platform.Tests.Scenes;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

public class LifecycleTests : EngineTest
{
    /// <summary>Writes every lifecycle call and routine step into a shared journal.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> journal;
        public string label;
        public bool startRoutine;

        protected internal override void OnCreated() => journal.Add($"{label}:created");
        protected internal override void OnSceneStart()
        {
            journal.Add($"{label}:start@{Time.FrameCount}");
            if (startRoutine) StartRoutine(Steps());
        }
        protected internal override void OnFrame() => journal.Add($"{label}:frame@{Time.FrameCount}");

        private TimedRoutine Steps()
        {
            while (true)
            {
                // Yielding before the first entry means that a routine started in frame 1 writes
                // nothing until it is resumed in frame 2.
                yield return null;
                journal.Add($"{label}:routine@{Time.FrameCount}");
            }
        }
    }

    private readonly List<string> journal = new();

    private Recorder Add(string label, SceneObject obj = null, bool routine = false)
    {
        obj ??= new SceneObject(label);
        // The fields must be set before AddComponent, because on an active object that call runs
        // OnCreated, which already writes to the journal.
        var r = new Recorder { journal = journal, label = label, startRoutine = routine };
        obj.AddComponent(r);
        return r;
    }

    [Fact]
    public void FrameRunsSceneStartsThenFrameStepsThenRoutinesThenDestruction()
    {
        var a = Add("a", routine: true);
        Add("b");
        Host.RunFrames(2);

        // Creation comes before any frame. Both starts precede both frame steps, and the routine
        // resumes only after the frame steps of frame 2.
        Assert.Equal(new[]
        {
            "a:created", "b:created",
            "a:start@1", "b:start@1", "a:frame@1", "b:frame@1",
            "a:frame@2", "b:frame@2", "a:routine@2",
        }, journal);

        // Destroy only marks the object here; it is gone once the next frame has run.
        SceneObject.Destroy(a.SceneObject);
        Assert.False(a.SceneObject.IsDestroyed); // not before the end of the frame
        Host.RunFrame();
        Assert.True(a.SceneObject.IsDestroyed);
        Assert.DoesNotContain("a:routine@4", journal);
    }

    [Fact]
    public void ObjectActivatedMidFrameStartsOnTheNextFrame()
    {
        var late = new SceneObject("late");
        // Deactivating the object before the recorder is added holds back OnCreated until the
        // object is activated.
        late.SetActive(false);
        Add("late", late);
        var trigger = Add("trigger");
        Host.RunFrame();
        Assert.DoesNotContain("late:created", journal);

        journal.Clear();
        trigger.SceneObject.AddComponent(new ActivateOnFrame { target = late });
        Host.RunFrame(); // frame 2: the trigger's scene start runs, then its frame step activates "late"
        Host.RunFrame();

        // Sorting both sides leaves the order between the two objects open; the next check fixes
        // the one order that matters. The trigger activates the object again in frame 3, yet
        // "late:created" appears only once.
        Assert.Equal(new[] { "trigger:frame@2", "late:created", "trigger:frame@3", "late:start@3", "late:frame@3" }
            .OrderBy(s => s), journal.OrderBy(s => s));
        Assert.True(journal.IndexOf("late:created") < journal.IndexOf("late:start@3"));
        Assert.DoesNotContain("late:frame@2", journal);
    }

    private sealed class ActivateOnFrame : Behaviour
    {
        public SceneObject target;
        protected internal override void OnFrame() => target.SetActive(true);
    }

    [Fact]
    public void DisabledBehaviourAndInactiveObjectGetNoFrameSteps()
    {
        var disabled = Add("off");
        // The recorder was already created when it was disabled, so only its start and frame lines
        // must be missing.
        disabled.Enabled = false;
        var parent = new SceneObject("parent");
        Add("child", new SceneObject("child", parent));
        Host.RunFrame();
        // The child itself stays switched on; its parent's state alone stops its frame steps.
        parent.SetActive(false);
        Host.RunFrame();

        Assert.DoesNotContain(journal, l => l.StartsWith("off:start") || l.StartsWith("off:frame"));
        Assert.Contains("child:frame@1", journal);
        Assert.DoesNotContain("child:frame@2", journal);
    }

    [Fact]
    public void DelayedDestroyWaitsForItsGameTime()
    {
        var obj = new SceneObject("doomed");
        Host.RunFrame();
        SceneObject.Destroy(obj, 0.5f);
        Host.RunUntil(() => obj.IsDestroyed, 120);
        // Destruction falls on a whole frame, so it may come up to one step after the half second.
        // The small margin below allows for rounding in the summed time.
        Assert.InRange(Time.Now, 0.5f - 1e-4f, 0.5f + Host.Step);
    }
}
