/*
 * Moves the console between its chapter list and single journal entries. Chapter, previous and
 * next clicks, as well as the end of the unlock animation, lead to HandleJournalEntryDisplay,
 * which fills the labels and sets the key sprites; back undoes that and brings the list up again.
 * The sprites double as state: the click handlers read them to decide whether a key may act, so a
 * sprite and the entry it stands for must change together. The handlers also obey
 * LevelManager.inputEnabled, which AnimateJournalEntry turns on as its last step.
 */
using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// Reading the journal: the chapter list, one entry at a time with paging across chapters, back
/// to the list, and the reveal of a newly unlocked entry. A button counts as enabled exactly when
/// its image shows its enabled sprite.
/// </summary>
public sealed partial class StoryConsole
{
    public const float TITLE_TEXT_SPEED = 0.02f;
    public const float TITLE_DELAY = 0.3f;
    public const float BODY_DELAY = 0.5f;
    /// <summary>
    /// Page number, counted from 1, whose display brings up the cannon button; other pages hide it.
    /// </summary>
    public const int CANNON_PAGE = 37;

    /// <summary>Clears the panel: no chapter list, no entry, no settings, texts empty and scrolled to the top.</summary>
    public static void ResetConsole()
    {
        cannonSurpriseButton.SetActive(false);
        settingsVerticalLayout.SetActive(false);
        HideChapterButtons();
        journalEntryScroll.SetActive(false);
        ScrollToTop();
        TitleLabel.Text = "";
        BodyLabel.Text = "";
    }

    /// <summary>Shows or hides the four console buttons and the close control together.</summary>
    public static void ShowHideButtons(bool active)
    {
        journalEntryBackButton.SetActive(active);
        journalEntryPreviousButton.SetActive(active);
        journalEntryNextButton.SetActive(active);
        journalEntrySettingsButton.SetActive(active);
        journalEntryCloseImage.SetActive(active);
    }

    /// <summary>Types the title in, fades the body in, then shows the entry normally and gives input back.</summary>
    public void AnimateJournalEntry(JournalEntry journalEntry)
    {
        journalEntryScroll.SetActive(true);
        // The fade is started from the title's completion callback, so the two effects run one
        // after the other. Input comes back last, once the keys are visible and their sprites
        // match the entry.
        StartRoutine(TextWriter.WriteTextLetterByLetter(TitleLabel, journalEntry.Title, TITLE_TEXT_SPEED, TITLE_DELAY, () =>
            StartRoutine(TextWriter.FadeTextIn(BodyLabel, journalEntry.content, BODY_DELAY, () =>
            {
                ShowHideButtons(true);
                HandleJournalEntryDisplay(journalEntry);
                LevelManager.inputEnabled = true;
            }))));
    }

    public void OnChapterButtonClicked()
    {
        if (!LevelManager.inputEnabled) return;
        SetSprite(journalEntryBackButton, backButtonSprite);
        SetSprite(journalEntryPreviousButton, disabledPreviousButtonSprite);
        SetSprite(journalEntryNextButton, disabledNextButtonSprite);
        HideChapterButtons();
        // The handler takes no argument, so the chapter is recognised by the object the event
        // system has selected.
        var clicked = EventSystem.Current?.Selected;
        foreach (var entry in journalEntries)
        {
            // Entries of one chapter can share a button; returning at the first match opens the
            // earliest of them in list order.
            if (entry.chapterButton != clicked) continue;
            PlaySound(HubScreenEffects.instance?.consoleOpenJournalSFX);
            HandleJournalEntryDisplay(entry);
            return;
        }
    }

    public void OnPreviousButtonClicked()
    {
        // The lit sprite also vouches for previousEntry, since both are set in the same branch of
        // HandleJournalEntryDisplay.
        if (LevelManager.inputEnabled && Shows(journalEntryPreviousButton, previousButtonSprite))
        {
            cannonSurpriseButton.SetActive(false);
            PlaySound(HubScreenEffects.instance?.consoleOpenJournalSFX);
            HandleJournalEntryDisplay(previousEntry);
        }
        else PlaySound(HubScreenEffects.instance?.consoleDeactivateSFX);
    }

