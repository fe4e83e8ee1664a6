/*
 * Holds one lazily made clip per sound: the first read of a property synthesises it, and later
 * reads return the same object. Six clips are layered from simple Synth sounds by Mix, while the
 * two rewind clips come straight from Synth. Since the clips are shared, changing the samples of
 * one would change it for every user.
 */
using Hextrail.Platform;

namespace Hextrail.Content.LevelScene;

/// <summary>The synthesised sounds of the special hexes and the rewind, made once and shared by every level.</summary>
public static class SpecialSounds
{
    private static readonly Lazy<AudioClip> shoot = new(() => Mix("shoot", (Synth.Whoosh(0.35f, 300f, 3200f, seed: 21), 0f, 1f), (Synth.Thud(90f, 0.25f, seed: 5), 0f, 0.8f)));
    /// <summary>
    /// The field cannot be called "catch" like its clip, since that is a C# keyword.
    /// </summary>
    private static readonly Lazy<AudioClip> catchLanding = new(() => Mix("catch", (Synth.Thud(64f, 0.4f, seed: 13), 0f, 1f), (Synth.Chime(1318.5f, 0.6f), 0.02f, 0.5f)));
    /// <summary>
    /// Three rising blips start 0.06 seconds apart; divide answers with a falling pair, from the
    /// highest of these pitches to the lowest.
    /// </summary>
    private static readonly Lazy<AudioClip> multiply = new(() => Mix("multiply", (Synth.SoftBlip(523.3f, 0.3f), 0f, 1f), (Synth.SoftBlip(659.3f, 0.3f), 0.06f, 0.9f), (Synth.SoftBlip(784f, 0.35f), 0.12f, 0.9f)));
    private static readonly Lazy<AudioClip> divide = new(() => Mix("divide", (Synth.SoftBlip(784f, 0.2f), 0f, 1f), (Synth.SoftBlip(523.3f, 0.25f), 0.07f, 0.9f)));
    private static readonly Lazy<AudioClip> stick = new(() => Mix("stick", (Synth.Thud(110f, 0.2f, seed: 17), 0f, 0.9f), (Synth.SoftBlip(440f, 0.14f), 0.03f, 0.8f)));
    private static readonly Lazy<AudioClip> unstick = new(() => Mix("unstick", (Synth.SoftBlip(440f, 0.12f), 0f, 0.8f), (Synth.Thud(82f, 0.22f, seed: 19), 0.04f, 0.9f)));
    /// <summary>
    /// Does not pass through Mix, so the common peak of 0.6 is not applied here.
    /// </summary>
    private static readonly Lazy<AudioClip> rewind = new(() => Synth.Whoosh(0.3f, 2600f, 420f, seed: 23, name: "rewind"));
    private static readonly Lazy<AudioClip> rewindDone = new(() => Synth.Chime(880f, 0.5f, "rewindDone"));

    public static AudioClip Shoot => shoot.Value;
    public static AudioClip Catch => catchLanding.Value;
    public static AudioClip Multiply => multiply.Value;
    public static AudioClip Divide => divide.Value;
    public static AudioClip Stick => stick.Value;
    public static AudioClip Unstick => unstick.Value;
    public static AudioClip Rewind => rewind.Value;
    public static AudioClip RewindDone => rewindDone.Value;

    /// <summary>Clips laid over each other, each from its own start time (seconds) at its own gain.</summary>
    private static AudioClip Mix(string name, params (AudioClip clip, float at, float gain)[] parts)
    {
        // The mix lasts until the latest end of a part, not the sum of the parts. At least one
        // part is needed, because Max throws on an empty list.
        int length = parts.Max(p => Synth.Frames(p.at) + p.clip.Samples.Length);
        var samples = new float[length];
        foreach (var (clip, at, gain) in parts)
        {
            // Each part is copied into a silent buffer of full length at its start frame, which
            // leaves the source clip's own samples untouched.
            var shifted = new float[length];
            clip.Samples.CopyTo(shifted, at > 0f ? Synth.Frames(at) : 0);
            Synth.AddInto(samples, shifted, gain);
        }
        // Scaling comes after the summing, so gains only set the balance between parts: doubling
        // all of them would leave the result as loud as before.
        Synth.ScaleToPeak(samples, 0.6f);
        return new AudioClip(name, samples);
    }
}
