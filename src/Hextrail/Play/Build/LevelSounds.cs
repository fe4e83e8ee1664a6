/*
 * Synthesises each clip on the first read of its property and hands back that same instance from
 * then on. Reads may come from several threads, since Lazy runs each factory once under a lock; a
 * factory that throws has its exception kept and rethrown on later reads.
 */
using Hextrail.Platform.Audio;

namespace Hextrail.Play.Build;

/// <summary>The synthesised sounds of a puzzle level, made once and shared by every level scene.</summary>
public static class LevelSounds
{
    /// <summary>
    /// One factory makes the three variants together, so the first landing sound asked for pays for
    /// them all.
    /// </summary>
    private static readonly Lazy<AudioClip[]> landings = new(() =>
    [
        Synth.Thud(72f, 0.3f, seed: 3, name: "landing1"),
        Synth.Thud(78f, 0.28f, seed: 7, name: "landing2"),
        Synth.Thud(66f, 0.32f, seed: 11, name: "landing3"),
    ]);

    private static readonly Lazy<AudioClip> flip = new(() => Synth.Whoosh(0.22f, 500f, 1900f, seed: 9, name: "flip"));
    private static readonly Lazy<AudioClip> refusal = new(() => Synth.SoftBlip(196f, 0.16f, "refusal"));
    private static readonly Lazy<AudioClip> levelComplete = new(() => Synth.Chime(1046.5f, 1.8f, "levelComplete"));
    private static readonly Lazy<AudioClip> buttonArm = new(() => Synth.SoftBlip(880f, 0.12f, "buttonArm"));
    private static readonly Lazy<AudioClip> buttonCancel = new(() => Synth.SoftBlip(523f, 0.12f, "buttonCancel"));
    private static readonly Lazy<AudioClip> rewind = new(() => Synth.Whoosh(0.3f, 2600f, 420f, seed: 23, name: "rewind"));
    private static readonly Lazy<AudioClip> rewindDone = new(() => Synth.Chime(880f, 0.5f, "rewindDone"));

    /// <summary>
    /// PieceBuilder copies this list for each piece's randomiser, but the clips in it stay shared.
    /// </summary>
    public static IReadOnlyList<AudioClip> Landings => landings.Value;
    /// <summary>
    /// Loudness is set per use on the AudioSource, 0.5 for a piece's flip, leaving the shared clip
    /// alone.
    /// </summary>
    public static AudioClip Flip => flip.Value;
    public static AudioClip Refusal => refusal.Value;
    public static AudioClip LevelComplete => levelComplete.Value;
    public static AudioClip ButtonArm => buttonArm.Value;
    public static AudioClip ButtonCancel => buttonCancel.Value;
    public static AudioClip Rewind => rewind.Value;
    public static AudioClip RewindDone => rewindDone.Value;
}
