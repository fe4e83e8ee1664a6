/*
 * Drives audio sources by hand and reads the outcome from the samples the mixer renders. A test
 * sets up sources, starts them, and calls Mixer.Render, which moves playback on by the frames
 * asked for, so the order and size of the renders matter. Constant-level clips make peaks and
 * sounding lengths predictable. The listener and global volume come from shared engine state,
 * which the base class resets for each test.
 */
namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

public class MixerTests : AudioTest
{
    /// <summary>
    /// The peak is clip level × source volume × global volume, for example 0.5 × 0.5 × 0.5 = 0.125
    /// in the fourth row.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(1f, 0f, 0f)]
    public void SourceVolumeAndGlobalVolumeScaleTheMix(float sourceVolume, float globalVolume, float expectedPeak)
    {
        var source = NewSource(Level(0.5f, 1000));
        source.Volume = sourceVolume;
        AudioListener.Volume = globalVolume;
        source.Play();

        Assert.Equal(expectedPeak, Peak(Mixer.Render(500)), 1e-5f);
    }

    /// <summary>
    /// The text only labels the case in test output; the action takes the listener away by its own
    /// switch, its object's state or its destruction.
    /// </summary>
    public static TheoryData<string, Action<AudioListener>> DeafListeners => new()
    {
        { "switched off", l => l.Enabled = false },
        { "camera inactive", l => l.SceneObject.SetActive(false) },
        { "camera destroyed", l => Lifecycle.DestroyNow(l.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(DeafListeners))]
    public void NothingIsHeardWithoutALiveListener(string _, Action<AudioListener> deafen)
    {
        var source = NewSource(Level(0.5f, 1000));
        source.Loop = true;
        source.Play();
        deafen(Listener);

        Assert.Equal(0f, Peak(Mixer.Render(500)));
        // Playback goes on unheard: losing the listener silences the mix but does not stop the
        // source.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void SwitchingTheListenerBackOnRestoresSound()
    {
        var source = NewSource(Level(0.5f, 1000));
        source.Loop = true;
        source.Play();
        Listener.Enabled = false;
        Mixer.Render(100);
        Listener.Enabled = true;

        Assert.Equal(0.5f, Peak(Mixer.Render(100)), 1e-5f);
    }

    /// <summary>
    /// The clip has 4410 frames, so pitch 2 gives 4410 / 2 = 2205 and pitch 0.5 gives 8820. One
    /// frame of slack allows for stepping past the clip's end at a fractional position.
    /// </summary>
    [Theory]
    [InlineData(1f, 4410)]
    [InlineData(2f, 2205)]
    [InlineData(0.5f, 8820)]
    public void PitchScalesTheDuration(float pitch, int expectedFrames)
    {
        var source = NewSource(Level(0.5f, 4410));
        source.Pitch = pitch;
        source.Play();

        // Longer than the slowest case, 8820 frames, so the source must have finished by the end
        // of this render.
        var mix = Mixer.Render(10_000);

        Assert.InRange(SoundingFrames(mix), expectedFrames - 1, expectedFrames + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotEndsAndLeavesTheSourceIdle()
    {
        // One-shots bring their own clip, so the source needs none.
        var source = NewSource(clip: null);
        source.PlayOneShot(Level(0.5f, 1000), volumeScale: 0.5f);
        Assert.True(source.IsPlaying);

        var mix = Mixer.Render(3000);

        Assert.Equal(1000, SoundingFrames(mix));
        Assert.Equal(0.25f, Peak(mix), 1e-5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotKeepsTheVolumeAndPitchOfTheMomentItStarted()
    {
        var source = NewSource(clip: null);
        source.Volume = 0.5f;
        source.Pitch = 2f;
        source.PlayOneShot(Level(0.5f, 1000));
        // Were these read while mixing, the sound would last 1000 frames at 0.5 instead of 500 at
        // 0.25.
        source.Volume = 1f;
        source.Pitch = 1f;

        var mix = Mixer.Render(3000);

        Assert.Equal(500, SoundingFrames(mix));
        Assert.Equal(0.25f, Peak(mix), 1e-5f);
    }

    [Fact]
    public void OneShotsLayerOverThePlayingClip()
    {
        var source = NewSource(Level(0.25f, 1000));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Level(0.5f, 100));

        var mix = Mixer.Render(200);

        Assert.Equal(0.75f, mix[0], 1e-5f);
        // Left and right samples alternate, so frame 150 starts at index 300. The 100-frame
        // one-shot is over by then and only the loop's 0.25 remains, where frame 0 had 0.25 + 0.5.
        Assert.Equal(0.25f, mix[2 * 150], 1e-5f);
    }

    [Fact]
    public void LoopingClipKeepsPlayingAcrossItsEnd()
    {
        var source = NewSource(Level(0.5f, 1000));
        source.Loop = true;
        source.Play();

        // Three and a half passes of the clip; as its level is never zero, a gap at a seam would
        // lower the count.
        var mix = Mixer.Render(3500);

        Assert.Equal(3500, SoundingFrames(mix));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void StopSilencesClipAndOneShots()
    {
        var source = NewSource(Level(0.5f, 1000));
        source.Play();
        source.PlayOneShot(Level(0.5f, 1000));
        Mixer.Render(100);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Peak(Mixer.Render(100)));
    }

    [Fact]
    public void InactiveSourcePausesAndResumesWhereItWas()
    {
        // Each sample tells its own position: frame n holds (n + 1) / 1000. After 400 frames the
        // next value is 0.401, and a source that ran on while inactive would give 0.801.
        var ramp = new AudioClip("ramp", Enumerable.Range(1, 1000).Select(i => i / 1000f).ToArray());
        var source = NewSource(ramp);
        source.Play();
        Mixer.Render(400);

        source.SceneObject.SetActive(false);
        Assert.Equal(0f, Peak(Mixer.Render(400)));
        source.SceneObject.SetActive(true);
        var resumed = Mixer.Render(1);

        Assert.Equal(0.401f, resumed[0], 1e-5f);
    }

    [Fact]
    public void StereoClipKeepsItsChannelsAndMonoFillsBoth()
    {
        // The left channel sums to 0.5 + 0.25, while the right gets only the mono clip's 0.25.
        NewSource(new AudioClip("left only", [0.5f, 0f, 0.5f, 0f], channels: 2)).Play();
        NewSource(Level(0.25f, 2), "centre").Play();

        var mix = Mixer.Render(1);

        Assert.Equal(0.75f, mix[0], 1e-5f);
        Assert.Equal(0.25f, mix[1], 1e-5f);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSceneStarts()
    {
        var source = NewSource(Level(0.5f, 1000));
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        Host.RunFrame();

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void MissingOrEmptyClipsPlayNothingAndDoNotBlockOthers()
    {
        var source = NewSource(new AudioClip("empty", []));
        source.Play();
        source.PlayOneShot(null);
        source.PlayOneShot(new AudioClip("empty", []));
        Assert.False(source.IsPlaying);

        NewSource(Level(0.5f, 100), "other").Play();
        Assert.Equal(0.5f, Peak(Mixer.Render(50)), 1e-5f);
    }

    [Fact]
    public void LoudMixIsClampedToFullScale()
    {
        NewSource(Level(0.8f, 100), "a").Play();
        NewSource(Level(0.8f, 100), "b").Play();

        // The two sources sum to 1.6, which must come out as exactly 1.
        Assert.Equal(1f, Peak(Mixer.Render(50)));
    }
}
