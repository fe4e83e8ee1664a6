using Hextrail.Effects;
using Hextrail.Journal.Build;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's effect templates and its burst at the console. A spawned copy bursts and sounds by
/// itself and removes itself once it is over.
/// </summary>
public static class HubEffects
{
    private const float SPAWNED_LIFETIME = 2f;

    /// <summary>A quick ring of sparks round the chosen hex.</summary>
    public static SceneObject Selection() =>
        Spawned("selectionEffect", ParticleShape.Circle, 0.7f, HubLooks.SPARK, 24, 1.2f, 0.45f, HubSounds.Selection, 0.5f);

    /// <summary>A warm fountain over a newly solved hex.</summary>
    public static SceneObject Completion() =>
        Spawned("completionEffect", ParticleShape.Cone, 0.5f, HubLooks.SPARK, 40, 2.4f, 0.9f, null, 0f);

    /// <summary>A ring of cool sparks and a bell over each hex a solve opens.</summary>
    public static SceneObject Unlock() =>
        Spawned("unlockEffect", ParticleShape.Circle, 0.75f, HubLooks.UNLOCK_SPARK, 36, 1.6f, 0.7f, HubSounds.Unlock, 0.55f);

    /// <summary>The burst at the console when a journal entry unlocks; its sound is played by the hub.</summary>
    public static ParticleEffect JournalUnlock(SceneObject parent, Vec3 position)
    {
        var obj = new SceneObject("journalUnlockParticles", parent);
        obj.Transform.Position = position;
        var burst = obj.AddComponent<ParticleEffect>();
        Configure(burst, ParticleShape.Hemisphere, 1.2f, ConsoleLooks.STATUS_LIGHT, 60, 2.2f, 0.9f);
        return burst;
    }

    private static SceneObject Spawned(string name, ParticleShape shape, float radius, Color color, int count, float speed, float lifetime, AudioClip sound, float volume)
    {
        var template = SceneObject.NewTemplate(name);
        template.Transform.LocalPosition = new Vec3(0f, 0.35f, 0f);
        var burst = template.AddComponent<ParticleEffect>();
        Configure(burst, shape, radius, color, count, speed, lifetime);
        burst.PlayOnStart = true;
        if (sound != null)
        {
            var source = template.AddComponent<AudioSource>();
            source.Clip = sound;
            source.Volume = volume;
            source.PlayOnAwake = true;
        }
        template.AddComponent<TimedObjectDestructor>().delay = SPAWNED_LIFETIME;
        return template;
    }

    private static void Configure(ParticleEffect burst, ParticleShape shape, float radius, Color color, int count, float speed, float lifetime)
    {
        burst.Shape = shape;
        burst.ShapeRadius = radius;
        burst.BurstCount = count;
        burst.Duration = 0.1f;
        burst.Speed = speed;
        burst.SpeedVariation = 0.4f;
        burst.Lifetime = lifetime;
        burst.LifetimeVariation = 0.3f;
        burst.Gravity = -0.5f;
        burst.StartSize = 0.14f;
        burst.EndSize = 0f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
    }
}
