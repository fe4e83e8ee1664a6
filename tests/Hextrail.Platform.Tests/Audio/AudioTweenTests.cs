/*
 * Fades a source's volume by tween through simulated host time, then kills a second fade and
 * checks that the volume stays put.
 */
namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Tweens;

public class AudioTweenTests : AudioTest
{
    [Fact]
    public void VolumeFadesOverGameTimeAndStopsWhenKilledBySource()
    {
        var music = NewSource(Level(0.5f, 100));
        var fade = music.FadeVolume(0f, 1f).SetEase(Ease.Linear);

        Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, music.Volume, 0.02f);
        // At 1.05 s the one-second fade has run out, so volume must be exactly 0, without
        // tolerance.
        Host.RunSeconds(0.55f);
        Assert.Equal(0f, music.Volume);
        Assert.True(fade.IsComplete);

        music.FadeVolume(1f, 1f);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, Tweens.Kill(music));
        float killedAt = music.Volume;
        Host.RunSeconds(0.5f);
        Assert.Equal(killedAt, music.Volume);
    }
}
