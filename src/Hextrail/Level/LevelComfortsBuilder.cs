using Hextrail.Accessibility;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Level;

/// <summary>
/// What a level adds for players beyond the pointer: the keys (object "levelKeys"), the hint with its
/// markers and chime (object "hint"), the help on screen, and the high-contrast look when the player chose it.
/// </summary>
public static class LevelComfortsBuilder
{
    private static readonly Lazy<AudioClip> chime = new(() => Synth.Chime(1318.5f, 0.7f, "hint"));

    public static void Build(LevelDefinition level, Controller controller, SceneObject canvas)
    {
        var hintObject = new SceneObject("hint");
        var hint = hintObject.AddComponent<Hint>();
        hint.moveMarkerTemplate = Marker("moveHintMarker", HintLooks.MoveRing, HintLooks.MOVE_MARKER, HintLooks.MOVE_MARKER_GLOW);
        hint.tapMarkerTemplate = Marker("tapHintMarker", HintLooks.TapRing, HintLooks.TAP_MARKER, HintLooks.TAP_MARKER_GLOW);
        hint.chime = hintObject.AddComponent<AudioSource>();
        hint.chime.Clip = chime.Value;
        hint.chime.Volume = 0.5f;
        hint.advisorSource = () => Advisor(level);

        var keys = new SceneObject("levelKeys").AddComponent<LevelKeys>();
        keys.controller = controller;
        keys.hint = hint;
        OnScreenHelp.Build(level, canvas, keys);

        if (AccessibilitySettings.highContrast) HighContrastLook.Apply(controller.SceneObject.Scene);
    }

    /// <summary>The model of the level; none for a board it does not handle (too large, or a case the game leaves open).</summary>
    private static IRouteAdvisor Advisor(LevelDefinition level)
    {
        try
        {
            return new ModelRouteAdvisor(new MoveModel(level));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Info($"no hints in \"{level.Name}\": {e.Message}");
            return null;
        }
    }

    /// <summary>A glowing ring that pops up with a spark where it is copied.</summary>
    private static SceneObject Marker(string name, Mesh ring, Color color, Color glow)
    {
        var template = SceneObject.NewTemplate(name);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = ring;
        renderer.SharedMaterial = LevelPalette.Glowing(color, glow, name);
        var spark = template.AddComponent<ParticleEffect>();
        spark.PlayOnStart = true;
        spark.Shape = ParticleShape.Circle;
        spark.ShapeRadius = 0.7f;
        spark.BurstCount = 14;
        spark.Duration = 0.1f;
        spark.Speed = 0.3f;
        spark.Lifetime = 0.6f;
        spark.StartSize = 0.08f;
        spark.EndSize = 0f;
        spark.StartColor = color.WithAlpha(0.8f);
        spark.EndColor = color.WithAlpha(0f);
        return template;
    }
}
