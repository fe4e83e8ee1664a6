namespace Hextrail.Platform;

/// <summary>Tweens a vector (a position or a scale) read and written through a getter and a setter.</summary>
internal sealed class Vec3Tween : Tween
{
    private readonly Func<Vec3> getter;
    private readonly Action<Vec3> setter;
    private readonly Vec3 endValue;
    private Vec3 start;
    private Vec3 end;

    public Vec3Tween(object target, Func<Vec3> getter, Action<Vec3> setter, Vec3 endValue, float duration)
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
