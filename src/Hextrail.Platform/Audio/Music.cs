namespace Hextrail.Platform;

/// <summary>
/// The game's two looping tracks, composed from the synthesiser's voices: a slow, calm one for the
/// hub and a gently moving one for the puzzles. Each is made on first use (or in the background
/// after <see cref="PrepareInBackground"/>) and kept; a use during the making waits for it.
/// </summary>
public static class Music
{
    private const float PEAK = 0.6f;

    private static readonly Lazy<AudioClip> hub = new(ComposeHub);
    private static readonly Lazy<AudioClip> level = new(ComposeLevel);

    public static AudioClip Hub => hub.Value;
    public static AudioClip Level => level.Value;

    /// <summary>Composes both tracks on a worker thread (a fraction of a second) while the game starts up.</summary>
    public static void PrepareInBackground() => Task.Run(() => (hub.Value, level.Value));

    /// <summary>Four long chords in D major, each fading into the next, with a few bells in the pentatonic scale above.</summary>
    internal static AudioClip ComposeHub()
    {
        const float CHORD_SECONDS = 6f;
        float[][] chords =
        [
            [146.83f, 185.00f, 220.00f, 277.18f], // Dmaj7
            [123.47f, 146.83f, 185.00f, 220.00f], // Bm7
            [98.00f, 123.47f, 146.83f, 185.00f],  // Gmaj7
            [110.00f, 164.81f, 220.00f, 246.94f], // Asus2
        ];
        var track = new LoopTrack(chords.Length * CHORD_SECONDS);
        for (int c = 0; c < chords.Length; c++)
            track.Add(Synth.Pad(chords[c], CHORD_SECONDS + 2f), c * CHORD_SECONDS, 1f);

        float[] bells = [587.33f, 659.25f, 739.99f, 880.00f, 987.77f];
        var noise = new NoiseSource(17);
        var chimes = bells.Select(hz => Synth.Chime(hz, 2.4f)).ToArray();
        for (float at = 1.5f; at < chords.Length * CHORD_SECONDS; at += 2.5f + 1.5f * Unit(noise))
            track.Add(chimes[(int)(Unit(noise) * chimes.Length)], at, 0.16f, pan: noise.Next() * 0.6f);
        return track.ToClip("hubMusic", PEAK);
    }

    /// <summary>Four chords in A minor under a slow arpeggio of soft blips, with a low pulse at each change.</summary>
    internal static AudioClip ComposeLevel()
    {
        const float CHORD_SECONDS = 4f;
        const float STEP_SECONDS = 0.5f;
        float[][] chords =
        [
            [110.00f, 164.81f, 196.00f, 246.94f], // Am9, no third
            [87.31f, 130.81f, 164.81f, 220.00f],  // Fmaj7
            [130.81f, 164.81f, 196.00f, 246.94f], // Cmaj7
            [98.00f, 146.83f, 196.00f, 246.94f],  // G
        ];
        var track = new LoopTrack(chords.Length * CHORD_SECONDS);
        var thud = Synth.Thud();
        int[] pattern = [0, 2, 3, 1, 2, 3, 1, 2];
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * CHORD_SECONDS;
            track.Add(Synth.Pad(chords[c], CHORD_SECONDS + 1.5f), start, 1f);
            track.Add(thud, start, 0.3f);
            for (int step = 0; step < pattern.Length; step++)
            {
                float hz = chords[c][pattern[step]] * 4f;
                track.Add(Synth.SoftBlip(hz, 0.35f), start + step * STEP_SECONDS, 0.22f, pan: step % 2 == 0 ? -0.35f : 0.35f);
            }
        }
        return track.ToClip("levelMusic", PEAK);
    }

    private static float Unit(NoiseSource noise) => noise.Next() * 0.5f + 0.5f;
}
