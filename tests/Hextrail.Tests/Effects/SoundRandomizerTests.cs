/*
 * Checks that random clip, pitch and volume stay within their variances, repeat with the seed and
 * leave the audio source's own settings alone. PlayMany triggers one sound at a time and renders
 * the mix, and Measure works back from the samples to the clip, volume and pitch. GameTest seeds
 * the random numbers, so the draws are the same on each run.
 */
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Effects;

/// <summary>
/// Each clip is a constant level of its own, four times the last, so the mix tells which clip played,
/// at what volume (its gain over the level), and at what pitch (how many frames it sounded).
/// </summary>
public sealed class SoundRandomizerTests : GameTest
{
    private const int CLIP_FRAMES = 2000;
    private const float DEFAULT_PITCH = 1f;
    private const float DEFAULT_VOLUME = 0.5f;
    private static readonly float[] LEVELS = [0.05f, 0.2f, 0.8f];

    private readonly AudioSource source;
    private readonly SoundRandomizer randomizer;

    public SoundRandomizerTests()
    {
        new SceneObject("mainCamera").AddComponent<AudioListener>();
        var obj = new SceneObject("landEffect");
        source = obj.AddComponent<AudioSource>();
        source.Pitch = DEFAULT_PITCH;
        source.Volume = DEFAULT_VOLUME;
        randomizer = obj.AddComponent<SoundRandomizer>();
        randomizer.sounds = LEVELS.Select(level => new AudioClip($"level {level}", Enumerable.Repeat(level, CLIP_FRAMES).ToArray())).ToList();
        Host.RunFrame();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.2f)]
    public void EveryClipComesUpWithPitchAndVolumeInRangeAndTheSourceKeepsItsOwn(float pitchVariance, float volumeVariance)
    {
        randomizer.pitchVariance = pitchVariance;
        randomizer.volumeVariance = volumeVariance;

        // Sixty draws make it all but impossible for an even choice among three clips to miss one.
        var plays = PlayMany(60);

        Assert.Equal(LEVELS.Length, plays.Select(p => p.clip).Distinct().Count());
        foreach (var (_, volume, pitch) in plays)
        {
            Assert.InRange(volume, DEFAULT_VOLUME - volumeVariance - 1e-3f, DEFAULT_VOLUME + volumeVariance + 1e-3f);
            // The wider margin covers measuring in whole frames: a pitch of 0.75 lasts 2666.7
            // frames, which can only be counted as 2666 or 2667.
            Assert.InRange(pitch, DEFAULT_PITCH - pitchVariance - 2e-3f, DEFAULT_PITCH + pitchVariance + 2e-3f);
        }
        if (pitchVariance > 0f) Assert.True(plays.Select(p => p.pitch).Distinct().Count() > 1);
        Assert.Equal(DEFAULT_PITCH, source.Pitch);
        Assert.Equal(DEFAULT_VOLUME, source.Volume);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSounds()
    {
        randomizer.pitchVariance = 0.2f;
        randomizer.volumeVariance = 0.2f;
        Rand.Seed(7);
        var first = PlayMany(10);
        Rand.Seed(7);

        // The tuples compare by value, so clip, volume and pitch must match play for play.
        Assert.Equal(first, PlayMany(10));
    }

    [Fact]
    public void WithoutClipsNothingPlays()
    {
        randomizer.sounds = new List<AudioClip>();

        randomizer.PlaySound();

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Renders twice the clip's length, so a play slowed down to as little as half pitch still ends
    /// before the next one starts.
    /// </summary>
    private List<(int clip, float volume, float pitch)> PlayMany(int count)
    {
        var plays = new List<(int, float, float)>();
        for (int i = 0; i < count; i++)
        {
            randomizer.PlaySound();
            plays.Add(Measure(Mixer.Render(CLIP_FRAMES * 2)));
        }
        return plays;
    }

    /// <summary>Which clip, at what volume and what pitch, from the mix of one play.</summary>
    private static (int clip, float volume, float pitch) Measure(float[] stereo)
    {
        float gain = stereo[0];
        // The accepted gains are 0.25 to 0.75 times the level: 0.0125 to 0.0375, 0.05 to 0.15 and
        // 0.2 to 0.6. These do not overlap, so at most one clip matches.
        int clip = Array.FindIndex(LEVELS, level => gain / level is > DEFAULT_VOLUME * 0.5f and < DEFAULT_VOLUME * 1.5f);
        // Samples alternate left and right, so a step of 2 counts frames. No level is zero, so a
        // non-zero sample means the clip is sounding.
        int sounding = 0;
        for (int i = 0; i < stereo.Length; i += 2)
            if (stereo[i] != 0f) sounding++;
        // A faster clip is shorter: 1600 sounding frames out of 2000 give a pitch of 1.25.
        return (clip, MathF.Round(gain / LEVELS[clip], 3), MathF.Round(CLIP_FRAMES / (float)sounding, 3));
    }
}
