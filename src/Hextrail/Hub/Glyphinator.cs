using Hextrail.Accessibility;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.Tweens;

namespace Hextrail.Hub;

/// <summary>
/// Carries the glyph of a solved puzzle, a miniature of its board, up from the hub and into the
/// story console. One glyph at a time: a newer one simply replaces <see cref="glyphToSpawn"/>.
/// </summary>
public sealed class Glyphinator : Behaviour
{
    /// <summary>Glyphs are made and first shown at this height, above the boards and the console.</summary>
    public const float GLYPH_HEIGHT = 3.2f;

    /// <summary>Where a level exit makes the glyph, out of the way of the level's own objects.</summary>
    public static readonly Vec3 GLYPH_SPAWN_POSITION = new(0f, GLYPH_HEIGHT, 0f);

    public static Glyphinator instance;
    public SceneObject glyphParentHexPrefab;
    public ParticleEffect despawnParticles;
    public Transform consoleTransform;
    public SceneObject glyphToSpawn;
    public bool testSpawnOnStartup;

    protected override void OnSceneStart()
    {
        instance = this;
        if (!testSpawnOnStartup) return;
        glyphToSpawn = SceneObject.Instantiate(glyphParentHexPrefab, GLYPH_SPAWN_POSITION, Quat.Identity);
        StartRoutine(SpawnGlyph());
    }

    /// <summary>The glyph's flight; the caller starts it and goes on when it ends.</summary>
    public TimedRoutine SpawnGlyph()
    {
        var glyph = glyphToSpawn.Transform;
        LevelManager.inputEnabled = false;
        glyph.LocalScale = Vec3.Zero;
        yield return Wait.Seconds(0.2f);

        glyphToSpawn.SetActive(true);
        Tweens.Scale(glyph, new Vec3(200f), 0.2f);
        Tweens.Move(glyph, Transform.Position + Vec3.UnitZ * 2.5f, 0.2f);
        // Three whole turns, taken the shortest way: the glyph settles level, however it was tilted.
        // Reduced motion sets it level at once instead.
        if (AccessibilitySettings.reducedMotion) glyph.EulerAngles = Vec3.Zero;
        else Tweens.Rotate(glyph, new Vec3(0f, 0f, 1080f), 0.2f);
        yield return Wait.Seconds(0.2f);

        Tweens.MoveY(glyph, glyph.Position.Y + 1f, 0.7f);
        yield return Wait.Seconds(0.7f);

        Tweens.Move(glyph, consoleTransform.Position, 0.2f);
        Tweens.Scale(glyph, new Vec3(50f), 0.2f);
        yield return Wait.Seconds(0.2f);

        despawnParticles.Play();
        SceneObject.Destroy(glyphToSpawn);
    }

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics() => instance = null;
}
