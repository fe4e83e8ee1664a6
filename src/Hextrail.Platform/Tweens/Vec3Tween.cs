namespace Hextrail.Platform.Tweens;

/// <summary>Tweens a vector (a position or a scale) read and written through a getter and a setter.</summary>
internal sealed class Vec3Tween(object target, Func<Vec3> getter, Action<Vec3> setter, Vec3 endValue, float duration)
    : ValueTween<Vec3>(target, getter, setter, endValue, duration)
{
    protected override Vec3 Plus(Vec3 value, Vec3 offset) => value + offset;

    protected override Vec3 Between(Vec3 from, Vec3 to, float progress) => from + (to - from) * progress;
}
