using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>Plays one of its clips at a slightly varied pitch and volume, so repeated sounds do not drone.</summary>
public sealed class SoundRandomizer : Behaviour
{
    public float pitchVariance;
    public float volumeVariance;
    public float defaultPitch;
    public float defaultVolume;
    public List<AudioClip> sounds = new();
    public AudioSource audioSource;

    protected override void OnSceneStart() => RecordDefaults();

    /// <summary>One random clip, once, over whatever the source plays; the source keeps its own pitch and volume.</summary>
    public void PlaySound()
    {
        // A sound asked for before the object's first frame still plays, from the source as it stands.
        if (audioSource == null) RecordDefaults();
        if (audioSource == null || sounds == null || sounds.Count == 0) return;
        audioSource.Pitch += Rand.Range(-pitchVariance, pitchVariance);
        audioSource.Volume += Rand.Range(-volumeVariance, volumeVariance);
        audioSource.PlayOneShot(sounds[Rand.Range(0, sounds.Count)]);
        audioSource.Pitch = defaultPitch;
        audioSource.Volume = defaultVolume;
    }

    private void RecordDefaults()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource == null) return;
        defaultPitch = audioSource.Pitch;
        defaultVolume = audioSource.Volume;
    }
}
