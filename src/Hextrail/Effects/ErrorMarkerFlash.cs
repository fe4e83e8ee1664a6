using Hextrail.Platform;

namespace Hextrail.Effects;

/// <summary>The refused-move bar: it lights up each time its sparks start, then fades away.</summary>
public sealed class ErrorMarkerFlash : Behaviour
{
    private const float FADE_SECONDS = 0.45f;

    public ParticleEffect particles;
    public MeshRenderer bar;
    public Color glow;
    private bool wasEmitting;
    private float brightness;

    protected override void OnFrame()
    {
        bool emitting = particles.IsEmitting;
        if (emitting && !wasEmitting) brightness = 1f;
        wasEmitting = emitting;
        if (brightness <= 0f) return;
        brightness = MathF.Max(0f, brightness - Time.DeltaTime / FADE_SECONDS);
        bar.Enabled = brightness > 0f;
        var material = bar.Material;
        material.Color = material.Color.WithAlpha(brightness);
        material.Emission = new Color(glow.R * brightness, glow.G * brightness, glow.B * brightness);
        Transform.LocalScale = new Vec3(1f + 0.15f * brightness, 1f, 1f);
    }
}
