/*
 * Maps a tween cycle's linear time fraction to progress in Evaluate, which Tween.Advance calls
 * before handing the result to Apply; an ease without a case stays linear.
 */
namespace Hextrail.Platform.Tweens;

/// <summary>The ease curves: each maps time 0..1 to progress, starting at 0 and ending at 1.</summary>
public static class Easing
{
    private const float BACK_OVERSHOOT = 1.70158f;
    private const float ELASTIC_PERIOD = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f;
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            // At t = 0 the terms cancel, 1 - 2.70158 + 1.70158; near t = 0.58 progress peaks at
            // about 1.1.
            case Ease.OutBack: return 1f + (BACK_OVERSHOOT + 1f) * Cube(t - 1f) + BACK_OVERSHOOT * Square(t - 1f);
            case Ease.OutElastic:
                if (t <= 0f) return 0f;
                // Without this the formula would end near 1.0005, not 1.
                if (t >= 1f) return 1f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ELASTIC_PERIOD) + 1f;
            default: return t;
        }
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
