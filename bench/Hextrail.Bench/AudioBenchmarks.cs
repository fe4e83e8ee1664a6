using BenchmarkDotNet.Attributes;
using Hextrail.Hub.Build;
using Hextrail.Level;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

namespace Hextrail.Bench;

/// <summary>
/// The audio thread's work for one 1024-frame buffer (23 ms of sound) with filtered music and eight
/// effects (looping, so every buffer mixes the same load): target 100 µs or less and nothing allocated. And the music's one-off composition,
/// which start-up pays for unless it ran in the background: target 150 ms or less per track.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int EFFECTS = 8;

    private readonly float[] buffer = new float[1024 * 2];

    [GlobalSetup]
    public void BuildScene()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Scenes.CreateEmpty("Audio");
        new SceneObject("mainCamera").AddComponent<AudioListener>();
        var music = new SceneObject("musicManager").AddComponent<AudioSource>();
        music.Clip = LevelMusic.Loop;
        music.Loop = true;
        music.SceneObject.AddComponent<LowPassFilter>().CutoffFrequency = 2000f;
        music.Play();
        var blip = Synth.SoftBlip();
        for (int i = 0; i < EFFECTS; i++)
        {
            var effect = new SceneObject($"effect {i}").AddComponent<AudioSource>();
            effect.Clip = blip;
            effect.Loop = true;
            effect.Pitch = 1f + i * 0.05f;
            effect.Play();
        }
        Mixer.Sync();
    }

    [Benchmark]
    public void MixOneBuffer() => Mixer.Mix(buffer);

    [Benchmark]
    public AudioClip ComposeHubMusic() => HubMusic.Compose();

    [Benchmark]
    public AudioClip ComposeLevelMusic() => LevelMusic.Compose();
}
