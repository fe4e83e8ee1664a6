namespace Hextrail.Platform.Audio;

/// <summary>
/// Loudness over a sound's length: a smooth rise over <see cref="Attack"/> seconds, an exponential
/// decay of <see cref="DecayPerSecond"/> after it, and a smooth fall to silence over the last
/// <see cref="Release"/> seconds (so no clip ends with a click).
/// </summary>
public readonly record struct Envelope(float Attack, float Release, float DecayPerSecond = 0f)
{
    /// <summary>Struck sounds: a quick rise, then a decay that falls by 60 dB in <paramref name="ringSeconds"/>.</summary>
    public static Envelope Struck(float ringSeconds, float attack = 0.004f) =>
        new(attack, Math.Min(0.05f, ringSeconds * 0.25f), 6.9f / ringSeconds);

    /// <summary>Held sounds that swell in and fade out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, release);

    public float GainAt(float time, float length)
    {
        float gain = 1f;
        if (time < Attack) gain = Smooth(time / Attack);
        else if (DecayPerSecond > 0f) gain = MathF.Exp(-DecayPerSecond * (time - Attack));
        float untilEnd = length - time;
        if (untilEnd < Release) gain *= Smooth(Math.Max(0f, untilEnd) / Release);
        return gain;
    }

    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
