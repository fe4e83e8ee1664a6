namespace Hextrail.Platform.Audio;

using Hextrail.Platform.Scenes;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays <see cref="Clip"/> (looping if asked)
/// and follows later changes of volume and pitch; <see cref="PlayOneShot"/> lays a clip over
/// whatever plays, keeping the volume and pitch of the moment it was started. A source whose object
/// is inactive or outside a loaded scene is paused until it is live again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // The audio thread reads these while the game changes them; each is written whole.
    private volatile float volume = 1f;
    private volatile float pitch = 1f;
    private volatile bool loop;
    private volatile bool isMusic;

    // Guarded by Mixer.Gate.
    private Voice main;
    private List<Voice> oneShots = new();
    private bool audible;
    private LowPassFilter filter;

    public AudioClip Clip { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>The source plays music, which the listener's music volume scales as well.</summary>
    public bool IsMusic
    {
        get => isMusic;
        set => isMusic = value;
    }

    /// <summary>Plays <see cref="Clip"/> when the object's scene starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip or any one-shot still has sound to give.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate) return main != null || oneShots.Count > 0;
        }
    }

    protected internal override void OnAttached()
    {
        // A copy of a template starts silent, with voices of its own.
        lock (Mixer.Gate)
        {
            main = null;
            oneShots = new List<Voice>();
        }
    }

    protected internal override void OnDetached()
    {
        Stop();
        Mixer.Forget(this);
    }

    protected internal override void OnSceneStart()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Plays <see cref="Clip"/> from its start (restarting it if it plays already).</summary>
    public void Play()
    {
        if (IsSilent(Clip)) return;
        lock (Mixer.Gate)
        {
            main = new Voice(Clip);
            TakeSceneState();
            Mixer.Add(this);
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsSilent(clip)) return;
        lock (Mixer.Gate)
        {
            oneShots.Add(new Voice(clip, gain: volume * volumeScale, pitch: pitch));
            TakeSceneState();
            Mixer.Add(this);
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        lock (Mixer.Gate)
        {
            main = null;
            oneShots.Clear();
        }
    }

    private static bool IsSilent(AudioClip clip) => clip == null || clip.FrameCount == 0;

    /// <summary>Game thread, under the mixer's lock: what the audio thread may not read from the scene itself.</summary>
    internal void TakeSceneState()
    {
        audible = IsLive;
        filter = GetComponent<LowPassFilter>() is { Enabled: true } f ? f : null;
    }

    /// <summary>Audio thread, under the mixer's lock: adds this source's voices, filtered, into <paramref name="stereo"/>.</summary>
    internal bool AddTo(Span<float> stereo, Span<float> scratch, float masterGain)
    {
        if (!audible) return true;
        scratch.Clear();
        if (main != null && !main.AddTo(scratch, volume, pitch, loop)) main = null;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (!shot.AddTo(scratch, shot.FixedGain, shot.FixedPitch, loop: false)) oneShots.RemoveAt(i);
        }
        if (masterGain > 0f)
        {
            float gain = isMusic ? masterGain * AudioListener.MusicVolume : masterGain;
            filter?.Process(scratch);
            for (int i = 0; i < stereo.Length; i++) stereo[i] += scratch[i] * gain;
        }
        return main != null || oneShots.Count > 0;
    }
}
