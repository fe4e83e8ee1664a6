using Hextrail.Board;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub;

/// <summary>
/// The ways back from a level (a plain return, the unlock sequence after a new solve, the return
/// from the final cutscene) and the story console's opening and closing.
/// </summary>
public sealed partial class HubScreenEffects
{
    /// <summary>
    /// Back on the expanded board: the overlay clears over 0.8 s while the music clears. The board
    /// takes the expanded state with its pose, so that a level entered without expanding it (the
    /// first run's intro, a developer start) comes back to a board that takes its clicks.
    /// </summary>
    public static TimedRoutine PuzzleExitedEffect()
    {
        instance.StartRoutine(FadeMusicFilter(false));
        SetBoardPose(zoomFinal.Transform.Position, zoomFinal.Transform.EulerAngles, zoomFinal.Transform.LocalScale);
        LevelManager.instance.levelSelectExpanded = true;
        StoryConsole.consoleButton.Enabled = false;
        levelSelectCollider.Enabled = false;
        backgroundFade.Color = backgroundFade.Color.WithAlpha(backgroundCanvasFadeValue);
        mainCamera.Transform.Position = CAMERA_REST;
        Pixelation.BlockCount = EXPANDED_BLOCK_COUNT;
        yield return Countdown(0.8f, r => everythingFade.Color = everythingFade.Color.WithAlpha(r));

        LevelManager.inputEnabled = true;
    }

    /// <summary>
    /// After a new solve: the solved hex and the hexes it opens flash, the board collapses, the glyph
    /// flies into the console and the console opens on the new journal entry.
    /// </summary>
    public static TimedRoutine UnlockNewLevelsEffect()
    {
        yield return PuzzleExitedEffect();

        LevelManager.inputEnabled = false;
        var completed = LevelManager.HexNamed(LevelManager.currentScene);
        SceneObject.Instantiate(instance.completionEffectPrefab, completed.Transform);
        audioSource.PlayOneShot(instance.levelCompleteSoundEffect);
        completed.UpdateLevelHex(LevelStatus.SELECTED);
        yield return Wait.Seconds(0.5f);

        bool allSolved = LevelManager.solvedPuzzles.Count == LevelManager.NUM_PUZZLES;
        var toUnlock = HexesToUnlock(allSolved);
        if (toUnlock.Count > 0 || allSolved) audioSource.PlayOneShot(instance.levelCompleteSoundEffect);
        foreach (var hex in toUnlock)
        {
            SceneObject.Instantiate(instance.unlockEffectPrefab, hex.Transform);
            hex.UpdateLevelHex(LevelStatus.SELECTED);
        }
        yield return Wait.Seconds(0.5f);

        completed.UpdateLevelHex(LevelStatus.COMPLETED);
        yield return Wait.Seconds(0.5f);

        foreach (var hex in toUnlock) hex.UpdateLevelHex(LevelStatus.UNLOCKED);
        LevelManager.unlockedPuzzles.Clear();
        yield return ZoomLevelSelect(false);

        if (Glyphinator.instance?.glyphToSpawn is { IsDestroyed: false }) yield return Glyphinator.instance.SpawnGlyph();

        instance.journalUnlockParticles.Play();
        audioSource.PlayOneShot(instance.consoleDeactivateSFX);
        yield return Wait.Seconds(0.3f);

        yield return ZoomConsoleSelect(ZoomConsoleOptions.LevelComplete, LevelManager.newJournalEntry);
    }

    /// <summary>
    /// With every puzzle solved, every solved hex flashes and ends unlocked. Otherwise the queued
    /// targets, except those already solved: a second way into a solved puzzle must not lower it.
    /// </summary>
    private static List<LevelSelectHex> HexesToUnlock(bool allSolved)
    {
        var hexes = new List<LevelSelectHex>();
        foreach (string name in allSolved ? LevelManager.solvedPuzzles : LevelManager.unlockedPuzzles)
        {
            var hex = LevelManager.HexNamed(name);
            if (hex == null || hexes.Contains(hex)) continue;
            if (!allSolved && hex.levelStatus == LevelStatus.COMPLETED) continue;
            hexes.Add(hex);
        }
        return hexes;
    }

