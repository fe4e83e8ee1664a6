using Hextrail.Journal;
using Hextrail.Platform;

namespace Hextrail.Hub;

/// <summary>
/// The hub's visual and audio transitions and the assets they share.
/// Only what the story console needs so far; the hub engineer completes it.
/// </summary>
public sealed class HubScreenEffects : Behaviour
{
    public static readonly Vec2 CONSOLE_SHOWN = new(0f, 0f);
    public static readonly Vec2 CONSOLE_HIDDEN = new(0f, 550f);

    public static HubScreenEffects instance;
    public static AudioSource audioSource;

    public AudioClip consoleActivateSFX;
    public AudioClip consoleDeactivateSFX;
    public AudioClip consoleOpenJournalSFX;

    public static void InitializeFields(HubScreenEffects that)
    {
        instance = that;
        audioSource = that.GetComponent<AudioSource>();
    }

    public static TimedRoutine ZoomConsoleSelect(ZoomConsoleOptions zoomConsoleOptions) => ZoomConsoleSelect(zoomConsoleOptions, null);

    /// <summary>Stand-in for the console zoom: jumps the panel in or out without the slide and the dimming.</summary>
    public static TimedRoutine ZoomConsoleSelect(ZoomConsoleOptions zoomConsoleOptions, JournalEntry journalEntry)
    {
        var panel = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();
        bool closing = zoomConsoleOptions == ZoomConsoleOptions.CloseConsole;
        if (LevelManager.playOrbitalCutsceneOnConsoleClose) LevelManager.inputEnabled = false;
        if (closing) audioSource?.PlayOneShot(instance?.consoleDeactivateSFX);
        else if (zoomConsoleOptions == ZoomConsoleOptions.OpenConsole) audioSource?.PlayOneShot(instance?.consoleActivateSFX);
        if (zoomConsoleOptions == ZoomConsoleOptions.LevelComplete)
        {
            StoryConsole.ResetConsole();
            StoryConsole.ShowHideButtons(false);
        }
        yield return null;
        panel.AnchoredPosition = closing ? CONSOLE_HIDDEN : CONSOLE_SHOWN;
        if (closing && StoryConsole.consoleButton != null) StoryConsole.consoleButton.Enabled = true;
        if (zoomConsoleOptions == ZoomConsoleOptions.LevelComplete) LevelManager.storyConsole.AnimateJournalEntry(journalEntry);
        if (closing && LevelManager.playOrbitalCutsceneOnConsoleClose)
        {
            LevelManager.playOrbitalCutsceneOnConsoleClose = false;
            Log.Info("The final cutscene would start now; its level is not built yet.");
        }
    }

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        audioSource = null;
    }
}
