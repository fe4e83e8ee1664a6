using Hextrail.Board;
using Hextrail.Platform;
using Hextrail.Solver;

namespace Hextrail.Play;

public sealed partial class Controller
{
    /// <summary>The level is solved when the pieces and their tails cover as many hexes as the board has.</summary>
    public static void CheckForWinCondition()
    {
        int covered = 0;
        foreach (var player in players) covered += player.tailSegments.segments.Count + 1;
        if (covered != levelHexCount) return;
        if (autoSolve) SolutionFinder.RecordSolution();
        ExitLevel(true);
    }

    /// <summary>
    /// Leaves the level, solved or abandoned. Placeholder for the full exit (completion effects, glyph,
    /// hand-over to the hub): it plays the completion sound, fades out and starts the level again.
    /// </summary>
    public static void ExitLevel(bool didComplete)
    {
        isLevelTransitioning = true;
        backButtonConfirm = false;
        float delay = 0f;
        if (didComplete)
        {
            SceneObject.Find("LevelCompleteAudio")?.GetComponent<AudioSource>()?.Play();
            delay = 1f;
        }
        string level = Scenes.ActiveScene?.Name;
        instance.StartRoutine(HexUtilities.DoFade(fadeCanvas.GetComponent<Image>(), FADE_SPEED, delay, true, () =>
        {
            if (level != null && Scenes.IsRegistered(level)) Scenes.LoadSingle(level);
        }));
    }
}
