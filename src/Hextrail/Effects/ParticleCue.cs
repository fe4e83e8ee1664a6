using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>Gives a particle effect its sound: plays the audio source each time the effect starts emitting.</summary>
public sealed class ParticleCue : Behaviour
{
    public ParticleEffect particles;
    public AudioSource audioSource;
    private bool wasEmitting;

    protected override void OnFrame()
    {
        bool emitting = particles.IsEmitting;
        if (emitting && !wasEmitting) audioSource.Play();
        wasEmitting = emitting;
    }
}
