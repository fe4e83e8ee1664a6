/*
 * Pairs a sample array with its channel count and rate; the constructor checks that array and
 * channels fit, and frame count and duration are derived from them.
 */
namespace Hextrail.Platform.Audio;

/// <summary>A sound held in memory: float samples in [-1, 1], mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    public const int SAMPLE_RATE = 44100;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = SAMPLE_RATE)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in left-right pairs.", nameof(samples));
        Name = name;
        // The array is kept, not copied, so later writes to it change the clip.
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>
    /// One frame holds a sample per channel: 88200 stereo samples make 44100 frames, one second at
    /// the default rate.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public float Length => FrameCount / (float)SampleRate;

    public override string ToString() => Name;
}
