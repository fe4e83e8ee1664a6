using Hextrail.Accessibility;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>
/// The refused move, made plain: each time the marker's sparks start, its bar lights up on the
/// blocked edge and stays lit long enough to be seen before it fades, and the piece's model gives
/// a small push towards that edge and back (not with reduced motion). Only the model moves, never
/// the piece, so its pose and the board are untouched.
/// </summary>
public sealed class ErrorMarkerFlash : Behaviour
{
    private const float LIT_SECONDS = 0.3f;
    private const float FADE_SECONDS = 0.15f;
    private const float NUDGE_SECONDS = 0.16f;
    private const float NUDGE_DISTANCE = 0.12f;

    public ParticleEffect particles;
    public MeshRenderer bar;
    public Color glow;

    /// <summary>The piece's model, a child at the piece's own origin.</summary>
    public Transform pieceModel;

    private bool wasEmitting;
    private float sinceLit = float.PositiveInfinity;
    private Vec3 nudgeDirection;

    protected override void OnFrame()
    {
        bool emitting = particles.IsEmitting;
        if (emitting && !wasEmitting) Light();
        wasEmitting = emitting;
        if (sinceLit > LIT_SECONDS + FADE_SECONDS) return;

        sinceLit += Time.DeltaTime;
        float brightness = Math.Clamp(1f - (sinceLit - LIT_SECONDS) / FADE_SECONDS, 0f, 1f);
        bar.Enabled = brightness > 0f;
        var material = bar.Material;
        material.Color = material.Color.WithAlpha(brightness);
        material.Emission = new Color(glow.R * brightness, glow.G * brightness, glow.B * brightness);
        Transform.LocalScale = new Vec3(1f + 0.15f * brightness, 1f, 1f);
        Nudge();
    }

    private void Light()
    {
        sinceLit = 0f;
        var towards = Transform.Position - pieceModel.Parent.Position;
        towards.Y = 0f;
        nudgeDirection = AccessibilitySettings.reducedMotion || towards.LengthSquared() == 0f ? Vec3.Zero : Vec3.Normalize(towards);
    }

    /// <summary>Out and back along a half sine, ending exactly where the model rests.</summary>
    private void Nudge()
    {
        if (nudgeDirection == Vec3.Zero) return;
        if (sinceLit >= NUDGE_SECONDS)
        {
            pieceModel.LocalPosition = Vec3.Zero;
            nudgeDirection = Vec3.Zero;
            return;
        }
        float reach = MathF.Sin(MathF.PI * sinceLit / NUDGE_SECONDS) * NUDGE_DISTANCE;
        pieceModel.Position = pieceModel.Parent.Position + nudgeDirection * reach;
    }
}
