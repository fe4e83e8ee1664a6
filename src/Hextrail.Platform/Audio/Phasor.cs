namespace Hextrail.Platform.Audio;

/// <summary>
/// A sine oscillator that turns a unit vector by a fixed angle each sample: a few multiplications
/// instead of a Sin call, exact enough in double precision for clips of many seconds.
/// </summary>
internal struct Phasor
{
    private readonly double stepCos, stepSin;

    public Phasor(float hz, float startRadians)
    {
        (stepSin, stepCos) = Math.SinCos(2 * Math.PI * hz / AudioClip.SAMPLE_RATE);
        (Sin, Cos) = Math.SinCos(startRadians);
    }

    public double Sin { get; private set; }
    public double Cos { get; private set; }

    public void Advance() => (Sin, Cos) = (Sin * stepCos + Cos * stepSin, Cos * stepCos - Sin * stepSin);
}
