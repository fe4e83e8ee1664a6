/*
 * Checks generated sound as plain sample data, without host or mixer. Voices and noise must repeat
 * exactly, a loop track must fold its overrun back to the start, and the WAV writer is checked
 * byte by byte.
 */
namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;

public class SynthTests
{
    /// <summary>
    /// Factories rather than clips, so that the test can make each voice twice and compare the
    /// results.
    /// </summary>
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

    [Fact]
    public void ALoopTrackWrapsWhatRunsPastItsEndRoundToTheStart()
    {
        var track = new LoopTrack(1f);
        var click = new AudioClip("click", [1f, 1f, 1f, 1f]);

        // Two frames before the end, panned hard left: two frames at the end and two at the start.
        track.Add(click, 1f - 2f / AudioClip.SAMPLE_RATE, gain: 0.5f, pan: -1f);
        // Scaling to a peak of 1 undoes the gain of 0.5, so the click reads 1 again on the left.
        var s = track.ToClip("loop", peak: 1f).Samples;

        Assert.Equal(2 * AudioClip.SAMPLE_RATE, s.Length);
        // Left and right alternate, so these are the first and last three frames: the click fills
        // frames 0 and 1 and the final two.
        float[] start = [1f, 0f, 1f, 0f, 0f, 0f], end = [0f, 0f, 1f, 0f, 1f, 0f];
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(start[i], s[i], 5);
            Assert.Equal(end[i], s[s.Length - 6 + i], 5);
        }
    }

    [Fact]
    public void WavFileHoldsAHeaderAndSixteenBitSamples()
    {
        var clip = new AudioClip("pair", [1f, -1f, 0.5f, 0f], channels: 2);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        var bytes = stream.ToArray();
        // A 44-byte header, then four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field leaves out the eight bytes of the tag and the field itself.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 44));
        // Full scale is symmetric, so -1 becomes -32767 and not short.MinValue.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 46));
        // 0.5 × 32767 = 16383.5, which is rounded up rather than cut off.
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 48));
    }
}
