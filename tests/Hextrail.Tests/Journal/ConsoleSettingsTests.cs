/*
 * Works the console's settings panel through clicks on its buttons and sliders, and checks both
 * what it shows and what it stores. Most tests load the hub, open the settings and click on;
 * stored values are read back through Preferences, live ones from the labels, AudioListener and
 * LevelManager. Restart stands between two loads where a value has to come from the file and not
 * from memory. The last test leaves the settings for the key that arms the cutscene.
 */
using Hextrail.Daily;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Journal.Build;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Journal;

public sealed class ConsoleSettingsTests : ConsoleTest
{
    /// <summary>
    /// 2.75 gives 10 + 5.5 = 15.5 and is cut to 15, where rounding would make it 16.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(3f, 16)]
    [InlineData(2.75f, 15)]
    public void TheTextSizeIsTenPlusTwiceTheSliderTruncated(float value, int size)
    {
        LoadHub();
        var slider = new SceneObject("slider").AddComponent<Slider>();
        // The range is widened before the value is set, so that 3 and 2.75 fit in it.
        slider.MaxValue = 5f;
        // Set silently, so the direct call below is what changes the size.
        slider.SetValueWithoutNotify(value);

        Console.OnFontSliderClicked(slider);

        Assert.Equal(size, StoryConsole.journalEntryContent.GetComponent<Label>().FontSize);
        Assert.Equal(size, Preferences.GetInt(StoryConsole.FONT_SIZE_KEY));
        // The slider sizes the body text; the title keeps its own size.
        Assert.Equal(ConsolePanelBuilder.TITLE_SIZE, StoryConsole.journalEntryTitle.GetComponent<Label>().FontSize);
    }

    [Fact]
    public void TheSettingsShowTheVersionThatTheVersionSwitchPrints()
    {
        LoadHub();

        Click(StoryConsole.journalEntrySettingsButton);

        Assert.Equal($"Hextrail {Application.Version}", Named("versionLabel").GetComponent<Label>().Text);
    }

    [Fact]
    public void OpeningSettingsLeavesOnlyBackLitAndBackReturnsToTheChapters()
    {
        LoadHub(unlockedPages: 2);
        OpenChapter(ChapterOf(1));
        // Take also empties the counts, so this drops the sounds of opening the chapter and the
        // next Take sees the settings click alone.
        Sounds.Take();

        Click(StoryConsole.journalEntrySettingsButton);

        Assert.True(StoryConsole.settingsVerticalLayout.ActiveSelf);
        Assert.False(StoryConsole.journalEntryScroll.ActiveSelf);
        Assert.Empty(VisibleChapters);
        Assert.Same(Console.backButtonSprite, SpriteOf(StoryConsole.journalEntryBackButton));
        Assert.Same(Console.disabledPreviousButtonSprite, SpriteOf(StoryConsole.journalEntryPreviousButton));
        Assert.Same(Console.disabledNextButtonSprite, SpriteOf(StoryConsole.journalEntryNextButton));
        Assert.Same(Console.disabledSettingsButtonSprite, SpriteOf(StoryConsole.journalEntrySettingsButton));
        Assert.Equal((0, 1, 0), Sounds.Take());

        // A second click on the open panel is heard and changes nothing.
        Click(StoryConsole.journalEntrySettingsButton);
        Assert.Equal((0, 0, 1), Sounds.Take());
        Assert.True(StoryConsole.settingsVerticalLayout.ActiveSelf);

        Click(StoryConsole.journalEntryBackButton);

        Assert.False(StoryConsole.settingsVerticalLayout.ActiveSelf);
        // The chapter that was open before the settings is the one listed again.
        Assert.Equal(new[] { ChapterOf(1) }, VisibleChapters);
        Assert.Same(Console.settingsButtonSprite, SpriteOf(StoryConsole.journalEntrySettingsButton));
    }

