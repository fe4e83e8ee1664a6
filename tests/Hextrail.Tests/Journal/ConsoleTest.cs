using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Journal;

/// <summary>
/// A game test with the real hub scene "Main" loaded: the console panel as players see it, the
/// shipped story parsed, and helpers to unlock pages, open the panel and click its controls.
/// </summary>
public abstract class ConsoleTest : GameTest
{
    protected ConsoleTest()
    {
        HubSceneBuilder.Register();
    }

    protected StoryConsole Console => LevelManager.storyConsole;

    protected SoundProbe Sounds { get; private set; }

    /// <summary>Loads the hub (as a fresh start or a restart does), unlocks the first pages and opens the panel for clicks.</summary>
    protected void LoadHub(int unlockedPages = 0, bool open = true)
    {
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        Host.RunFrame();
        // An idle hub for the console's own tests: no fade-in or music fade running.
        LevelManager.instance.StopAllRoutines();
        HubScreenEffects.instance.StopAllRoutines();
        HubScreenEffects.everythingFade.Color = Color.Clear;
        for (int i = 0; i < unlockedPages; i++) StoryConsole.UnlockNewEntry(i);
        if (open)
        {
            StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition = HubScreenEffects.CONSOLE_SHOWN;
            LevelManager.instance.consoleExpanded = true;
        }
        LevelManager.inputEnabled = true;
        Sounds = new SoundProbe();
        Host.RunFrame();
    }

    protected static SceneObject Named(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"no active object \"{name}\"");

    protected void Click(string name) => Click(Named(name));

    protected void Click(SceneObject obj) => Host.Click(ScreenRectOf(obj).Center);

    /// <summary>Where an element stands on screen once the layouts have placed it, as the next frame will see it.</summary>
    protected static Rect ScreenRectOf(SceneObject obj)
    {
        UiLayout.RefreshAll();
        return obj.GetComponent<RectTransform>().ScreenRect;
    }

    protected void OpenChapter(string chapterName) => Click(StoryConsole.chapters.Single(c => c.Name == chapterName));

    protected static Sprite SpriteOf(SceneObject button) => button.GetComponent<Image>().Sprite;

    protected static string TitleText => StoryConsole.journalEntryTitle.GetComponent<Label>().Text;

    protected static string BodyText => StoryConsole.journalEntryContent.GetComponent<Label>().Text;

    protected static IEnumerable<string> VisibleChapters => StoryConsole.chapters.Where(c => c.ActiveSelf).Select(c => c.Name);

    /// <summary>Chapter name of a shipped page, from the journal itself.</summary>
    protected static string ChapterOf(int page) => StoryConsole.journalEntries[page - 1].chapterButton.Name;
}
