namespace Hextrail.Platform.Tweens;

using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

/// <summary>
/// A running animation of one value towards an end value. Settings chain (<c>SetDelay(1).SetEase(...)</c>)
/// and may be changed until the delay has passed: the start value is read only then.
/// </summary>
public abstract class Tween
{
    // Elapsed time is measured from game time rather than summed frame by frame, so a tween
    // lands on the same frame as a routine waiting the same number of seconds.
    private readonly double createdAt;
    private readonly SceneObject owner;
    private float delay;
    private Ease ease = Tweens.DEFAULT_EASE;
    private int loops = 1;
    private LoopType loopType;
    private Action onComplete;
    private bool started;
    private bool killed;

    protected Tween(object target, float duration)
    {
        Target = target;
        Duration = Math.Max(duration, 0f);
        createdAt = Time.PreciseNow;
        owner = target switch
        {
            Transform transform => transform.SceneObject,
            Component component => component.SceneObject,
            SceneObject sceneObject => sceneObject,
            _ => null,
        };
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by.</summary>
    public object Target { get; }

    public float Duration { get; }

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    protected bool IsRelative { get; private set; }

    /// <summary>Ran to its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Still waiting or playing: not complete, not killed, and its target object not destroyed.</summary>
    public bool IsActive => !killed && !IsComplete && owner is not { IsDestroyed: true };

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(seconds, 0f);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles in all; -1 loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(count, 1);
        loopType = type;
        return this;
    }

    /// <summary>Runs once, when the tween reaches its end. An endless tween never does.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween SetRelative()
    {
        IsRelative = true;
        return this;
    }

    /// <summary>Stops where it is, or with <paramref name="complete"/> jumps to the end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            killed = true;
            return;
        }
        StartIfNeeded();
        Finish(loops > 0 ? loops - 1 : CycleAt(Math.Max(Elapsed, 0.0)));
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Begin();

    /// <summary>
    /// Shows the value at <paramref name="progress"/>: 0 is the start value, 1 the end value; incremental
    /// loops go beyond 1 (2 is the end of the second cycle) and some eases overshoot.
    /// </summary>
    protected abstract void Apply(double progress);

    internal void Advance()
    {
        if (!IsActive) return;
        double elapsed = Elapsed;
        if (elapsed < 0.0) return;
        StartIfNeeded();
        if (Duration <= 0f)
        {
            Finish(0);
            return;
        }
        int cycle = CycleAt(elapsed);
        if (loops > 0 && cycle >= loops)
        {
            Finish(loops - 1);
            return;
        }
        float fraction = (float)(elapsed / Duration - cycle);
        bool backwards = loopType == LoopType.Yoyo && (cycle & 1) == 1;
        Apply(CycleBase(cycle) + Easing.Evaluate(ease, backwards ? 1f - fraction : fraction));
    }

    private double Elapsed => Time.PreciseNow - createdAt - delay;

    private int CycleAt(double elapsed) => Duration <= 0f ? 0 : (int)Math.Min(Math.Floor(elapsed / Duration), int.MaxValue);

    private double CycleBase(int cycle) => loopType == LoopType.Incremental ? cycle : 0.0;

    private void StartIfNeeded()
    {
        if (started) return;
        started = true;
        Begin();
    }

    private void Finish(int lastCycle)
    {
        bool endsBackwards = loopType == LoopType.Yoyo && (lastCycle & 1) == 1;
        Apply(CycleBase(lastCycle) + (endsBackwards ? 0.0 : 1.0));
        IsComplete = true;
        onComplete?.Invoke();
    }
}
