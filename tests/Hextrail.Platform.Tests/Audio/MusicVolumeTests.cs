/*
 * Checks music volume through the mixed peak: music gets 0.5 × 0.5 × 0.5 = 0.125, while a source
 * not marked as music keeps 0.5 × 0.5 = 0.25 even at music volume zero.
 */
namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;

public class MusicVolumeTests : AudioTest
{
    [Theory]
    [InlineData(true, 0.5f, 0.125f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0f, 0.25f)]
    public void TheMusicVolumeScalesMusicUnderTheGlobalVolumeAndLeavesOtherSoundsAlone(bool isMusic, float musicVolume, float expectedPeak)
    {
        var source = NewSource(Level(0.5f, 1000));
        source.IsMusic = isMusic;
        AudioListener.Volume = 0.5f;
        AudioListener.MusicVolume = musicVolume;
        source.Play();

        Assert.Equal(expectedPeak, Peak(Mixer.Render(500)), 1e-5f);
    }
}