    /// <summary>Back from the final cutscene: the hub comes up from black and the console opens on the last entry.</summary>
    public static TimedRoutine AfterOrbitalCutsceneCompleteEffect()
    {
        yield return instance.StartRoutine(HexUtilities.DoFade(everythingFade, 1f, false, () => { }));

        yield return ZoomConsoleSelect(ZoomConsoleOptions.LevelComplete, LevelManager.newJournalEntry);
    }

    public static TimedRoutine ZoomConsoleSelect(ZoomConsoleOptions zoomConsoleOptions) => ZoomConsoleSelect(zoomConsoleOptions, null);

    /// <summary>
    /// Opens the console (for the player, or to reveal a new entry) or closes it. Closing with the
    /// final cutscene armed fades to black and loads the final level. One asked for while another
    /// runs does nothing: run side by side, the two would leave the panel where the flag says it is not.
    /// </summary>
    public static TimedRoutine ZoomConsoleSelect(ZoomConsoleOptions zoomConsoleOptions, JournalEntry journalEntry)
    {
        if (consoleMoving) yield break;
        consoleMoving = true;
        if (LevelManager.playOrbitalCutsceneOnConsoleClose) LevelManager.inputEnabled = false;

        bool opening = zoomConsoleOptions != ZoomConsoleOptions.CloseConsole;
        if (opening)
        {
            LevelManager.instance.consoleExpanded = true;
            if (zoomConsoleOptions == ZoomConsoleOptions.OpenConsole) audioSource.PlayOneShot(instance.consoleActivateSFX);
            consoleImage.Sprite = instance.consoleSpriteSelected;
            yield return Wait.Seconds(0.1f);

            consoleImage.Sprite = instance.consoleSprite;
            yield return Wait.Seconds(0.2f);

            if (zoomConsoleOptions == ZoomConsoleOptions.LevelComplete)
            {
                StoryConsole.ResetConsole();
                StoryConsole.ShowHideButtons(false);
            }
        }
        else
        {
            LevelManager.instance.consoleExpanded = false;
            audioSource.PlayOneShot(instance.consoleDeactivateSFX);
        }

        var panel = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();
        var overlayColor = everythingFade.Color;
        float fromAlpha = opening ? 0f : backgroundCanvasFadeValue, toAlpha = opening ? backgroundCanvasFadeValue : 0f;
        var (fromPosition, toPosition) = opening ? (CONSOLE_HIDDEN, CONSOLE_SHOWN) : (CONSOLE_SHOWN, CONSOLE_HIDDEN);
        yield return Countdown(0.2f, r =>
        {
            float alpha = Lerp(toAlpha, fromAlpha, r);
            panel.AnchoredPosition = toPosition + (fromPosition - toPosition) * r;
            everythingFade.Color = overlayColor.WithAlpha(alpha);
        });

        panel.AnchoredPosition = toPosition;
        if (opening) levelSelect.SetActive(true);
        else StoryConsole.consoleButton.Enabled = true;
        everythingFade.Color = overlayColor.WithAlpha(toAlpha);
        consoleMoving = false;

        if (zoomConsoleOptions == ZoomConsoleOptions.LevelComplete) LevelManager.storyConsole.AnimateJournalEntry(journalEntry);

        if (!opening && LevelManager.playOrbitalCutsceneOnConsoleClose)
        {
            LevelManager.playOrbitalCutsceneOnConsoleClose = false;
            instance.StartRoutine(HexUtilities.DoFade(everythingFade, 1f, true, StartFinalLevel));
        }
    }

    private static void StartFinalLevel()
    {
        if (Scenes.IsRegistered(LevelManager.FINAL_SCENE))
        {
            LevelManager.StartScene(LevelManager.FINAL_SCENE);
            return;
        }
        // A build without the final level: back to the hub rather than a black screen.
        Log.Warning($"The final level \"{LevelManager.FINAL_SCENE}\" is not in this build.");
        FadeInHubScreen();
    }
}
