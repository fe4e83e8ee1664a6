using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Hub;

public sealed class HubMusicTests : GameTest
{
    // Heard, not only measured: a fair share of the clear music lies in the band round 4 kHz, where
    // the ear is keenest, and the muffled filter takes that band well down.
    [Fact]
    public void MufflingTheHubMusicDullsTheBandTheEarHearsBest()
    {
        var clear = Filtered(HubScreenEffects.lowPassFilterDefaultValue);
        var muffled = Filtered(HubScreenEffects.lowPassFilterFadeValue);

        double share = Math.Pow(Rms(Presence(clear)) / Rms(clear), 2);
        double drop = 20 * Math.Log10(Rms(Presence(muffled)) / Rms(Presence(clear)));
        Assert.True(share > 0.05, $"only {share:P1} of the clear music lies round 4 kHz");
        Assert.True(drop < -6, $"muffling lowers that band by only {-drop:F1} dB");
    }

    private static float[] Filtered(float cutoff)
    {
        var filter = new SceneObject("filter").AddComponent<LowPassFilter>();
        filter.CutoffFrequency = cutoff;
        var samples = HubMusic.Loop.Samples.ToArray();
        filter.Process(samples);
        return samples;
    }

    private static float[] Presence(float[] stereo)
    {
        var band = stereo.ToArray();
        foreach (int channel in new[] { 0, 1 })
        {
            var filter = new Biquad();
            filter.SetBandPass(4200f, Mixer.OUTPUT_RATE, q: 0.9f);
            filter.Process(band, channel, 2);
        }
        return band;
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
