using Hextrail.Platform.Audio;

namespace Hextrail.Specials;

/// <summary>The special hexes' sounds are short layers of the synthesiser's voices.</summary>
public static class SoundLayers
{
    /// <summary>Clips laid over each other, each from its own start time (seconds) at its own gain.</summary>
    public static AudioClip Mix(string name, params (AudioClip clip, float at, float gain)[] parts)
    {
        int length = parts.Max(p => Synth.Frames(p.at) + p.clip.Samples.Length);
        var samples = new float[length];
        foreach (var (clip, at, gain) in parts)
        {
            var shifted = new float[length];
            clip.Samples.CopyTo(shifted, at > 0f ? Synth.Frames(at) : 0);
            Synth.AddInto(samples, shifted, gain);
        }
        Synth.ScaleToPeak(samples, 0.6f);
        return new AudioClip(name, samples);
    }
}
