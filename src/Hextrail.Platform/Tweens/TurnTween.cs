namespace Hextrail.Platform.Tweens;

using Hextrail.Platform.Scenes;

/// <summary>
/// Adds an Euler turn to a local rotation bit by bit: each frame applies only the part of the turn
/// since the last frame, so it adds to whatever else turns the object at the same time.
/// </summary>
internal sealed class TurnTween : Tween
{
    private readonly Transform transform;
    private readonly Vec3 turn;
    private double applied;

    public TurnTween(Transform transform, Vec3 eulerTurn, float duration)
        : base(transform, duration)
    {
        this.transform = transform;
        turn = eulerTurn;
    }

    protected override void Begin() => applied = 0.0;

    protected override void Apply(double progress)
    {
        var step = Euler.ToQuaternion(turn * (float)(progress - applied));
        applied = progress;
        transform.LocalRotation = step * transform.LocalRotation;
    }
}
