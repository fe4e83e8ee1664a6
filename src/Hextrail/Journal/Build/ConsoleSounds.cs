using Hextrail.Platform.Audio;

namespace Hextrail.Journal.Build;

/// <summary>The console's synthesised voices: soft blips for its keys, a tick per typed letter, a chime as a page fades in.</summary>
public static class ConsoleSounds
{
    /// <summary>A key that does something: a small rising pair.</summary>
    public static AudioClip Activate()
    {
        var samples = Synth.SoftBlip(660f, 0.2f).Samples;
        Synth.AddInto(samples, Delayed(Synth.SoftBlip(990f, 0.12f).Samples, 0.045f), 0.8f);
        return new AudioClip("consoleActivate", samples);
    }

    /// <summary>A key that is refused, or the console closing: one low, short blip.</summary>
    public static AudioClip Deactivate() => Synth.SoftBlip(330f, 0.14f, "consoleDeactivate");

    /// <summary>A page turning: a brush of air under a bright blip.</summary>
    public static AudioClip OpenJournal()
    {
        var samples = Synth.Whoosh(0.22f, 900f, 3200f, seed: 11).Samples;
        Synth.AddInto(samples, Synth.SoftBlip(880f, 0.12f).Samples, 0.7f);
        return new AudioClip("consoleOpenJournal", samples);
    }

    public static AudioClip TypeTick() => Synth.SoftBlip(1750f, 0.035f, "typeTick");

    public static AudioClip PageChime() => Synth.Chime(784f, 1.1f, "pageChime");

    public static AudioClip SliderTick() => Synth.SoftBlip(1200f, 0.05f, "sliderTick");

    private static float[] Delayed(float[] samples, float seconds)
    {
        int offset = Synth.Frames(seconds);
        var moved = new float[samples.Length + offset];
        samples.CopyTo(moved, offset);
        return moved;
    }
}
