using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Hub;

/// <summary>
/// Counts the hub's completion, console-open and console-close sounds: those three clips become
/// single samples at levels a decade apart and every other sound of the hub falls silent, so one
/// mixed sample a frame reads as counts.
/// </summary>
public sealed class HubSoundCounter
{
    private const float COMPLETION = 0.001f;
    private const float ACTIVATE = 0.01f;
    private const float DEACTIVATE = 0.1f;

    public HubSoundCounter()
    {
        var effects = HubScreenEffects.instance;
        var silence = new AudioClip("silence", []);
        effects.levelCompleteSoundEffect = new AudioClip("probeCompletion", [COMPLETION]);
        effects.consoleActivateSFX = new AudioClip("probeActivate", [ACTIVATE]);
        effects.consoleDeactivateSFX = new AudioClip("probeDeactivate", [DEACTIVATE]);
        effects.levelSelectUpSFX = effects.levelSelectDownSFX = effects.consoleOpenJournalSFX = silence;
        foreach (var template in new[] { effects.selectionEffectPrefab, effects.completionEffectPrefab, effects.unlockEffectPrefab })
            if (template.GetComponent<AudioSource>() is { } source) source.Clip = silence;
        // The hub's content may be hidden under a running level; its sources are silenced all the same.
        foreach (var source in LevelManager.container.GetComponentsInChildren<AudioSource>(includeInactive: true)) source.Enabled = false;
        SceneObject.Find("musicManager").GetComponent<AudioSource>().Enabled = false;
        AudioListener.Volume = 1f;
        Mixer.Render(1);
    }

    public int Completions { get; private set; }
    public int Activations { get; private set; }
    public int Deactivations { get; private set; }

    /// <summary>Runs frames, reading what each one played.</summary>
    public void Run(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            Take();
        }
    }

    public bool RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.RunFrame();
            Take();
        }
        return condition();
    }

    private void Take()
    {
        int level = (int)MathF.Round(Mixer.Render(1)[0] / COMPLETION);
        Completions += level % 10;
        Activations += level / 10 % 10;
        Deactivations += level / 100;
    }
}
