/*
 * Synthesises the shot and catch clips on first use and keeps them, so later readers get the same
 * AudioClip; each is a two-layer mix that SoundLayers scales to a 0.6 peak.
 */
using Hextrail.Platform.Audio;

namespace Hextrail.Specials.Shooters;

/// <summary>The shot and the catch, made once and shared by every level.</summary>
public static class ShooterSounds
{
    private static readonly Lazy<AudioClip> shoot = new(() => SoundLayers.Mix("shoot", (Synth.Whoosh(0.35f, 300f, 3200f, seed: 21), 0f, 1f), (Synth.Thud(90f, 0.25f, seed: 5), 0f, 0.8f)));
    /// <summary>
    /// The chime enters 0.02 s after the thud.
    /// </summary>
    private static readonly Lazy<AudioClip> catchLanding = new(() => SoundLayers.Mix("catch", (Synth.Thud(64f, 0.4f, seed: 13), 0f, 1f), (Synth.Chime(1318.5f, 0.6f), 0.02f, 0.5f)));

    public static AudioClip Shoot => shoot.Value;
    public static AudioClip Catch => catchLanding.Value;
}