    public void OnNextButtonClicked()
    {
        if (LevelManager.inputEnabled && Shows(journalEntryNextButton, nextButtonSprite))
        {
            cannonSurpriseButton.SetActive(false);
            PlaySound(HubScreenEffects.instance?.consoleOpenJournalSFX);
            HandleJournalEntryDisplay(nextEntry);
        }
        else PlaySound(HubScreenEffects.instance?.consoleDeactivateSFX);
    }

    public void OnBackButtonClicked()
    {
        if (!LevelManager.inputEnabled || !Shows(journalEntryBackButton, backButtonSprite))
        {
            PlaySound(HubScreenEffects.instance?.consoleDeactivateSFX);
            return;
        }
        cannonSurpriseButton.SetActive(false);
        // Back serves the settings as well as an entry: the settings key showing its disabled
        // sprite is taken to mean that the settings are open.
        if (Shows(journalEntrySettingsButton, disabledSettingsButtonSprite))
        {
            settingsVerticalLayout.SetActive(false);
            SetSprite(journalEntrySettingsButton, settingsButtonSprite);
        }
        SetSprite(journalEntryPreviousButton, disabledPreviousButtonSprite);
        SetSprite(journalEntryNextButton, disabledNextButtonSprite);
        journalEntryScroll.SetActive(false);
        SetSprite(journalEntryBackButton, disabledBackButtonSprite);
        // One unlocked entry is enough to show its chapter; a chapter with none keeps its button
        // hidden.
        foreach (var entry in journalEntries)
            if (entry.isUnlocked) entry.chapterButton.SetActive(true);
        PlaySound(HubScreenEffects.instance?.consoleActivateSFX);
    }

    /// <summary>Shows one entry at once and lets previous and next point at its unlocked neighbours.</summary>
    private void HandleJournalEntryDisplay(JournalEntry journalEntry)
    {
        // Paging keys start out disabled and are lit below only where an unlocked neighbour
        // exists, so nothing carries over from the last entry.
        SetSprite(journalEntryBackButton, backButtonSprite);
        SetSprite(journalEntryPreviousButton, disabledPreviousButtonSprite);
        SetSprite(journalEntryNextButton, disabledNextButtonSprite);
        SetSprite(journalEntrySettingsButton, settingsButtonSprite);
        int page = journalEntry.pageNumber;
        // Pages count from 1 and the list from 0, so the list must stay in page order without
        // gaps. For page 37, index 35 holds page 36 and index 37 holds page 38; page 1 and the
        // last page fail the range checks before any lookup.
        if (page >= 2 && journalEntries[page - 2] is { isUnlocked: true } before)
        {
            SetSprite(journalEntryPreviousButton, previousButtonSprite);
            previousEntry = before;
        }
        if (page < journalEntries.Count && journalEntries[page] is { isUnlocked: true } after)
        {
            SetSprite(journalEntryNextButton, nextButtonSprite);
            nextEntry = after;
        }
        HideChapterButtons();
        TitleLabel.Text = journalEntry.Title;
        BodyLabel.Text = journalEntry.content;
        journalEntryScroll.SetActive(true);
        ScrollToTop();
        cannonSurpriseButton.SetActive(page == CANNON_PAGE);
    }

    private static void HideChapterButtons()
    {
        foreach (var chapter in chapters) chapter.SetActive(false);
    }

    /// <summary>
    /// A vertical position of 1 is the top, matching ScrollIndicator, whose thumb offset becomes 0
    /// there.
    /// </summary>
    private static void ScrollToTop() => journalEntryScroll.GetComponent<ScrollView>().NormalizedPosition = new Vec2(0f, 1f);

    /// <summary>
    /// Compare against the sprites held in the console's fields, the ones SetSprite assigns;
    /// ConsoleLooks builds a new sprite per call.
    /// </summary>
    private static bool Shows(SceneObject button, Sprite sprite) => button.GetComponent<Image>().Sprite == sprite;

    private static void SetSprite(SceneObject button, Sprite sprite) => button.GetComponent<Image>().Sprite = sprite;

    /// <summary>Console sounds share the hub's one-shot source.</summary>
    private static void PlaySound(AudioClip clip) => HubScreenEffects.audioSource?.PlayOneShot(clip);
}
