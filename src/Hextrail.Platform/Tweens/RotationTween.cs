namespace Hextrail.Platform.Tweens;

using Hextrail.Platform.Scenes;

/// <summary>
/// Turns a rotation to an end rotation the shortest way round. The turn is kept as an axis and an
/// angle, so incremental loops keep adding the same turn about the same axis.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Func<Quat> getter;
    private readonly Action<Quat> setter;
    private readonly Quat endValue;
    private Quat start;
    private Quat end;
    private Vec3 axis;
    private float angle;

    public RotationTween(Transform target, Func<Quat> getter, Action<Quat> setter, Quat endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = Quat.Normalize(endValue);
    }

    protected override void Begin()
    {
        start = getter();
        end = IsRelative ? Quat.Normalize(endValue * start) : endValue;
        var turn = Quat.Normalize(end * Quat.Inverse(start));
        if (turn.W < 0f) turn = Quat.Negate(turn); // the short way round
        float sinHalf = MathF.Sqrt(turn.X * turn.X + turn.Y * turn.Y + turn.Z * turn.Z);
        angle = 2f * MathF.Atan2(sinHalf, turn.W);
        axis = sinHalf > 1e-7f ? new Vec3(turn.X, turn.Y, turn.Z) / sinHalf : Vec3.UnitY;
    }

    protected override void Apply(double progress) =>
        setter(progress == 1.0 ? end : Quat.CreateFromAxisAngle(axis, angle * (float)progress) * start);
}
