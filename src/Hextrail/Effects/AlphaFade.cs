using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>A frame's step of a steady fade: help lines and cues come and go without a jump.</summary>
public static class AlphaFade
{
    /// <summary>The alpha one frame nearer the target, moving a whole 0..1 in <paramref name="seconds"/>.</summary>
    public static float Towards(float alpha, float target, float seconds)
    {
        float step = Time.DeltaTime / seconds;
        return alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
    }
}
