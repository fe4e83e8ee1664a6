/*
 * Checks the accessibility settings from end to end: clicks in the hub's settings panel, the
 * stored preferences, the live state they drive and their return after a restart. The tests load
 * the hub, open the panel and then compare Preferences, the static settings, AudioListener and the
 * panel's own controls. Preferences written before LoadHub stand for an earlier session, and
 * Restart drops the static state while keeping the file. Damaged values and the erase must both
 * lead back to the defaults, but only the erase changes what is stored.
 */
using Hextrail.Accessibility;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Tests.Journal;

namespace Hextrail.Tests.Accessibility;

public sealed class AccessibilitySettingsTests : ConsoleTest
{
    private static SettingSwitch Switch(string name) => Named(name).GetComponent<SettingSwitch>();

    private static Slider MusicSlider => Named("musicSlider").GetComponent<Slider>();

    [Fact]
    public void TheSettingsAreSavedUnderTheirOwnKeysAndComeBackAfterARestart()
    {
        LoadHub();
        Click(StoryConsole.journalEntrySettingsButton);
        // Measured after the panel is opened, so the rectangle is where the slider really stands
        // on the screen.
        var music = ScreenRectOf(Named("musicSlider"));

        Click("reducedMotionSwitch");
        Click("highContrastSwitch");
        Click("steadyControlsSwitch");
        // The left edge of the slider is its minimum, so this click sets the music volume to 0.
        Host.Click(new Vec2(music.X, music.Center.Y));

        Assert.Equal(1, Preferences.GetInt(AccessibilitySettings.REDUCED_MOTION_KEY));
        Assert.Equal(1, Preferences.GetInt(AccessibilitySettings.HIGH_CONTRAST_KEY));
        Assert.Equal(1, Preferences.GetInt(AccessibilitySettings.STEADY_CONTROLS_KEY));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0f, Preferences.GetFloat(AccessibilitySettings.MUSIC_VOLUME_KEY, -1f));
        Assert.Equal(0f, AudioListener.MusicVolume);
        // The master volume is a setting apart.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(SettingSwitch.LIT, Switch("reducedMotionSwitch").light.Color);
        Assert.True(Named("mainCamera").GetComponent<PixelationEffect>().Suppressed);

        // From here on the values can come only from the preferences file, as the statics that
        // held them are reset.
        Restart();
        LoadHub();

        Assert.True(AccessibilitySettings.reducedMotion);
        Assert.True(AccessibilitySettings.highContrast);
        Assert.True(AccessibilitySettings.steadyControls);
        Assert.Equal(0f, AudioListener.MusicVolume);
        Assert.True(Named("mainCamera").GetComponent<PixelationEffect>().Suppressed);
        // The panel must show the loaded values too, not just the settings behind it.
        Click(StoryConsole.journalEntrySettingsButton);
        Assert.Equal(0f, MusicSlider.Value);
        Assert.Equal(SettingSwitch.LIT, Switch("highContrastSwitch").light.Color);
        Assert.Equal(SettingSwitch.LIT, Switch("steadyControlsSwitch").light.Color);

