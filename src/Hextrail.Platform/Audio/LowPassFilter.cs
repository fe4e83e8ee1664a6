namespace Hextrail.Platform.Audio;

using Hextrail.Platform.Scenes;

/// <summary>
/// Muffles the audio source on the same object: a flat second-order low-pass (12 dB per octave)
/// with its cut-off in Hz. The game thread sets the cut-off; the audio thread redesigns the filter
/// when it sees a new value, so the two never share half-written coefficients.
/// </summary>
public sealed class LowPassFilter : Component
{
    public const float DEFAULT_CUTOFF = 5000f;

    private volatile float cutoffFrequency = DEFAULT_CUTOFF;
    private Biquad left;
    private Biquad right;
    private float designedFor;

    public float CutoffFrequency
    {
        get => cutoffFrequency;
        set => cutoffFrequency = value;
    }

    protected internal override void OnAttached()
    {
        // Copies of a template must not share the template's filter memory.
        left = new Biquad();
        right = new Biquad();
        designedFor = float.NaN;
    }

    /// <summary>Filters interleaved stereo frames in place at the mixer's rate.</summary>
    public void Process(Span<float> stereo)
    {
        float cutoff = cutoffFrequency;
        if (cutoff != designedFor)
        {
            designedFor = cutoff;
            left.SetLowPass(cutoff, Mixer.OUTPUT_RATE);
            right.SetLowPass(cutoff, Mixer.OUTPUT_RATE);
        }
        left.Process(stereo, offset: 0, stride: 2);
        right.Process(stereo, offset: 1, stride: 2);
    }
}
