/*
 * Checks the state of the console panel once the hub scene has loaded: what starts hidden, how the
 * story becomes chapter buttons and numbered pages, and how the saved text size and volume are
 * applied. Each test calls the inherited LoadHub and then reads the static members of StoryConsole
 * and LevelManager. Preferences have to be written before LoadHub, because they take effect while
 * the hub starts. Tests with a story of their own replace storyContent after LoadHub and call
 * LoadStoryContent again.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Journal;

public sealed class ConsoleStartUpTests : ConsoleTest
{
    [Fact]
    public void StartUpHidesWhatStartsHiddenAndShowsNoChapterWithoutASolve()
    {
        LoadHub();

        // Find sees active objects only, so null here means that the object is hidden.
        foreach (var name in new[] { "chapterButtonPrefab", "cannonSurpriseButton", "journalEntryScroll", "confirmEraseDataButton", "quitGameButton", "settingsVerticalLayout" })
            Assert.Null(SceneObject.Find(name));
        Assert.NotNull(StoryConsole.consoleButton);
        Assert.Empty(VisibleChapters);
        Assert.All(StoryConsole.journalEntries, e => Assert.False(e.isUnlocked));
        Assert.Equal(1f, LevelManager.volume);
    }

    [Fact]
    public void ChapterButtonsAreCopiesUnderTheListNamedAndLabelledByTheirChapter()
    {
        LoadHub();

        // Distinct keeps page order, so this also proves that the chapter list follows the pages
        // and has no button without a page.
        Assert.Equal(StoryConsole.journalEntries.Select(e => e.chapterButton).Distinct(), StoryConsole.chapters);
        foreach (var chapter in StoryConsole.chapters)
        {
            Assert.Same(StoryConsole.chapterVerticalLayout.Transform, chapter.Transform.Parent);
            Assert.Equal(chapter.Name, chapter.Transform.GetChild(0).SceneObject.GetComponent<Label>().Text);
        }
        Assert.Equal(Enumerable.Range(1, StoryConsole.journalEntries.Count), StoryConsole.journalEntries.Select(e => e.pageNumber));
    }

    [Fact]
    public void UnlockingAnEntryShowsItsChapterOnce()
    {
        LoadHub();

        // The argument is an index from zero while pages count from one: index 5 is page 6, and an
        // index equal to Count is already out of range.
        var entry = StoryConsole.UnlockNewEntry(5);

        Assert.Equal(6, entry.pageNumber);
        Assert.True(entry.isUnlocked);
        Assert.Equal(new[] { ChapterOf(6) }, VisibleChapters);
        Assert.Throws<ArgumentOutOfRangeException>(() => StoryConsole.UnlockNewEntry(StoryConsole.journalEntries.Count));
    }

    [Fact]
    public void AStoryKeepsChapterNamesExactlyAndNeverShowsChaptersWithoutEntries()
    {
        LoadHub();
        // Two names but one "#chapter" section: the section takes the first name, and "Unused"
        // gets a button that no unlocked page can show.
        Console.storyContent = new TextAsset("fixture", "#startChapters\r\n  Spaced  \r\nUnused\r\n#endChapters\r\n#chapter\r\n#entry\r\nOnly page\r\n#end");
        Console.LoadStoryContent();

        StoryConsole.UnlockNewEntry(0);

        Assert.Equal(new[] { "  Spaced  ", "Unused" }, StoryConsole.chapters.Select(c => c.Name));
        Assert.Equal(new[] { "  Spaced  " }, VisibleChapters);
        // The title is the page number, a colon, one space, the untrimmed name and two line feeds,
        // hence three spaces after the colon.
        Assert.Equal("1:   Spaced  \n\n", StoryConsole.journalEntries[0].Title);
    }

    [Fact]
    public void AStoryWithoutTextStopsWithTheParseErrorAndBuildsNothing()
    {
        LoadHub();
        var before = StoryConsole.chapters;
        Console.storyContent = new TextAsset("empty", null);

        var error = Assert.Throws<StoryFormatException>(Console.LoadStoryContent);

        Assert.Equal("Unable to parse story content.", error.Message);
        // The same list object proves that parsing failed before the old chapters were replaced.
        Assert.Same(before, StoryConsole.chapters);
    }

    // The body size comes back as saved; the slider shows (size - 10) / 2 in integers, clamped to its range.
    [Theory]
    [InlineData(15, 15f, 2f)]
    [InlineData(9, 9f, 0f)]
    [InlineData(20, 20f, 5f)]
    public void ASavedTextSizeIsAppliedAtStartUpWithoutBeingRewritten(int saved, float bodySize, float slider)
    {
        Preferences.SetInt(StoryConsole.FONT_SIZE_KEY, saved);

        LoadHub();

        Assert.Equal(bodySize, StoryConsole.journalEntryContent.GetComponent<Label>().FontSize);
        Assert.Equal(slider, SliderValue("fontSlider"));
        // Slider position 2 stands for 14 as well as 15, so saving from the slider at start-up
        // would lose a saved 15.
        Assert.Equal(saved, Preferences.GetInt(StoryConsole.FONT_SIZE_KEY));
    }

    [Fact]
    public void ASavedVolumeIsAppliedToTheSliderTheHubAndTheListener()
    {
        Preferences.SetFloat(StoryConsole.VOLUME_KEY, 0f);

        LoadHub();

        Assert.Equal(0f, SliderValue("soundSlider"));
        Assert.Equal(0f, LevelManager.volume);
        Assert.Equal(0f, AudioListener.Volume);
    }

    // Values the sliders could never have written are ignored at start-up but kept in the file.
    [Fact]
    public void DamagedSettingsFallBackToTheDefaultsWithoutLosingThem()
    {
        Preferences.SetInt(StoryConsole.FONT_SIZE_KEY, -3);
        // The volume is stored as an integer under a key that is otherwise written as a float, so
        // the type is wrong although the number is in range.
        Preferences.SetInt(StoryConsole.VOLUME_KEY, 1);

        LoadHub();

        Assert.Equal(14f, StoryConsole.journalEntryContent.GetComponent<Label>().FontSize);
        Assert.Equal(1f, LevelManager.volume);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(-3, Preferences.GetInt(StoryConsole.FONT_SIZE_KEY));
        Assert.Equal(1, Preferences.GetInt(StoryConsole.VOLUME_KEY));
    }

    /// <summary>
    /// The settings layout starts hidden and Named finds active objects only, so it is shown for
    /// the reading and then hidden again, whatever its state was before.
    /// </summary>
    private static float SliderValue(string name)
    {
        StoryConsole.settingsVerticalLayout.SetActive(true);
        float value = Named(name).GetComponent<Slider>().Value;
        StoryConsole.settingsVerticalLayout.SetActive(false);
        return value;
    }
}