        // Switching off stores 0 and keeps the key. A missing key would read as -1 here.
        Click("highContrastSwitch");
        Assert.False(AccessibilitySettings.highContrast);
        Assert.Equal(0, Preferences.GetInt(AccessibilitySettings.HIGH_CONTRAST_KEY, -1));
        Assert.Equal(SettingSwitch.UNLIT, Switch("highContrastSwitch").light.Color);
    }

    [Fact]
    public void EveryRowOfTheSettingsPanelStaysOnTheConsoleScreen()
    {
        LoadHub();
        Click(StoryConsole.journalEntrySettingsButton);
        // The console's screen is the limit, not the window: a row could leave the console and
        // still be visible.
        var screen = ScreenRectOf(Named("consoleScreen"));

        foreach (var control in new[] { "fontSlider", "soundSlider", "musicLabel", "musicSlider", "reducedMotionSwitch", "highContrastSwitch", "steadyControlsSwitch", "eraseDataButton" })
        {
            var rect = ScreenRectOf(Named(control));
            // Touching an edge counts as inside. The message gives both rectangles, so a failure
            // shows which side was crossed.
            Assert.True(rect.X >= screen.X && rect.XMax <= screen.XMax && rect.Y >= screen.Y && rect.YMax <= screen.YMax, $"{control} at {rect} leaves the screen {screen}");
        }
        // At full volume the handle stands at the end of its track, partly past it.
        Assert.True(Named("soundSlider").GetComponent<Slider>().HandleRect.ScreenRect.XMax < ScreenRectOf(Named("musicLabel")).X, "the two volumes overlap");
    }

    [Fact]
    public void TheEraseTakesThemWithEverythingElse()
    {
        // Each value differs from its default and is stored before the hub loads, so the erase has
        // something to undo in the file, the settings and the panel.
        Preferences.SetInt(AccessibilitySettings.REDUCED_MOTION_KEY, 1);
        Preferences.SetInt(AccessibilitySettings.HIGH_CONTRAST_KEY, 1);
        Preferences.SetInt(AccessibilitySettings.STEADY_CONTROLS_KEY, 1);
        Preferences.SetFloat(AccessibilitySettings.MUSIC_VOLUME_KEY, 0.25f);
        LoadHub();
        Click(StoryConsole.journalEntrySettingsButton);
        // The first button only asks for confirmation. The erase itself follows the confirm
        // button.
        Click("eraseDataButton");

        Click(StoryConsole.confirmEraseDataButton);
        Host.RunFrame();

        // The keys must be gone, not merely set back to their default values.
        foreach (var key in new[] { AccessibilitySettings.REDUCED_MOTION_KEY, AccessibilitySettings.HIGH_CONTRAST_KEY, AccessibilitySettings.STEADY_CONTROLS_KEY, AccessibilitySettings.MUSIC_VOLUME_KEY })
            Assert.False(Preferences.HasKey(key));
        Assert.False(AccessibilitySettings.reducedMotion);
        Assert.False(AccessibilitySettings.highContrast);
        Assert.False(AccessibilitySettings.steadyControls);
        // Erasing the file is not enough: the volume in use must return to 1 as well.
        Assert.Equal(1f, AudioListener.MusicVolume);
        // The panel is checked after the erase, so controls still showing the old values would
        // fail.
        var panel = StoryConsole.settingsVerticalLayout.GetComponent<AccessibilityPanel>();
        Assert.Equal(1f, panel.musicSlider.Value);
        Assert.Equal(SettingSwitch.UNLIT, panel.reducedMotionSwitch.light.Color);
        Assert.Equal(SettingSwitch.UNLIT, panel.steadyControlsSwitch.light.Color);
    }

    /// <summary>
    /// Each case pairs a label with an action instead of writing at once, because the data is built
    /// outside the test instance. The action then writes to the preferences that the running test
    /// has set up. The switches accept 0 and 1, and the music volume a number in range: 7, -1, 2, 3
    /// and NaN all count as damaged.
    /// </summary>
    public static TheoryData<string, Action> DamagedValues => new()
    {
        { "switches of another type", () => { Preferences.SetString(AccessibilitySettings.REDUCED_MOTION_KEY, "on"); Preferences.SetFloat(AccessibilitySettings.HIGH_CONTRAST_KEY, 1f); } },
        { "switches out of range", () => { Preferences.SetInt(AccessibilitySettings.REDUCED_MOTION_KEY, 7); Preferences.SetInt(AccessibilitySettings.HIGH_CONTRAST_KEY, -1); Preferences.SetInt(AccessibilitySettings.STEADY_CONTROLS_KEY, 2); } },
        { "music of another type", () => Preferences.SetString(AccessibilitySettings.MUSIC_VOLUME_KEY, "loud") },
        { "music out of range", () => Preferences.SetFloat(AccessibilitySettings.MUSIC_VOLUME_KEY, 3f) },
        { "music not a number", () => Preferences.SetFloat(AccessibilitySettings.MUSIC_VOLUME_KEY, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void DamagedValuesReadAsTheDefaultsAndAreKeptUntilSetAgain(string _, Action damage)
    {
        // The damage must come before LoadHub, which is when the values are read.
        damage();
        // A copy of the file with the damage in it, for the comparison at the end.
        var saved = File.ReadAllText(Preferences.FilePath);

        LoadHub();

        Assert.False(AccessibilitySettings.reducedMotion);
        Assert.False(AccessibilitySettings.highContrast);
        Assert.False(AccessibilitySettings.steadyControls);
        // A volume of 3 reads as the default 1, and so does NaN. An unreadable switch reads as
        // off.
        Assert.Equal(1f, AccessibilitySettings.musicVolume);
        Assert.Equal(1f, AudioListener.MusicVolume);
        // Loading must not write the defaults back: the file stays the same to the letter until a
        // setting is changed.
        Assert.Equal(saved, File.ReadAllText(Preferences.FilePath));
    }

    /// <summary>A new process: every static back to start, the preferences read again from their file.</summary>
    private void Restart()
    {
        // The resets come first, so that UseFolder reads the file into clean state. Registering
        // the hub scene afterwards lets the next LoadHub find it.
        Engine.Reset();
        GameState.Reset();
        Preferences.UseFolder(PreferencesFolder);
        HubSceneBuilder.Register();
    }
}
