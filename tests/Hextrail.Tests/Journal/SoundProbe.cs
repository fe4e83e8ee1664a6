using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Journal;

/// <summary>
/// Tells which console sounds were played: the hub's three console clips are swapped for clips of
/// one sample each, at levels one decade apart, so one mixed frame reads as counts per clip.
/// </summary>
public sealed class SoundProbe
{
    private const float OPEN = 0.001f;
    private const float ACTIVATE = 0.01f;
    private const float DEACTIVATE = 0.1f;

    public SoundProbe()
    {
        var effects = HubScreenEffects.instance;
        effects.consoleOpenJournalSFX = new AudioClip("probeOpen", [OPEN]);
        effects.consoleActivateSFX = new AudioClip("probeActivate", [ACTIVATE]);
        effects.consoleDeactivateSFX = new AudioClip("probeDeactivate", [DEACTIVATE]);
        // Only the hub's source is heard: the panel's own ticks and chimes would blur the reading.
        foreach (var source in SceneObject.Find("consoleExpandedButton").GetComponentsInChildren<AudioSource>()) source.Enabled = false;
        SceneObject.Find("musicManager").GetComponent<AudioSource>().Enabled = false;
        Take();
    }

    /// <summary>The sounds played since the last call, as (open journal, activate, deactivate) counts.</summary>
    public (int open, int activate, int deactivate) Take()
    {
        // The mixer scales by the listener volume; the probe reads at full volume and puts it back.
        float volume = AudioListener.Volume;
        AudioListener.Volume = 1f;
        int level = (int)MathF.Round(Mixer.Render(1)[0] / OPEN);
        AudioListener.Volume = volume;
        return (level % 10, level / 10 % 10, level / 100);
    }
}
