namespace Hextrail.Platform.Tests.Audio;

using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

/// <summary>A scene with a listening camera, and the measurements the audio tests share.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest()
    {
        Listener = new SceneObject("mainCamera").AddComponent<AudioListener>();
    }

    protected AudioListener Listener { get; }

    protected static AudioSource NewSource(AudioClip clip, string name = "speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>A constant level makes a clip's sounding length easy to count in the mix.</summary>
    protected static AudioClip Level(float value, int frames) => new("level", Enumerable.Repeat(value, frames).ToArray());

    protected static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f) => new($"sine{hz}", Synth.Tone(hz, seconds).Select(s => s * amplitude).ToArray());

    protected static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    protected static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Stereo frames of the mix that carry any sound.</summary>
    protected static int SoundingFrames(float[] stereo)
    {
        int count = 0;
        for (int i = 0; i < stereo.Length; i += 2)
            if (stereo[i] != 0f || stereo[i + 1] != 0f) count++;
        return count;
    }
}
