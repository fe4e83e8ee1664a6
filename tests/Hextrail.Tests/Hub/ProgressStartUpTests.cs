/*
 * Starts the hub from different saves and checks the scene it opens, the states and looks of its
 * hexes and the journal entries it unlocks. Saves are passed to LoadHub, which stores them before
 * it builds the hub and runs one frame, so the assertions right after it see the state the
 * start-up left. Tests that concern fades or level scenes run further frames first. The tests of a
 * hex's look call UpdateLevelHex themselves to bring about a status that the save alone would not
 * give.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using static Hextrail.Hub.LevelStatus;

namespace Hextrail.Tests.Hub;

/// <summary>The hub's start-up from saved progress: the graph, the hex looks and the journal.</summary>
public sealed class ProgressStartUpTests : HubTest
{
    [Fact]
    public void WithNoSaveTheIntroLoadsAtOnceUnderMufflingMusicWithoutAFadeIn()
    {
        LoadHub();
        var filter = SceneObject.Find("musicManager").GetComponent<LowPassFilter>();

        // After the hub's first frame the intro has been asked for by name; its scene is in one
        // frame later.
        Assert.Equal(LevelManager.INTRO_SCENE, LevelManager.currentScene);
        Assert.Empty(LevelManager.solvedPuzzles);
        Assert.Empty(UnlockedEntries);
        Assert.Equal(HubScreenEffects.lowPassFilterDefaultValue, filter.CutoffFrequency);

        Host.RunFrame();
        Assert.NotNull(Scenes.GetLoaded(LevelManager.INTRO_SCENE));
        Assert.Same(Scenes.GetLoaded(LevelManager.INTRO_SCENE), Scenes.ActiveScene);
        Assert.False(LevelManager.container.ActiveSelf);

        // The sweep down to 2000 is over by now, yet input is still off and the overlay still
        // opaque: the hub stays dark behind the intro.
        Host.RunSeconds(1.1f);
        Assert.InRange(filter.CutoffFrequency, 2000f, 2100f);
        Assert.False(LevelManager.inputEnabled);
        Assert.Equal(1f, HubScreenEffects.everythingFade.Color.A);
    }

    [Fact]
    public void TheLevelSwitchOpensItsLevelOverTheHubInsteadOfTheIntroAndKeepsTheSave()
    {
        LoadHub(saved: "Intro", developer: new Hextrail.Hub.Build.HubSceneBuilder.DeveloperStartOptions(Level: "Fence"));
        Host.RunFrame();

        Assert.Equal("Fence", LevelManager.currentScene);
        Assert.Same(Scenes.GetLoaded("Fence"), Scenes.ActiveScene);
        Assert.Null(Scenes.GetLoaded(LevelManager.INTRO_SCENE));
        Assert.False(LevelManager.container.ActiveSelf);
        // The level opened by the switch is not added to the solved list.
        Assert.Equal(["Intro"], LevelManager.solvedPuzzles);
    }

    // "a" opens "b" and "c"; either order of saving ends with both solved showing completed and "c" open.
    [Theory]
    [InlineData("a,b")]
    [InlineData("b,a")]
    public void SavedPuzzlesShowCompletedAndTheirTargetsUnlockedWhateverTheOrder(string saved)
    {
        // With "b,a", "b" is already completed when "a" unlocks its targets, and that must not set
        // it back to unlocked.
        LoadHub(SMALL, saved);

        Assert.Equal([COMPLETED, COMPLETED, UNLOCKED], SMALL.Select(StatusOf));
        Assert.Equal([0, 1], UnlockedEntries);
        Assert.Equal(saved.Split(','), LevelManager.solvedPuzzles);
    }

    // A renamed or removed puzzle must not cost the player everything else: the name stays saved,
    // keeps its journal page, and the rest of the board shows as before.
    [Theory]
    [InlineData("a,renamed,b")]
    [InlineData("a,,b")]
    public void ASavedNameWithoutAHexKeepsAllProgressAndTheRestShowsAsSaved(string saved)
    {
        // A second, unrelated preference shows that a name without a hex doesn't lead to the whole
        // store being cleared.
        Preferences.SetFloat(StoryConsole.VOLUME_KEY, 0.4f);

        LoadHub(SMALL, saved);
        Host.RunSeconds(1.2f);

        Assert.Equal(saved, SavedValue);
        Assert.Equal(0.4f, Preferences.GetFloat(StoryConsole.VOLUME_KEY));
        Assert.Equal([COMPLETED, COMPLETED, UNLOCKED], SMALL.Select(StatusOf));
        // Entries are counted by saved names, not by hexes found: "a,,b" splits into three names,
        // the empty one included, and opens entries 0, 1 and 2.
        Assert.Equal([0, 1, 2], UnlockedEntries);
        Assert.True(LevelManager.inputEnabled, "the hub should have faded in as usual");
    }

    [Fact]
    public void WithAll37SavedEveryHexShowsUnlockedWithAWhiteIconAndThePageAfterTheLastOpens()
    {
        // The names come from HubOrder because this argument is evaluated before LoadHub has set
        // Order.
        LoadHub(saved: string.Join(",", HubOrder()));

        Assert.Equal(37, Order.Count);
        Assert.All(Order, name =>
        {
            // With nothing left to solve, the hexes go back to the unlocked look instead of the
            // completed one.
            Assert.Equal(UNLOCKED, StatusOf(name));
            // A hex keeps its mesh as child 0 and its icon as child 1; the tests below rely on the
            // same order.
            Assert.Equal(Color.White, SceneObject.Find(name).Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>().Color);
        });
        // 37 solved puzzles open entries 0 to 36, and the page after the last makes 38.
        Assert.Equal(Enumerable.Range(0, 38), UnlockedEntries);
    }

    [Fact]
    public void ADamagedPreferencesFileStartsFreshWithoutCrashingAndIsKeptAside()
    {
        Directory.CreateDirectory(PreferencesFolder);
        // The damaged file takes the name the preferences use, or UseFolder would find no file and
        // the test would pass without reading it.
        string path = Path.Combine(PreferencesFolder, Path.GetFileName(Preferences.FilePath));
        File.WriteAllText(path, "{ this is not a preferences file");
        Preferences.UseFolder(PreferencesFolder);

        LoadHub();

        Assert.Empty(LevelManager.solvedPuzzles);
        Assert.Equal(LevelManager.INTRO_SCENE, LevelManager.currentScene);
        // Searches by content, so the test does not depend on the name under which the old file is
        // kept.
        Assert.Contains(Directory.GetFiles(PreferencesFolder), f => File.ReadAllText(f) == "{ this is not a preferences file");
    }

    [Fact]
    public void TheLockedLookIsTheHexColourWithItsValueLoweredByEightTenths()
    {
        LoadHub(SMALL, "a");
        var hex = Hex("c");
        // Solving "a" has unlocked "c", so the locked look has to be asked for.
        hex.UpdateLevelHex(LOCKED);

        Color.RgbToHsv(hex.originalMaterial.Color, out float h, out float s, out float v);
        Color.RgbToHsv(hex.lockedMaterial.Color, out float lockedH, out float lockedS, out float lockedV);
        Assert.Equal(h, lockedH, 2);
        Assert.Equal(s, lockedS, 2);
        // Value runs from 0 to 1, so a hex at 0.9 would be locked at 0.1. The hex colour must be
        // brighter than 0.8, since at zero the hue and saturation checked above would be lost.
        Assert.Equal(v - 0.8f, lockedV, 2);
        Assert.Same(hex.lockedMaterial, hex.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>().SharedMaterial);
        // The locked look has a material of its own; darkening the original would leave the hex
        // dark after it is unlocked.
        Assert.NotSame(hex.originalMaterial, hex.lockedMaterial);
    }

    [Fact]
    public void OnlyASolvedHexShedsItsLightAndNotWhileItIsChosen()
    {
        LoadHub(SMALL, "a");
        // False also when the hex or its glow child is missing, so the checks for no glow accept
        // either.
        bool Glows(string name) => SceneObject.Find(name) is { } hex
            && hex.Transform.Children.Any(c => c.SceneObject.Name == LevelSelectHex.GLOW && c.SceneObject.ActiveSelf);

        Assert.Equal([true, false, false], SMALL.Select(Glows));

        Hex("a").UpdateLevelHex(SELECTED);
        Assert.False(Glows("a"));
        // "b" is not in the save: the status passed in is enough to light the glow.
        Hex("b").UpdateLevelHex(COMPLETED);
        Assert.True(Glows("b"));
    }

    [Fact]
    public void AHighlightLeavesTheIconOfASolvedHexSeeThrough()
    {
        LoadHub(SMALL, "a");
        var icon = SceneObject.Find("a").Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>();

        Hex("a").UpdateLevelHex(SELECTED);

        // The choice changes the mesh's material, while the icon keeps the 0.65 alpha of a solved
        // hex.
        Assert.Equal(0.65f, icon.Color.A);
        Assert.Same(Manager.levelSelected, SceneObject.Find("a").Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>().SharedMaterial);
    }

    private IEnumerable<string> HubOrder() => Hextrail.Hub.PlayOrder.Load();
}
