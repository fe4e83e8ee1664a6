using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform;

namespace Hextrail.Content.Hub;

/// <summary>
/// Runs the console's share of the hub start-up until the level manager does it itself; the hub
/// engineer then removes this behaviour. With <see cref="openConsole"/> the console opens at once
/// with every entry readable, or reveals page <see cref="revealPage"/> as after that solve.
/// </summary>
public sealed class ConsoleStartUpStandIn : Behaviour
{
    public bool openConsole;
    public int revealPage;

    protected override void OnCreated()
    {
        LevelManager.instance = GetComponent<LevelManager>();
        StoryConsole.InitializeFields();
        LevelManager.storyConsole = GetComponent<StoryConsole>();
        LevelManager.storyConsole.LoadStoryContent();
        HubScreenEffects.InitializeFields(GetComponent<HubScreenEffects>());
        if (!openConsole) return;

        int unlocked = revealPage > 0 ? Math.Min(revealPage, StoryConsole.journalEntries.Count) : StoryConsole.journalEntries.Count;
        for (int i = 0; i < unlocked; i++) LevelManager.newJournalEntry = StoryConsole.UnlockNewEntry(i);
        if (revealPage > 0)
        {
            StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.LevelComplete, LevelManager.newJournalEntry));
            return;
        }
        StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition = HubScreenEffects.CONSOLE_SHOWN;
        LevelManager.inputEnabled = true;
    }
}
