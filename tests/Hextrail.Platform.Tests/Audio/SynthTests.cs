namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;

public class SynthTests
{
    public static TheoryData<string, Func<AudioClip>> Voices => new()
    {
        { "soft blip", () => Synth.SoftBlip() },
        { "thud", () => Synth.Thud() },
        { "whoosh", () => Synth.Whoosh() },
        { "chime", () => Synth.Chime() },
        { "pad", () => Synth.Pad([220f, 277.18f, 329.63f]) },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void EveryVoiceIsTheSameEachTimeAndEndsInSilence(string _, Func<AudioClip> make)
    {
        var clip = make();

        Assert.Equal(clip.Samples, make().Samples);
        Assert.Equal(AudioClip.SAMPLE_RATE, clip.SampleRate);
        float peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.3f, 0.75f);
        // A clip that stops on a loud sample clicks.
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void NoiseDependsOnlyOnItsSeed()
    {
        Assert.Equal(Synth.NoiseBurst(0.01f, seed: 9), Synth.NoiseBurst(0.01f, seed: 9));
        Assert.NotEqual(Synth.NoiseBurst(0.01f, seed: 9), Synth.NoiseBurst(0.01f, seed: 10));
    }

    public static TheoryData<string, Func<AudioClip>> Tracks => new()
    {
        { "level", () => Music.Level },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void MusicIsMadeOnceAndLoopsWithoutASeam(string _, Func<AudioClip> track)
    {
        var clip = track();

        Assert.Same(clip, track());
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 10f, 30f);
        var s = clip.Samples;
        // Across the seam the wave moves no more than between any two neighbouring frames.
        float largestStep = Enumerable.Range(0, clip.FrameCount - 1).Max(i => Math.Abs(s[2 * i + 2] - s[2 * i]));
        Assert.True(Math.Abs(s[0] - s[^2]) <= largestStep, "left channel jumps at the loop point");
        Assert.True(Math.Abs(s[1] - s[^1]) <= largestStep, "right channel jumps at the loop point");
    }

    [Fact]
    public void WavFileHoldsAHeaderAndSixteenBitSamples()
    {
        var clip = new AudioClip("pair", [1f, -1f, 0.5f, 0f], channels: 2);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        var bytes = stream.ToArray();
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 44));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 48));
    }
}
