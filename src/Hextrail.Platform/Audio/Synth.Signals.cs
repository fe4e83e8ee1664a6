namespace Hextrail.Platform.Audio;

/// <summary>The building blocks of every synthesised sound: mono sample buffers and what shapes them.</summary>
public static partial class Synth
{
    public const int SAMPLE_RATE = AudioClip.SAMPLE_RATE;

    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SAMPLE_RATE));

    public static float[] Tone(float hz, float seconds)
    {
        var samples = new float[Frames(seconds)];
        var phasor = new Phasor(hz, 0f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)phasor.Sin;
            phasor.Advance();
        }
        return samples;
    }

    /// <summary>A sine whose pitch glides exponentially from one frequency to another, then holds.</summary>
    public static float[] Tone(float fromHz, float toHz, float seconds, float glideSeconds)
    {
        var samples = new float[Frames(seconds)];
        int glideFrames = Frames(glideSeconds);
        double ratioPerFrame = Math.Pow(toHz / (double)fromHz, 1.0 / glideFrames);
        double phase = 0, hz = fromHz;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Math.Sin(phase);
            phase += 2 * Math.PI * hz / SAMPLE_RATE;
            if (i < glideFrames) hz *= ratioPerFrame;
        }
        return samples;
    }

    public static float[] NoiseBurst(float seconds, int seed)
    {
        var noise = new NoiseSource(seed);
        var samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = noise.Next();
        return samples;
    }

    public static void Shape(float[] samples, Envelope envelope)
    {
        float length = samples.Length / (float)SAMPLE_RATE;
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.GainAt(i / (float)SAMPLE_RATE, length);
    }

    /// <summary>Adds <paramref name="source"/> (scaled) into <paramref name="target"/> from its start, as far as the target reaches.</summary>
    public static void AddInto(float[] target, float[] source, float gain)
    {
        int count = Math.Min(target.Length, source.Length);
        for (int i = 0; i < count; i++) target[i] += source[i] * gain;
    }

    public static void LowPass(float[] samples, float cutoffHz)
    {
        var filter = new Biquad();
        filter.SetLowPass(cutoffHz, SAMPLE_RATE);
        filter.Process(samples);
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/>; every voice then has a known level.</summary>
    public static void ScaleToPeak(float[] samples, float peak)
    {
        float loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest == 0f) return;
        float gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
