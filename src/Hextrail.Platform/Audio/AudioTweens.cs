namespace Hextrail.Platform.Audio;

using Hextrail.Platform.Tweens;

public static class AudioTweens
{
    /// <summary>Fades the source's volume over game time; the tween's target is the source (kill it by the source).</summary>
    public static Tween FadeVolume(this AudioSource source, float volume, float duration) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, volume, duration, target: source);
}
