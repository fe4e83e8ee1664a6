/*
 * Measures the low-pass filter by rendering sines through the mixer and comparing their level with
 * a known reference. The gain helper builds source and filter, renders, and converts the settled
 * part to decibels. One further test changes the cutoff while a source plays.
 */
namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

public class LowPassFilterTests : AudioTest
{
    private const float SECONDS = 0.5f;

    /// <summary>Level of a looping sine after the filter has settled, relative to the unfiltered sine, in dB.</summary>
    private float GainInDecibels(float toneHz, float cutoffHz, bool filterEnabled = true)
    {
        var source = NewSource(Sine(toneHz, 1f));
        source.Loop = true;
        var filter = source.SceneObject.AddComponent<LowPassFilter>();
        filter.CutoffFrequency = cutoffHz;
        filter.Enabled = filterEnabled;
        source.Play();
        var mix = Mixer.Render(Synth.Frames(SECONDS));
        // The first half is dropped because it holds the filter's start-up, which would distort
        // the level.
        var settled = mix.AsSpan(mix.Length / 2);
        // A sine of amplitude 0.5, the default of Sine, has an RMS of 0.5 / √2, about 0.354.
        float unfilteredRms = 0.5f / MathF.Sqrt(2f);
        return 20f * MathF.Log10(Rms(settled) / unfilteredRms);
    }

    [Theory]
    [InlineData(10_000f, 2000f, -200f, -12f)]
    [InlineData(200f, 2000f, -1f, 1f)]
    [InlineData(1000f, 6000f, -1f, 1f)]
    [InlineData(4000f, 500f, -200f, -24f)]
    public void TonesAboveTheCutoffAreAttenuatedAndTonesBelowPass(float toneHz, float cutoffHz, float minDb, float maxDb)
    {
        float gain = GainInDecibels(toneHz, cutoffHz);
        Assert.InRange(gain, minDb, maxDb);
    }

    [Fact]
    public void DisabledFilterLetsEverythingThrough()
    {
        Assert.InRange(GainInDecibels(10_000f, 2000f, filterEnabled: false), -0.5f, 0.5f);
    }

    [Fact]
    public void NewCutoffAppliesToTheSoundAlreadyPlaying()
    {
        var source = NewSource(Sine(10_000f, 1f));
        source.Loop = true;
        var filter = source.SceneObject.AddComponent<LowPassFilter>();
        filter.CutoffFrequency = 2000f;
        source.Play();
        float muffled = Rms(Mixer.Render(4410));

        filter.CutoffFrequency = 20_000f;
        // This render is thrown away so that the filter settles at the new cutoff before the level
        // is taken.
        Mixer.Render(4410);
        float cleared = Rms(Mixer.Render(4410));

        Assert.True(cleared > muffled * 4f, $"muffled {muffled}, cleared {cleared}");
    }
}