    [Fact]
    public void TextSizeAndVolumeSetOnTheSlidersSurviveARestart()
    {
        LoadHub();
        Click(StoryConsole.journalEntrySettingsButton);
        var font = ScreenRectOf(Named("fontSlider"));
        var sound = ScreenRectOf(Named("soundSlider"));

        // One pixel inside the right edge, so the click still hits the slider and sets its maximum
        // of 5, which makes a text size of 10 + 2 × 5 = 20. The click on the left edge sets the
        // volume to 0.
        Host.Click(new Vec2(font.XMax - 1f, font.Center.Y));
        Host.Click(new Vec2(sound.X, sound.Center.Y));

        Assert.Equal(20, Preferences.GetInt(StoryConsole.FONT_SIZE_KEY));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, Preferences.GetFloat(StoryConsole.VOLUME_KEY, -1f));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, LevelManager.volume);
        Assert.Equal(20f, Named("fontPreview").GetComponent<Label>().FontSize);

        Restart();
        LoadHub();

        Assert.Equal(20f, StoryConsole.journalEntryContent.GetComponent<Label>().FontSize);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, LevelManager.volume);
        Click(StoryConsole.journalEntrySettingsButton);
        // The slider is set back from the stored size: (20 − 10) / 2 = 5.
        Assert.Equal(5f, Named("fontSlider").GetComponent<Slider>().Value);
        Assert.Equal(0f, Named("soundSlider").GetComponent<Slider>().Value);
    }

    [Fact]
    public void EraseAsksFirstAndLeavingThePanelCancelsIt()
    {
        Preferences.SetString("solvedPuzzles", "Intro");
        LoadHub(unlockedPages: 1);
        Click(StoryConsole.journalEntrySettingsButton);

        Click("eraseDataButton");
        Assert.True(StoryConsole.confirmEraseDataButton.ActiveSelf);
        // Leaving with the confirm button showing and coming back must hide it again, or one stray
        // click later would erase everything.
        Click(StoryConsole.journalEntryBackButton);
        Click(StoryConsole.journalEntrySettingsButton);

        Assert.False(StoryConsole.confirmEraseDataButton.ActiveSelf);
        Assert.Equal("Intro", Preferences.GetString("solvedPuzzles"));
    }

    [Fact]
    public void ConfirmingTheEraseRemovesProgressTheDailyStreakTextSizeAndVolumeAndStartsTheHubAfresh()
    {
        Preferences.SetString("solvedPuzzles", "Intro");
        Preferences.SetInt(StoryConsole.FONT_SIZE_KEY, 18);
        Preferences.SetFloat(StoryConsole.VOLUME_KEY, 0.25f);
        // Gives the daily keys something to lose. Without stored values the HasKey checks below
        // would pass even if the erase did nothing.
        DailyStreak.RecordSolve(DailyPuzzle.Today, DailyPuzzle.Today);
        LoadHub(unlockedPages: 1);
        // Kept to show below that the panel is a new object, so the hub was built again and not
        // just reset.
        var oldPanel = StoryConsole.consoleExpandedButton;
        Click(StoryConsole.journalEntrySettingsButton);
        Click("eraseDataButton");

        Click(StoryConsole.confirmEraseDataButton);
        // The hub's reload takes effect on the next frame.
        Host.RunFrame();

        foreach (var key in new[] { "solvedPuzzles", StoryConsole.FONT_SIZE_KEY, StoryConsole.VOLUME_KEY, DailyStreak.SOLVED_DAYS_KEY, DailyStreak.STREAK_KEY, DailyStreak.STREAK_END_KEY })
            Assert.False(Preferences.HasKey(key));
        Assert.NotSame(oldPanel, StoryConsole.consoleExpandedButton);
        // With the stored size and volume gone, the new hub falls back to the authored body size
        // and full volume.
        Assert.Equal(ConsolePanelBuilder.AUTHORED_BODY_SIZE, StoryConsole.journalEntryContent.GetComponent<Label>().FontSize);
        Assert.Equal(1f, LevelManager.volume);
        Assert.Empty(VisibleChapters);
    }

    [Fact]
    public void TheCannonKeyArmsTheCutsceneAndClosesTheConsoleEvenWithInputOff()
    {
        LoadHub(unlockedPages: 38);
        OpenChapter(ChapterOf(37));
        // Switched off after the chapter is open, so the click on the key is the one made without
        // input.
        LevelManager.inputEnabled = false;

        Click(StoryConsole.cannonSurpriseButton);

        // Armed by the click itself, before the console has finished sliding away.
        Assert.True(LevelManager.playOrbitalCutsceneOnConsoleClose);
        Host.RunSeconds(0.25f);
        Assert.Equal(HubScreenEffects.CONSOLE_HIDDEN, StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition);
    }

    /// <summary>A new process: every static back to start, the preferences read again from their file.</summary>
    private void Restart()
    {
        // The resets come first, so they can't wipe the preferences and the hub scene that the
        // last two calls set up for the next LoadHub.
        Engine.Reset();
        GameState.Reset();
        Preferences.UseFolder(PreferencesFolder);
        HubSceneBuilder.Register();
    }
}
