namespace Hextrail.Platform;

/// <summary>Tweens a float read and written through a getter and a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float endValue;
    private float start;
    private float end;

    public FloatTween(object target, Func<float> getter, Action<float> setter, float endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    protected override void Begin()
    {
        start = getter();
        end = IsRelative ? start + endValue : endValue;
    }

    protected override void Apply(double progress) =>
        setter(progress == 1.0 ? end : start + (end - start) * (float)progress);
}
