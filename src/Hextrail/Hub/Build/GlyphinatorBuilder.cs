using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's glyph effect: the "glyphinator" object with its glyph template and the burst where a
/// glyph vanishes into the console.
/// </summary>
public static class GlyphinatorBuilder
{
    /// <summary>
    /// The template's own scale. A level exit copies the board into the glyph keeping world
    /// placement, so at the flight's scale of 200 the glyph shows the board at 200 / 1000 of its size.
    /// </summary>
    public const float GLYPH_TEMPLATE_SCALE = 1000f;

    /// <summary>Where the glyph first shows, 2.5 towards +z from the glyphinator, above the console.</summary>
    private static readonly Vec3 POSITION = new(0f, Glyphinator.GLYPH_HEIGHT, -2.5f);

    public static Glyphinator Add(SceneObject container, Transform consoleTransform)
    {
        var obj = new SceneObject("glyphinator", container);
        obj.Transform.Position = POSITION;
        var glyphinator = obj.AddComponent<Glyphinator>();
        glyphinator.glyphParentHexPrefab = Template();
        glyphinator.consoleTransform = consoleTransform;
        glyphinator.despawnParticles = DespawnBurst(obj, consoleTransform.Position + new Vec3(0f, 0.4f, 0f));
        return glyphinator;
    }

    private static SceneObject Template()
    {
        var template = SceneObject.NewTemplate("glyphParentHex");
        template.Transform.LocalScale = new Vec3(GLYPH_TEMPLATE_SCALE);
        return template;
    }

    private static ParticleEffect DespawnBurst(SceneObject parent, Vec3 position)
    {
        var obj = new SceneObject("glyphDespawnParticles", parent);
        obj.Transform.Position = position;
        var burst = obj.AddComponent<ParticleEffect>();
        burst.BurstCount = 40;
        burst.Duration = 0.1f;
        burst.Lifetime = 0.7f;
        burst.LifetimeVariation = 0.3f;
        burst.Speed = 1.6f;
        burst.SpeedVariation = 0.5f;
        burst.StartSize = 0.12f;
        burst.EndSize = 0f;
        burst.StartColor = HubLooks.UNLOCK_SPARK;
        burst.EndColor = HubLooks.UNLOCK_SPARK.WithAlpha(0f);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Synth.Chime(1318.5f, 0.9f, "glyphDespawn");
        source.Volume = 0.6f;
        var cue = obj.AddComponent<ParticleCue>();
        cue.particles = burst;
        cue.audioSource = source;
        return burst;
    }
}
