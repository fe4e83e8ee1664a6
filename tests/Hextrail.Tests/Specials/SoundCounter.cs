using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Specials;

/// <summary>
/// Counts the plays of one clip on one source: the clip is a single sample, every other source is
/// silenced, and one mixed frame then reads as the number of plays since the last count.
/// </summary>
public sealed class SoundCounter
{
    private const float LEVEL = 0.01f;
    private readonly AudioSource source;

    public SoundCounter(AudioSource source)
    {
        this.source = source;
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var other in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
                    if (other != source) other.Enabled = false;
        Take();
    }

    public AudioClip Clip { get; } = new("countedSound", [LEVEL]);

    public int Take()
    {
        float volume = AudioListener.Volume;
        AudioListener.Volume = 1f;
        float first = Mixer.Render(1)[0];
        // Whatever else the source still plays is drained, so the next count starts from silence.
        Mixer.Render(48_000);
        AudioListener.Volume = volume;
        return (int)MathF.Round(first / (LEVEL * source.Volume));
    }
}
