namespace Hextrail.Platform.Audio;

/// <summary>
/// A stereo buffer that sounds are placed on in time; whatever runs past the end wraps round to
/// the start, so the finished track loops without a seam.
/// </summary>
public sealed class LoopTrack
{
    private readonly float[] stereo;
    private readonly int frames;

    public LoopTrack(float seconds)
    {
        frames = Synth.Frames(seconds);
        stereo = new float[frames * 2];
    }

    /// <summary>Places a clip at a time with a gain and a pan from -1 (left) to 1 (right).</summary>
    public void Add(AudioClip clip, float atSeconds, float gain, float pan = 0f)
    {
        float angle = (pan + 1f) * MathF.PI / 4f;
        float toLeft = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        float toRight = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        int start = Synth.Frames(atSeconds);
        var samples = clip.Samples;
        for (int i = 0; i < clip.FrameCount; i++)
        {
            int frame = start + i;
            while (frame >= frames) frame -= frames;
            int at = 2 * frame;
            float l = clip.Channels == 2 ? samples[2 * i] : samples[i];
            float r = clip.Channels == 2 ? samples[2 * i + 1] : samples[i];
            stereo[at] += l * toLeft;
            stereo[at + 1] += r * toRight;
        }
    }

    public AudioClip ToClip(string name, float peak)
    {
        Synth.ScaleToPeak(stereo, peak);
        return new AudioClip(name, stereo, channels: 2);
    }
}
