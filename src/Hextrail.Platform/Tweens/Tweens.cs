namespace Hextrail.Platform.Tweens;

using Hextrail.Platform.Scenes;

/// <summary>
/// The tween service: starts tweens and advances every running one once per frame, after the timed
/// routines, on game time. A tween on a transform has that transform as its target; a tween whose
/// target object is destroyed stops silently.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of every tween that does not set its own.</summary>
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    private static readonly List<Tween> running = new();

    public static Tween Move(Transform transform, Vec3 worldTo, float duration) =>
        Add(new Vec3Tween(transform, () => transform.Position, p => transform.Position = p, worldTo, duration));

    public static Tween MoveLocal(Transform transform, Vec3 localTo, float duration) =>
        Add(new Vec3Tween(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, localTo, duration));

    /// <summary>Tweens the local height (y) alone.</summary>
    public static Tween MoveY(Transform transform, float localY, float duration) =>
        Add(new FloatTween(transform, () => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y }, localY, duration));

    /// <summary>Turns the world rotation to Euler angles, the shortest way round.</summary>
    public static Tween Rotate(Transform transform, Vec3 eulerTo, float duration) =>
        RotateQuaternion(transform, Euler.ToQuaternion(eulerTo), duration);

    public static Tween RotateQuaternion(Transform transform, Quat worldTo, float duration) =>
        Add(new RotationTween(transform, () => transform.Rotation, q => transform.Rotation = q, worldTo, duration));

    /// <summary>Turns the local rotation to Euler angles, the shortest way round.</summary>
    public static Tween LocalRotate(Transform transform, Vec3 eulerTo, float duration) =>
        Add(new RotationTween(transform, () => transform.LocalRotation, q => transform.LocalRotation = q,
            Euler.ToQuaternion(eulerTo), duration));

    /// <summary>
    /// Adds an Euler turn to the local rotation over the duration, on top of any other rotation
    /// applied meanwhile. With endless incremental loops it adds the same turn every cycle.
    /// </summary>
    public static Tween LocalRotateBy(Transform transform, Vec3 eulerTurn, float duration) =>
        Add(new TurnTween(transform, eulerTurn, duration));

    public static Tween Scale(Transform transform, Vec3 localScaleTo, float duration) =>
        Add(new Vec3Tween(transform, () => transform.LocalScale, s => transform.LocalScale = s, localScaleTo, duration));

    /// <summary>Shakes the local position and returns it to the start at the end.</summary>
    public static Tween ShakePosition(Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTween(transform, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Tweens any float; <paramref name="target"/> is what kills find it by and whose destruction stops it.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object target) =>
        Add(new FloatTween(target, getter, setter, endValue, duration));

    public static Tween To(Func<Vec3> getter, Action<Vec3> setter, Vec3 endValue, float duration, object target) =>
        Add(new Vec3Tween(target, getter, setter, endValue, duration));

    /// <summary>
    /// Kills every running tween of a target (a scene object stands for its transform too) and
    /// returns how many. With <paramref name="complete"/> they jump to their end and report completion.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        var transform = (target as SceneObject)?.Transform;
        int killed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || (tween.Target != target && tween.Target != transform)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Frame step. Tweens started by completion callbacks wait for the next frame.</summary>
    internal static void Advance()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++) running[i].Advance();

        int kept = 0;
        for (int i = 0; i < running.Count; i++)
            if (running[i].IsActive) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>Tweens still running after the last frame's step.</summary>
    internal static int RunningCount => running.Count;

    internal static void Reset() => running.Clear();

    private static Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
