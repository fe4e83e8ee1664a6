using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>Particle bursts for the level: templates that burst and sound when a copy enters the scene, and effects played in place.</summary>
public static class EffectTemplates
{
    /// <summary>Seconds a spawned burst lives: its particles and its sound are over by then.</summary>
    private const float SPAWNED_LIFETIME = 2f;

    /// <summary>A template whose copies burst by themselves, play their sound, and clean up after themselves.</summary>
    public static SceneObject SpawnedBurst(string name, Color color, int count, float speed, AudioClip sound, float volume = 0.6f)
    {
        var template = SoundingTemplate(name, color, count, speed, sound, volume);
        template.AddComponent<TimedObjectDestructor>().delay = SPAWNED_LIFETIME;
        return template;
    }

    /// <summary>A template whose copies sound once and keep sparkling until whoever spawned them destroys them.</summary>
    public static SceneObject LingeringSparkle(string name, Color color, float rate, float speed, AudioClip sound, float volume = 0.6f)
    {
        var template = SoundingTemplate(name, color, (int)(rate / 4f), speed, sound, volume);
        var sparkle = template.GetComponent<ParticleEffect>();
        sparkle.Looping = true;
        sparkle.RateOverTime = rate;
        return template;
    }

    private static SceneObject SoundingTemplate(string name, Color color, int count, float speed, AudioClip sound, float volume)
    {
        var template = SceneObject.NewTemplate(name);
        var burst = template.AddComponent<ParticleEffect>();
        Configure(burst, ParticleShape.Hemisphere, 0.4f, color, count, speed);
        burst.PlayOnStart = true;
        if (sound == null) return template;
        var source = template.AddComponent<AudioSource>();
        source.Clip = sound;
        source.Volume = volume;
        source.PlayOnAwake = true;
        return template;
    }

    /// <summary>An effect object under a parent that bursts each time it is played; with a sound, the sound comes with it.</summary>
    public static ParticleEffect PlayedBurst(string name, SceneObject parent, ParticleShape shape, float radius, Color color, int count, float speed, AudioClip sound = null, float volume = 0.6f)
    {
        var obj = new SceneObject(name, parent);
        var burst = obj.AddComponent<ParticleEffect>();
        Configure(burst, shape, radius, color, count, speed);
        if (sound == null) return burst;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = sound;
        source.Volume = volume;
        var cue = obj.AddComponent<ParticleCue>();
        cue.particles = burst;
        cue.audioSource = source;
        return burst;
    }

    /// <summary>
    /// The puff a landing raises: a few soft motes of the tiles' light from the rim of the hex,
    /// spreading a little as they fade, gone within half a second.
    /// </summary>
    public static ParticleEffect LandingDust(SceneObject obj)
    {
        var dust = obj.AddComponent<ParticleEffect>();
        dust.Shape = ParticleShape.Circle;
        dust.ShapeRadius = 0.8f;
        dust.BurstCount = 10;
        dust.Duration = 0.1f;
        dust.Speed = 0.35f;
        dust.SpeedVariation = 0.5f;
        dust.Lifetime = 0.45f;
        dust.LifetimeVariation = 0.3f;
        dust.StartSize = 0.2f;
        dust.EndSize = 0.42f;
        dust.StartColor = LevelPalette.DUST.WithAlpha(0.55f);
        dust.EndColor = LevelPalette.DUST.WithAlpha(0f);
        return dust;
    }

    private static void Configure(ParticleEffect burst, ParticleShape shape, float radius, Color color, int count, float speed)
    {
        burst.Shape = shape;
        burst.ShapeRadius = radius;
        burst.BurstCount = count;
        burst.Duration = 0.1f;
        burst.Speed = speed;
        burst.SpeedVariation = 0.4f;
        burst.Lifetime = 0.6f;
        burst.LifetimeVariation = 0.25f;
        burst.StartSize = 0.12f;
        burst.EndSize = 0f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
    }
}
