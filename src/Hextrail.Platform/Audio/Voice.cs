namespace Hextrail.Platform.Audio;

/// <summary>One clip being played from some position; the mixer's unit of sound.</summary>
internal sealed class Voice
{
    private readonly AudioClip clip;
    private double position;

    /// <param name="gain">Fixed gain of a one-shot; NaN when the voice follows its source's volume.</param>
    /// <param name="pitch">Fixed pitch of a one-shot; NaN when the voice follows its source's pitch.</param>
    public Voice(AudioClip clip, float gain = float.NaN, float pitch = float.NaN)
    {
        this.clip = clip;
        FixedGain = gain;
        FixedPitch = pitch;
    }

    public float FixedGain { get; }
    public float FixedPitch { get; }

    /// <summary>
    /// Adds the clip from where it stands into interleaved stereo frames, read at <paramref name="pitch"/>
    /// times its own speed with linear interpolation. False once it has run out (never when looping).
    /// </summary>
    public bool AddTo(Span<float> stereo, float gain, float pitch, bool loop)
    {
        var samples = clip.Samples;
        int frames = clip.FrameCount;
        bool stereoClip = clip.Channels == 2;
        double step = pitch * clip.SampleRate / (double)Mixer.OUTPUT_RATE;
        for (int o = 0; o < stereo.Length; o += 2)
        {
            int at = (int)position;
            float frac = (float)(position - at);
            int next = at + 1 < frames ? at + 1 : loop ? 0 : -1;
            float l0 = stereoClip ? samples[2 * at] : samples[at];
            float r0 = stereoClip ? samples[2 * at + 1] : l0;
            float l1 = next < 0 ? 0f : stereoClip ? samples[2 * next] : samples[next];
            float r1 = next < 0 ? 0f : stereoClip ? samples[2 * next + 1] : l1;
            stereo[o] += gain * (l0 + (l1 - l0) * frac);
            stereo[o + 1] += gain * (r0 + (r1 - r0) * frac);
            position += step;
            if (position < frames) continue;
            if (!loop) return false;
            position %= frames;
        }
        return true;
    }
}
