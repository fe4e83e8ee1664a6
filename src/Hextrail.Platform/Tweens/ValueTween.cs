/*
 * Reads the start value once in Begin, when the delay has passed, then writes a blend through the
 * setter on each Apply; subclasses supply the arithmetic for T.
 */
namespace Hextrail.Platform.Tweens;

/// <summary>Tweens a value that blends in a straight line, read and written through a getter and a setter.</summary>
internal abstract class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T start = default!;
    private T end = default!;

    protected ValueTween(object target, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    protected abstract T Plus(T value, T offset);

    protected abstract T Between(T from, T to, float progress);

    protected override void Begin()
    {
        start = getter();
        end = IsRelative ? Plus(start, endValue) : endValue;
    }

    /// <summary>
    /// Exactly 1 writes the end value itself, free of blend rounding. Progress beyond 1
    /// extrapolates: from 10 to 15, progress 2 gives 20.
    /// </summary>
    protected override void Apply(double progress) =>
        setter(progress == 1.0 ? end : Between(start, end, (float)progress));
}
