using Hextrail.Platform.Audio;

namespace Hextrail.Specials.Stickers;

/// <summary>A soft knock as walls stick to a piece, its reverse as they let go; made once and shared by every level.</summary>
public static class StickerSounds
{
    private static readonly Lazy<AudioClip> stick = new(() => SoundLayers.Mix("stick", (Synth.Thud(110f, 0.2f, seed: 17), 0f, 0.9f), (Synth.SoftBlip(440f, 0.14f), 0.03f, 0.8f)));
    private static readonly Lazy<AudioClip> unstick = new(() => SoundLayers.Mix("unstick", (Synth.SoftBlip(440f, 0.12f), 0f, 0.8f), (Synth.Thud(82f, 0.22f, seed: 19), 0.04f, 0.9f)));

    public static AudioClip Stick => stick.Value;
    public static AudioClip Unstick => unstick.Value;
}
