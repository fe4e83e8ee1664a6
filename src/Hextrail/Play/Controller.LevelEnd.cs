using Hextrail.Board;
using Hextrail.Cutscene;
using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Solver;

namespace Hextrail.Play;

public sealed partial class Controller
{
    public const string FINAL_LEVEL_LOGIC = "OLC-Logic";

    private static readonly Vec3 GLYPH_RAISE = new(0f, 4f, 0f);

    /// <summary>
    /// After every move: solved when pieces and tails cover as many hexes as the board has (which
    /// hexes plays no part). The final level instead hands over to its cutscene with one hex left.
    /// </summary>
    public static void CheckForWinCondition()
    {
        int covered = 0;
        foreach (var player in players) covered += player.tailSegments.segments.Count + 1;
        if (covered == levelHexCount)
        {
            if (autoSolve) SolutionFinder.RecordSolution();
            ExitLevel(true);
            return;
        }
        if (isFinalCutsceneLevel && covered + 1 == levelHexCount)
        {
            var cannon = SceneObject.Find(FINAL_LEVEL_LOGIC).GetComponent<OrbitalLaserCannon>();
            cannon.StartRoutine(cannon.PlayCutscene());
        }
    }

    /// <summary>Leaves the level, solved or abandoned: completion effects and the glyph when solved, then the fade and the hand-over to the hub (or to the level's owner).</summary>
    public static void ExitLevel(bool didComplete)
    {
        var exit = new ExitRecord { didComplete = didComplete };
        isLevelTransitioning = true;
        backButtonConfirm = false;
        float delay = 0f;
        if (didComplete)
        {
            SceneObject.Find("LevelCompleteAudio").GetComponent<AudioSource>().Play();
            MakeGlyph();
            SceneObject.Find(LevelLessons.OBJECT_NAME)?.GetComponent<LevelLessons>()?.LevelSolved();
            delay = 1f;
        }
        instance.StartRoutine(HexUtilities.DoFade(fadeCanvas.GetComponent<Image>(), FADE_SPEED, delay, true, () =>
        {
            var listener = Camera.Main?.GetComponent<AudioListener>();
            if (listener != null) listener.Enabled = false;
            if (LevelOwner.OfLevel is { } owner)
            {
                owner.takeBack(exit.didComplete);
                return;
            }
            LevelManager.solvedPuzzles = LevelManager.ReadSavedPuzzles();
            // Solved before: for the hub this is like leaving, so no second journal entry or unlock.
            if (LevelManager.solvedPuzzles.Contains(LevelManager.currentScene)) exit.didComplete = false;
            ReturnToHub(exit.didComplete);
        }));
    }

    /// <summary>
    /// A copy of the solved board under the hub's container, which outlives the level; the glyph
    /// effect shows it later. Each piece and segment it copies sparkles where it stands.
    /// </summary>
    private static void MakeGlyph()
    {
        // A level opened without the hub, or not the hub's, has no glyph to keep; it still sparkles.
        bool hub = Glyphinator.instance != null && LevelManager.container != null && LevelOwner.OfLevel == null;
        var glyph = hub ? SceneObject.Instantiate(Glyphinator.instance.glyphParentHexPrefab, Glyphinator.GLYPH_SPAWN_POSITION, Quat.Identity, LevelManager.container.Transform) : null;
        glyph?.SetActive(false);
        foreach (var player in players)
        {
            if (hub) CopyIntoGlyph(player.Transform.GetChild(0).SceneObject, glyph);
            SceneObject.Instantiate(player.levelCompleteEffect, player.Transform);
            foreach (var segment in player.tailSegments.segments)
            {
                if (hub) CopyIntoGlyph(segment, glyph);
                SceneObject.Instantiate(player.levelCompleteEffect, segment.Transform);
            }
        }
        if (hub) Glyphinator.instance.glyphToSpawn = glyph;
    }

    private static void CopyIntoGlyph(SceneObject original, SceneObject glyph)
    {
        var copy = SceneObject.Instantiate(original, original.Transform.Position, original.Transform.Rotation);
        copy.Transform.LocalScale = original.Transform.LossyScale;
        copy.Transform.SetParent(glyph.Transform, keepWorldPlacement: true);
        copy.Transform.Position += GLYPH_RAISE;
        // A picture only: the copied segments must not answer the hub's ray casts as tail.
        foreach (var collider in copy.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
    }

    /// <summary>The hub takes the level back; a level run without the hub (as tests build them) starts again instead.</summary>
    private static void ReturnToHub(bool didComplete)
    {
        if (LevelManager.instance != null)
        {
            LevelManager.OnLevelComplete(didComplete);
            return;
        }
        string level = Scenes.ActiveScene?.Name;
        if (level != null && Scenes.IsRegistered(level)) Scenes.LoadSingle(level);
    }

    /// <summary>What the fade's completion passes on to the hub; a level solved before counts as left.</summary>
    private sealed class ExitRecord
    {
        public bool didComplete;
    }
}
