namespace Hextrail.Platform.Audio;

/// <summary>
/// One second-order filter section for one channel (the audio cookbook's low-pass and band-pass),
/// in transposed direct form II.
/// </summary>
public sealed class Biquad
{
    /// <summary>The resonance of a flat (Butterworth) low-pass.</summary>
    public const float FLAT_Q = 0.70710678f;

    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public void SetLowPass(float cutoffHz, float sampleRate, float q = FLAT_Q)
    {
        var (cos, alpha) = Prewarp(cutoffHz, sampleRate, q);
        float a0 = 1f + alpha;
        b1 = (1f - cos) / a0;
        b0 = b2 = b1 * 0.5f;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    /// <summary>Unity gain at the centre frequency.</summary>
    public void SetBandPass(float centreHz, float sampleRate, float q)
    {
        var (cos, alpha) = Prewarp(centreHz, sampleRate, q);
        float a0 = 1f + alpha;
        b0 = alpha / a0;
        b1 = 0f;
        b2 = -alpha / a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>Filters every <paramref name="stride"/>-th sample from <paramref name="offset"/> in place.</summary>
    public void Process(Span<float> samples, int offset = 0, int stride = 1)
    {
        for (int i = offset; i < samples.Length; i += stride) samples[i] = Process(samples[i]);
    }

    public void ClearState() => z1 = z2 = 0f;

    private static (float cos, float alpha) Prewarp(float hz, float sampleRate, float q)
    {
        // Keep the frequency strictly inside (0, Nyquist) so the section stays stable.
        float f = Math.Clamp(hz, 1f, sampleRate * 0.49f);
        float w = 2f * MathF.PI * f / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }
}
