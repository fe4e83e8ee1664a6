using Hextrail.Platform.Audio;

namespace Hextrail.Level;

/// <summary>
/// The puzzles' music: a loop of four chords in A minor under a slow arpeggio of soft blips, with a
/// low pulse at each change. Made on first use and kept; a use while it is being made waits for it.
/// </summary>
public static class LevelMusic
{
    private const float PEAK = 0.6f;

    private static readonly Lazy<AudioClip> loop = new(Compose);

    public static AudioClip Loop => loop.Value;

    internal static AudioClip Compose()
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
}
