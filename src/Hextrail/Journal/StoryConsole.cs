using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// The story console of the hub: the journal cut from the story text, one entry unlocked per
/// solved puzzle, read page by page, and the settings panel. Its state is process-wide because
/// the hub's transitions open, reset and reveal it. This file holds the start-up, the parser's
/// use and unlocking; reading and settings live in the other parts of the class.
/// </summary>
public sealed partial class StoryConsole : Behaviour
{
    public const string FONT_SIZE_KEY = "fontSize";
    public const string VOLUME_KEY = "volume";

    // A saved size outside these bounds did not come from the slider; it is ignored, never erased.
    public const int MIN_SAVED_FONT_SIZE = 6;
    public const int MAX_SAVED_FONT_SIZE = 40;

    // Authored in the hub scene.
    public TextAsset storyContent;
    public Sprite disabledBackButtonSprite;
    public Sprite backButtonSprite;
    public Sprite disabledPreviousButtonSprite;
    public Sprite previousButtonSprite;
    public Sprite disabledNextButtonSprite;
    public Sprite nextButtonSprite;
    public Sprite settingsButtonSprite;
    public Sprite disabledSettingsButtonSprite;

    public static Collider consoleButton;
    public static SceneObject consoleExpandedButton;
    public static SceneObject chapterVerticalLayout;
    public static SceneObject chapterButtonPrefab;
    public static SceneObject journalEntryTitle;
    public static SceneObject journalEntryContent;
    public static SceneObject cannonSurpriseButton;
    public static SceneObject journalEntryScroll;
    public static SceneObject journalEntryBackButton;
    public static SceneObject journalEntryPreviousButton;
    public static SceneObject journalEntryNextButton;
    public static SceneObject journalEntrySettingsButton;
    public static SceneObject journalEntryCloseImage;
    public static SceneObject confirmEraseDataButton;
    public static SceneObject settingsVerticalLayout;
    public static List<SceneObject> chapters = new();
    public static List<JournalEntry> journalEntries = new();
    public static JournalEntry previousEntry;
    public static JournalEntry nextEntry;

    /// <summary>
    /// Finds the console's objects, hides what starts hidden and applies the saved text size and
    /// volume. Lookups see only active objects, so every hide comes after the lookups beneath it.
    /// </summary>
    public static void InitializeFields()
    {
        consoleButton = Require("consoleImage").GetComponent<Collider>();
        consoleExpandedButton = Require("consoleExpandedButton");
        chapterVerticalLayout = Require("chapterVerticalLayout");
        chapterButtonPrefab = Require("chapterButtonPrefab");
        chapterButtonPrefab.SetActive(false);
        journalEntryTitle = Require("journalEntryTitle");
        journalEntryContent = Require("journalEntryContent");
        cannonSurpriseButton = Require("cannonSurpriseButton");
        cannonSurpriseButton.SetActive(false);
        journalEntryScroll = Require("journalEntryScroll");
        journalEntryScroll.SetActive(false);
        journalEntryBackButton = Require("journalEntryBackButton");
        journalEntryPreviousButton = Require("journalEntryPreviousButton");
        journalEntryNextButton = Require("journalEntryNextButton");
        journalEntrySettingsButton = Require("journalEntrySettingsButton");
        journalEntryCloseImage = Require("journalEntryClose");
        confirmEraseDataButton = Require("confirmEraseDataButton");
        confirmEraseDataButton.SetActive(false);

        if (Preferences.HasKey(FONT_SIZE_KEY) && SavedFontSize() is int fontSize)
        {
            BodyLabel.FontSize = fontSize;
            // Without notifying: reading the saved size back must never rewrite it.
            Require("fontSlider").GetComponent<Slider>().SetValueWithoutNotify((fontSize - 10) / 2);
        }

        LevelManager.volume = 1f;
        if (Preferences.HasKey(VOLUME_KEY) && SavedVolume() is float volume)
        {
            Require("soundSlider").GetComponent<Slider>().SetValueWithoutNotify(volume);
            LevelManager.volume = volume;
            AudioListener.Volume = volume;
        }

        Require("quitGameButton").SetActive(false);
        settingsVerticalLayout = Require("settingsVerticalLayout");
        settingsVerticalLayout.SetActive(false);
    }

    /// <summary>
    /// Cuts <see cref="storyContent"/> into chapters and entries: one hidden chapter button per
    /// chapter name, every entry locked. A malformed text throws before anything is built.
    /// </summary>
    public void LoadStoryContent()
    {
        var outline = StoryParser.Parse(storyContent?.Text);

        chapters = new List<SceneObject>();
        foreach (string name in outline.ChapterNames)
        {
            var button = SceneObject.Instantiate(chapterButtonPrefab, chapterVerticalLayout.Transform);
            button.Transform.GetChild(0).SceneObject.GetComponent<Label>().Text = name;
            button.Name = name;
            button.GetComponent<Button>().AddListener(OnChapterButtonClicked);
            button.SetActive(false);
            chapters.Add(button);
        }

        journalEntries = new List<JournalEntry>();
        foreach (var entry in outline.Entries)
            journalEntries.Add(new JournalEntry(chapters[entry.Chapter], journalEntries.Count + 1, entry.Content));
    }

    /// <summary>Unlocks the entry at a 0-based position (the number of puzzles solved before) and shows its chapter.</summary>
    public static JournalEntry UnlockNewEntry(int numLevelsComplete)
    {
        if (numLevelsComplete < 0 || numLevelsComplete >= journalEntries.Count)
            throw new ArgumentOutOfRangeException(nameof(numLevelsComplete), numLevelsComplete,
                $"The journal holds {journalEntries.Count} entries; there is no entry at position {numLevelsComplete}.");
        var entry = journalEntries[numLevelsComplete];
        entry.isUnlocked = true;
        entry.chapterButton.SetActive(true);
        return entry;
    }

    private static Label TitleLabel => journalEntryTitle.GetComponent<Label>();

    private static Label BodyLabel => journalEntryContent.GetComponent<Label>();

    private static SceneObject Require(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"The hub scene has no active object \"{name}\" for the story console.");

    private static int? SavedFontSize()
    {
        int size = Preferences.GetInt(FONT_SIZE_KEY, int.MinValue);
        return size is >= MIN_SAVED_FONT_SIZE and <= MAX_SAVED_FONT_SIZE ? size : null;
    }

    private static float? SavedVolume()
    {
        // NaN doubles as "not a float": a key of another type reads as the default.
        float volume = Preferences.GetFloat(VOLUME_KEY, float.NaN);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : null;
    }

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics()
    {
        consoleButton = null;
        consoleExpandedButton = null;
        chapterVerticalLayout = null;
        chapterButtonPrefab = null;
        journalEntryTitle = null;
        journalEntryContent = null;
        cannonSurpriseButton = null;
        journalEntryScroll = null;
        journalEntryBackButton = null;
        journalEntryPreviousButton = null;
        journalEntryNextButton = null;
        journalEntrySettingsButton = null;
        journalEntryCloseImage = null;
        confirmEraseDataButton = null;
        settingsVerticalLayout = null;
        chapters = new List<SceneObject>();
        journalEntries = new List<JournalEntry>();
        previousEntry = null;
        nextEntry = null;
    }
}
