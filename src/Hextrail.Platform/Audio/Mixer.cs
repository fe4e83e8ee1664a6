namespace Hextrail.Platform.Audio;

/// <summary>
/// Mixes every playing source into interleaved stereo frames. The game thread changes sources and
/// calls <see cref="Sync"/> once a frame; the audio thread pulls frames with <see cref="Mix"/>.
/// Both sides meet only under <see cref="Gate"/>.
/// </summary>
public static class Mixer
{
    public const int OUTPUT_RATE = AudioClip.SAMPLE_RATE;

    internal static readonly object Gate = new();

    private static readonly List<AudioSource> playing = new();
    private static bool listening;
    private static float[] scratch = new float[4096];

    /// <summary>Game thread: hands the audio thread what it needs to know about the scene (who is live, which filters apply).</summary>
    public static void Sync()
    {
        bool anyListener = AudioListener.AnyLive;
        lock (Gate)
        {
            listening = anyListener;
            foreach (var source in playing) source.TakeSceneState();
        }
    }

    /// <summary>Audio thread: fills <paramref name="stereo"/> (left, right, left, ...) with the next frames of sound.</summary>
    public static void Mix(Span<float> stereo)
    {
        lock (Gate)
        {
            stereo.Clear();
            if (scratch.Length < stereo.Length) scratch = new float[stereo.Length];
            var buffer = scratch.AsSpan(0, stereo.Length);
            float masterGain = listening ? AudioListener.Volume : 0f;
            for (int i = playing.Count - 1; i >= 0; i--)
                if (!playing[i].AddTo(stereo, buffer, masterGain)) playing.RemoveAt(i);
            for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    /// <summary>Syncs and mixes the next <paramref name="frames"/> frames at once: for tests and offline listening.</summary>
    public static float[] Render(int frames)
    {
        Sync();
        var stereo = new float[frames * 2];
        Mix(stereo);
        return stereo;
    }

    internal static void Add(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal static void Forget(AudioSource source)
    {
        lock (Gate) playing.Remove(source);
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            playing.Clear();
            listening = false;
        }
    }
}
