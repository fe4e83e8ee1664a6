namespace Hextrail.Platform.Audio;

/// <summary>
/// The game's voices, made from sines, filtered noise and envelopes. Every voice is a pure function
/// of its arguments (noise comes from its own seed), so the same call always gives the same clip.
/// </summary>
public static partial class Synth
{
    private const int PAD_WAVE_LENGTH = 1 << (32 - PAD_PHASE_SHIFT);
    private const int PAD_PHASE_SHIFT = 20;
    private const uint PAD_PHASE_MASK = (1u << PAD_PHASE_SHIFT) - 1;

    /// <summary>A soft sine with a little second and third harmonic; one spare sample for interpolation.</summary>
    private static readonly float[] padWave = MakePadWave();

    /// <summary>A short round blip: a sine that dips slightly in pitch, with a touch of its octave.</summary>
    public static AudioClip SoftBlip(float hz = 660f, float seconds = 0.15f, string name = "softBlip")
    {
        var samples = Tone(hz, hz * 0.94f, seconds, seconds);
        AddInto(samples, Tone(hz * 2f, hz * 1.88f, seconds, seconds), 0.18f);
        Shape(samples, Envelope.Struck(seconds, attack: 0.006f));
        ScaleToPeak(samples, 0.5f);
        return new AudioClip(name, samples);
    }

    /// <summary>A soft low knock: a sine falling quickly onto its pitch, with a muffled click of noise on top.</summary>
    public static AudioClip Thud(float hz = 58f, float seconds = 0.38f, int seed = 3, string name = "thud")
    {
        var samples = Tone(hz * 2.2f, hz, seconds, glideSeconds: 0.06f);
        Shape(samples, Envelope.Struck(seconds, attack: 0.002f));
        var click = NoiseBurst(0.03f, seed);
        LowPass(click, 900f);
        Shape(click, Envelope.Struck(0.03f, attack: 0.001f));
        AddInto(samples, click, 0.6f);
        ScaleToPeak(samples, 0.7f);
        return new AudioClip(name, samples);
    }

    /// <summary>Air moving past: noise through a band that sweeps from one frequency to another, swelling and fading.</summary>
    public static AudioClip Whoosh(float seconds = 0.55f, float fromHz = 350f, float toHz = 2400f, int seed = 5, string name = "whoosh")
    {
        const int SWEEP_BLOCK = 64;
        var samples = NoiseBurst(seconds, seed);
        var band = new Biquad();
        for (int start = 0; start < samples.Length; start += SWEEP_BLOCK)
        {
            float progress = start / (float)samples.Length;
            band.SetBandPass(fromHz * MathF.Pow(toHz / fromHz, progress), SAMPLE_RATE, q: 1.2f);
            band.Process(samples.AsSpan(start, Math.Min(SWEEP_BLOCK, samples.Length - start)));
        }
        Shape(samples, Envelope.Swell(seconds * 0.55f, seconds * 0.45f));
        ScaleToPeak(samples, 0.45f);
        return new AudioClip(name, samples);
    }

    /// <summary>A small bell: near-harmonic partials, the higher ones dying away sooner.</summary>
    public static AudioClip Chime(float hz = 1046.5f, float seconds = 1.6f, string name = "chime")
    {
        ReadOnlySpan<float> ratios = [1f, 2.01f, 3.02f, 4.17f];
        ReadOnlySpan<float> levels = [1f, 0.4f, 0.18f, 0.08f];
        ReadOnlySpan<float> rings = [1f, 0.55f, 0.35f, 0.2f];
        var samples = new float[Frames(seconds)];
        for (int p = 0; p < ratios.Length; p++)
        {
            var partial = Tone(hz * ratios[p], seconds);
            Shape(partial, Envelope.Struck(seconds * rings[p], attack: 0.003f));
            AddInto(samples, partial, levels[p]);
        }
        Shape(samples, Envelope.Swell(0f, 0.05f));
        ScaleToPeak(samples, 0.45f);
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// A warm held chord in stereo: each note a soft sine with a little second and third harmonic,
    /// detuned apart between the ears and gently wavering, swelling in and out.
    /// </summary>
    public static AudioClip Pad(IReadOnlyList<float> notesHz, float seconds = 4f, string name = "pad")
    {
        int frames = Frames(seconds);
        var stereo = new float[frames * 2];
        for (int n = 0; n < notesHz.Count; n++) AddPadNote(stereo, notesHz[n], waverHz: 0.13f + 0.04f * n, waverPhase: n);
        var envelope = Envelope.Swell(Math.Min(1.2f, seconds * 0.3f), Math.Min(1.5f, seconds * 0.35f));
        for (int i = 0; i < frames; i++)
        {
            float gain = envelope.GainAt(i / (float)SAMPLE_RATE, seconds);
            stereo[2 * i] *= gain;
            stereo[2 * i + 1] *= gain;
        }
        ScaleToPeak(stereo, 0.35f);
        return new AudioClip(name, stereo, channels: 2);
    }

    /// <summary>Adds one note, a shade flat on the left and sharp on the right, so the ears hear it slowly beat.</summary>
    private static void AddPadNote(float[] stereo, float hz, float waverHz, float waverPhase)
    {
        // One period of the wave, read at the note's speed through a wrapping 32-bit phase, is far
        // cheaper than the note's sines.
        var wave = padWave;
        uint leftPhase = 0, rightPhase = 0;
        uint leftStep = PhaseStep(hz * 0.9985), rightStep = PhaseStep(hz * 1.0015);
        var waver = new Phasor(waverHz, waverPhase);
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float level = 1f + 0.12f * (float)waver.Sin;
            stereo[i] += level * Lookup(wave, leftPhase);
            stereo[i + 1] += level * Lookup(wave, rightPhase);
            leftPhase += leftStep;
            rightPhase += rightStep;
            waver.Advance();
        }
    }

    private static uint PhaseStep(double hz) => (uint)(hz / SAMPLE_RATE * 4294967296.0);

    private static float Lookup(float[] wave, uint phase)
    {
        int at = (int)(phase >> PAD_PHASE_SHIFT);
        float frac = (phase & PAD_PHASE_MASK) * (1f / (PAD_PHASE_MASK + 1));
        return wave[at] + (wave[at + 1] - wave[at]) * frac;
    }

    private static float[] MakePadWave()
    {
        var wave = new float[PAD_WAVE_LENGTH + 1];
        for (int i = 0; i <= PAD_WAVE_LENGTH; i++)
        {
            double x = 2 * Math.PI * i / PAD_WAVE_LENGTH;
            wave[i] = (float)(Math.Sin(x) + 0.25 * Math.Sin(2 * x) + 0.08 * Math.Sin(3 * x));
        }
        return wave;
    }
}
