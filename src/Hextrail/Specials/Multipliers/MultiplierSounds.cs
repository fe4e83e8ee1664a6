using Hextrail.Platform.Audio;

namespace Hextrail.Specials.Multipliers;

/// <summary>A rising chord as the spare pieces join, a falling pair as they go; made once and shared by every level.</summary>
public static class MultiplierSounds
{
    private static readonly Lazy<AudioClip> multiply = new(() => SoundLayers.Mix("multiply", (Synth.SoftBlip(523.3f, 0.3f), 0f, 1f), (Synth.SoftBlip(659.3f, 0.3f), 0.06f, 0.9f), (Synth.SoftBlip(784f, 0.35f), 0.12f, 0.9f)));
    private static readonly Lazy<AudioClip> divide = new(() => SoundLayers.Mix("divide", (Synth.SoftBlip(784f, 0.2f), 0f, 1f), (Synth.SoftBlip(523.3f, 0.25f), 0.07f, 0.9f)));

    public static AudioClip Multiply => multiply.Value;
    public static AudioClip Divide => divide.Value;
}
