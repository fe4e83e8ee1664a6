/*
 * Checks for each music track that its clip is built once, is stereo, has the stated length and
 * repeats without a jump. Tracks supplies a getter for each one, so the test can ask for the clip
 * twice.
 */
using Hextrail.Cutscene.Build;
using Hextrail.Hub.Build;
using Hextrail.Level;
using Hextrail.Platform.Audio;

namespace Hextrail.Tests.Audio;

public sealed class MusicLoopTests
{
    public static TheoryData<string, Func<AudioClip>, float> Tracks => new()
    {
        { "hub", () => HubMusic.Loop, HubMusic.LOOP_SECONDS },
        { "level", () => LevelMusic.Loop, 16f },
        { "final level", () => CutsceneSounds.Music, CutsceneSounds.MUSIC_LOOP_SECONDS },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryTrackIsMadeOnceAndLoopsWithoutASeam(string _, Func<AudioClip> track, float seconds)
    {
        var clip = track();

        // The second call must return the same object, not synthesise the track again.
        Assert.Same(clip, track());
        Assert.Equal(2, clip.Channels);
        Assert.Equal(seconds, clip.Length, 3);
        // Samples alternate left and right, so s[^2] and s[^1] are the last frame. The largest
        // step is taken from the left channel and limits both.
        var s = clip.Samples;
        // Across the seam the wave moves no more than between any two neighbouring frames.
        float largestStep = Enumerable.Range(0, clip.FrameCount - 1).Max(i => Math.Abs(s[2 * i + 2] - s[2 * i]));
        Assert.True(Math.Abs(s[0] - s[^2]) <= largestStep, "left channel jumps at the loop point");
        Assert.True(Math.Abs(s[1] - s[^1]) <= largestStep, "right channel jumps at the loop point");
    }
}
