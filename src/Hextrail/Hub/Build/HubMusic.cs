using Hextrail.Platform.Audio;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's music: a slow loop over a held A and E, its upper voices drifting through A minor
/// pentatonic, high bells and a breath of air on top. The hub keeps playing it, muffled, under
/// every level, so it stays on notes that sit under the level's own chords, and its brightness
/// lives high up, where the muffling filter is plainly heard.
/// </summary>
public static class HubMusic
{
    public const float LOOP_SECONDS = 32f;
    private const float CHORD_SECONDS = 8f;
    private const float PEAK = 0.6f;

    private static readonly Lazy<AudioClip> loop = new(Compose);

    public static AudioClip Loop => loop.Value;

    internal static AudioClip Compose()
    {
        var track = new LoopTrack(LOOP_SECONDS);

        float[][] voicings =
        [
            [110.00f, 164.81f, 246.94f, 329.63f], // A E B E: open fifths with the ninth
            [110.00f, 164.81f, 261.63f, 392.00f], // A E C G: minor seventh
            [110.00f, 164.81f, 293.66f, 392.00f], // A E D G: suspended
            [110.00f, 164.81f, 261.63f, 329.63f], // A E C E: plain minor
        ];
        // The hub's first frame waits for its music: each voice is made on a worker of its own, side by
        // side, and all are laid into the loop in one order, so the sum is the same to the last bit.
        float[] bells = [880.00f, 1046.50f, 1174.66f, 1318.51f, 1567.98f, 1760.00f];
        float[] twinkles = [2637.02f, 3135.96f, 3520.00f, 4186.01f, 3520.00f, 3135.96f];
        var pads = voicings.Select(notes => Task.Run(() => Synth.Pad(notes, CHORD_SECONDS + 3f))).ToArray();
        var chimes = bells.Select(hz => Task.Run(() => Synth.Chime(hz, 2.6f))).ToArray();
        var sparks = twinkles.Distinct().ToDictionary(hz => hz, hz => Task.Run(() => Synth.Chime(hz, 0.9f)));
        var air = Task.Run(Air);

        for (int c = 0; c < voicings.Length; c++)
            track.Add(pads[c].Result, c * CHORD_SECONDS, 0.7f);

        // Bells on the pentatonic notes two octaves up, at unhurried, uneven times.
        var noise = new NoiseSource(29);
        for (float at = 0.75f; at < LOOP_SECONDS; at += 1.6f + 1.4f * Unit(noise))
            track.Add(chimes[(int)(Unit(noise) * chimes.Length)].Result, at, 0.3f, pan: noise.Next() * 0.7f);

        // A twinkle of tiny bells very high up, two a second: most of what the muffling takes away.
        for (int step = 0; step * 0.5f < LOOP_SECONDS; step++)
            track.Add(sparks[twinkles[step % twinkles.Length]].Result, step * 0.5f + 0.25f, 0.2f + 0.08f * Unit(noise), pan: step % 2 == 0 ? -0.5f : 0.5f);

        track.Add(air.Result, 0f, 1f);
        return track.ToClip("hubMusic", PEAK);
    }

    /// <summary>Soft high noise that swells and settles twice a loop, a little wider in one ear than the other.</summary>
    private static AudioClip Air()
    {
        int frames = Synth.Frames(LOOP_SECONDS);
        var stereo = new float[frames * 2];
        for (int channel = 0; channel < 2; channel++)
        {
            var air = Synth.NoiseBurst(LOOP_SECONDS, seed: 31 + channel);
            var band = new Biquad();
            band.SetBandPass(channel == 0 ? 5200f : 6400f, Synth.SAMPLE_RATE, q: 0.7f);
            band.Process(air);
            for (int i = 0; i < frames; i++)
            {
                float swell = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * (i / (float)frames * 2f + channel * 0.25f));
                stereo[2 * i + channel] = air[i] * 0.2f * swell;
            }
        }
        return new AudioClip("air", stereo, channels: 2);
    }

    private static float Unit(NoiseSource noise) => noise.Next() * 0.5f + 0.5f;
}
