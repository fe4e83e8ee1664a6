using Hextrail.Platform.Audio;

namespace Hextrail.Hub.Build;

/// <summary>The hub's synthesised sounds, made once and shared by every hub load.</summary>
public static class HubSounds
{
    private static readonly Lazy<AudioClip> boardUp = new(() => Layered("boardUp", Synth.Whoosh(0.45f, 380f, 2600f, seed: 21), Synth.SoftBlip(880f, 0.16f), 0.12f));
    private static readonly Lazy<AudioClip> boardDown = new(() => Layered("boardDown", Synth.Whoosh(0.32f, 2200f, 420f, seed: 23), Synth.SoftBlip(440f, 0.14f), 0.1f));
    private static readonly Lazy<AudioClip> selection = new(() => Synth.SoftBlip(1046.5f, 0.18f, "hexSelected"));
    private static readonly Lazy<AudioClip> completion = new(() => Chord("levelSolved", [784f, 987.77f, 1174.66f], 0.07f, 1.8f));
    private static readonly Lazy<AudioClip> locked = new(() => Synth.SoftBlip(174.6f, 0.16f, "hexLocked"));
    private static readonly Lazy<AudioClip> unlock = new(() => Chord("levelUnlocked", [1318.51f, 1975.53f], 0.05f, 1.2f));

    /// <summary>The board rises to the eye: air sweeping up under a bright blip.</summary>
    public static AudioClip BoardUp => boardUp.Value;

    /// <summary>The board sinks back: the sweep falling, a lower blip.</summary>
    public static AudioClip BoardDown => boardDown.Value;

    public static AudioClip Selection => selection.Value;

    /// <summary>A rising major triad of bells: a puzzle solved.</summary>
    public static AudioClip Completion => completion.Value;

    /// <summary>A low, short note: that hex is not open yet.</summary>
    public static AudioClip Locked => locked.Value;

    /// <summary>A high bell and its fifth: a new way opens.</summary>
    public static AudioClip Unlock => unlock.Value;

    /// <summary>Makes every sound not made yet.</summary>
    public static void MakeAll()
    {
        foreach (var sound in new[] { boardUp, boardDown, selection, completion, locked, unlock }) _ = sound.Value;
    }

    private static AudioClip Layered(string name, AudioClip under, AudioClip over, float overAt)
    {
        var samples = new float[Math.Max(under.FrameCount, Synth.Frames(overAt) + over.FrameCount)];
        Synth.AddInto(samples, under.Samples, 1f);
        AddAt(samples, over.Samples, overAt, 0.8f);
        Synth.ScaleToPeak(samples, 0.5f);
        return new AudioClip(name, samples);
    }

    private static AudioClip Chord(string name, float[] notesHz, float spread, float seconds)
    {
        var samples = new float[Synth.Frames(seconds + spread * notesHz.Length)];
        for (int i = 0; i < notesHz.Length; i++) AddAt(samples, Synth.Chime(notesHz[i], seconds).Samples, i * spread, 1f);
        Synth.ScaleToPeak(samples, 0.5f);
        return new AudioClip(name, samples);
    }

    private static void AddAt(float[] target, float[] source, float atSeconds, float gain)
    {
        int offset = Synth.Frames(atSeconds);
        for (int i = 0; i < source.Length && offset + i < target.Length; i++) target[offset + i] += source[i] * gain;
    }
}
