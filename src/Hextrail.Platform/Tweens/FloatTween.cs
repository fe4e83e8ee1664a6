namespace Hextrail.Platform.Tweens;

/// <summary>Tweens a float read and written through a getter and a setter.</summary>
internal sealed class FloatTween(object target, Func<float> getter, Action<float> setter, float endValue, float duration)
    : ValueTween<float>(target, getter, setter, endValue, duration)
{
    protected override float Plus(float value, float offset) => value + offset;

    protected override float Between(float from, float to, float progress) => from + (to - from) * progress;
}
