using Hextrail.Journal;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub;

/// <summary>
/// The developer switches' way into the hub: open one level over it at once (--level), or open the
/// story console with every entry readable, or reveal one page as after its solve (--console).
/// Saved progress is read as always; only the scene start is replaced.
/// </summary>
public sealed class DeveloperStart : Behaviour
{
    public string level;
    public bool openConsole;
    public int revealPage;

    /// <summary>True when a switch took over the hub's scene start.</summary>
    public bool TakeOverStart()
    {
        if (level != null)
        {
            LevelManager.StartScene(level);
            StartRoutine(HubScreenEffects.FadeMusicFilter(true));
            return true;
        }
        if (!openConsole) return false;

        HubScreenEffects.everythingFade.Color = Color.Clear;
        int unlocked = revealPage > 0 ? Math.Min(revealPage, StoryConsole.journalEntries.Count) : StoryConsole.journalEntries.Count;
        for (int i = 0; i < unlocked; i++) LevelManager.newJournalEntry = StoryConsole.UnlockNewEntry(i);
        if (revealPage > 0)
        {
            StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.LevelComplete, LevelManager.newJournalEntry));
            return true;
        }
        LevelManager.instance.consoleExpanded = true;
        StoryConsole.consoleButton.Enabled = false;
        StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition = HubScreenEffects.CONSOLE_SHOWN;
        HubScreenEffects.everythingFade.Color = Color.Black.WithAlpha(HubScreenEffects.backgroundCanvasFadeValue);
        LevelManager.inputEnabled = true;
        return true;
    }
}
