using Hextrail.Platform.Audio;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The final level's sounds: its music (a slow, hopeful loop that also carries the picnic), the
/// cannon's charge, the shot, and the small sounds of the picnic picture. Made once and shared.
/// </summary>
public static class CutsceneSounds
{
    public const float MUSIC_LOOP_SECONDS = 28f;
    private const float MUSIC_PEAK = 0.3f;
    private const float CHORD_SECONDS = 7f;

    private static readonly Lazy<AudioClip> music = new(ComposeMusic);
    private static readonly Lazy<AudioClip> charge = new(MakeCharge);
    private static readonly Lazy<AudioClip> shot = new(MakeShot);
    private static readonly Lazy<AudioClip> picnicZap = new(MakePicnicZap);
    private static readonly Lazy<AudioClip[]> candles = new(() =>
    [
        Synth.Whoosh(0.16f, 1400f, 3200f, seed: 21, name: "candle1"),
        Synth.Whoosh(0.16f, 1500f, 3400f, seed: 22, name: "candle2"),
        Synth.Whoosh(0.16f, 1600f, 3600f, seed: 23, name: "candle3"),
    ]);

    /// <summary>Played at full volume: the clip itself is mixed as quiet as the other levels' music.</summary>
    public static AudioClip Music => music.Value;
    public static AudioClip Charge => charge.Value;
    public static AudioClip Shot => shot.Value;
    public static AudioClip PicnicZap => picnicZap.Value;
    public static IReadOnlyList<AudioClip> Candles => candles.Value;

    /// <summary>Four chords in F major that never quite settle, under slow bells high above.</summary>
    private static AudioClip ComposeMusic()
    {
        var track = new LoopTrack(MUSIC_LOOP_SECONDS);
        float[][] chords =
        [
            [87.31f, 130.81f, 220.00f, 329.63f],  // Fmaj7
            [73.42f, 146.83f, 220.00f, 349.23f],  // Dm7
            [116.54f, 174.61f, 220.00f, 293.66f], // Bbmaj7
            [130.81f, 196.00f, 261.63f, 293.66f], // Csus2
        ];
        for (int c = 0; c < chords.Length; c++)
            track.Add(Synth.Pad(chords[c], CHORD_SECONDS + 2.5f), c * CHORD_SECONDS, 1f);

        // A falling figure per chord, a bar apart, so the loop breathes.
        float[][] bells =
        [
            [1046.50f, 880.00f, 783.99f],
            [880.00f, 698.46f, 587.33f],
            [932.33f, 880.00f, 698.46f],
            [783.99f, 698.46f, 523.25f],
        ];
        for (int c = 0; c < bells.Length; c++)
            for (int n = 0; n < bells[c].Length; n++)
                track.Add(Synth.Chime(bells[c][n], 2.8f), c * CHORD_SECONDS + 1f + n * 1.4f, 0.14f, pan: n % 2 == 0 ? -0.4f : 0.4f);

        return track.ToClip("finalLevelMusic", MUSIC_PEAK);
    }

    /// <summary>Three seconds of a machine waking: a hum and a whine rising together, a wavering that quickens, air rushing in.</summary>
    private static AudioClip MakeCharge()
    {
        const float SECONDS = 3.1f;
        var hum = Synth.Tone(55f, 220f, SECONDS, glideSeconds: 3f);
        var whine = Synth.Tone(300f, 2400f, SECONDS, glideSeconds: 3f);
        var samples = new float[hum.Length];
        Synth.AddInto(samples, hum, 0.8f);
        Synth.AddInto(samples, whine, 0.22f);
        var air = Synth.NoiseBurst(SECONDS, seed: 31);
        Synth.LowPass(air, 1800f);
        Synth.AddInto(samples, air, 0.35f);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Synth.SAMPLE_RATE;
            // The wavering speeds up from 3 to 18 times a second, and the whole swells towards the shot.
            phase += 2 * Math.PI * (3f + 5f * t * t / 1.9f) / Synth.SAMPLE_RATE;
            float waver = 0.75f + 0.25f * (float)Math.Sin(phase);
            samples[i] *= waver * (0.25f + 0.75f * t / SECONDS);
        }
        Synth.Shape(samples, Envelope.Swell(0.3f, 0.08f));
        Synth.ScaleToPeak(samples, 0.55f);
        return new AudioClip("laserCharge", samples);
    }

    /// <summary>The shot: a bright zap falling away into a long, low boom.</summary>
    private static AudioClip MakeShot()
    {
        const float SECONDS = 2.4f;
        var samples = Synth.Tone(2200f, 90f, SECONDS, glideSeconds: 0.45f);
        Synth.Shape(samples, Envelope.Struck(0.9f, attack: 0.002f));
        var boom = Synth.Thud(42f, SECONDS, seed: 33);
        Synth.AddInto(samples, boom.Samples, 1.1f);
        var rumble = Synth.NoiseBurst(SECONDS, seed: 35);
        Synth.LowPass(rumble, 420f);
        Synth.Shape(rumble, Envelope.Struck(SECONDS, attack: 0.01f));
        Synth.AddInto(samples, rumble, 1.6f);
        Synth.ScaleToPeak(samples, 0.8f);
        return new AudioClip("laserShot", samples);
    }

    /// <summary>The same shot far away and small: a quick falling zip.</summary>
    private static AudioClip MakePicnicZap()
    {
        const float SECONDS = 0.3f;
        var samples = Synth.Tone(1900f, 520f, SECONDS, glideSeconds: 0.22f);
        Synth.AddInto(samples, Synth.Tone(3800f, 1040f, SECONDS, glideSeconds: 0.22f), 0.2f);
        Synth.Shape(samples, Envelope.Struck(SECONDS, attack: 0.003f));
        Synth.ScaleToPeak(samples, 0.4f);
        return new AudioClip("picnicZap", samples);
    }
}
