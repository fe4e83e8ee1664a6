/*
 * Follows a level from its end back to the hub and checks what is saved, which hexes change
 * status, and what the player sees and hears on the way. Most cases load a hub with a solved list,
 * launch a level, hand it back as solved or left, and step frames through the return: straight to
 * the board, through the flash and glyph sequence to an open journal page, or along the final
 * level's branch. Sequences are checked by waiting for one state after another, so the order of
 * the waits is part of the test.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using static Hextrail.Hub.LevelStatus;

namespace Hextrail.Tests.Hub;

/// <summary>Handing a level back to the hub: saving a solve, the three return effects and the console zoom.</summary>
public sealed class HubReturnTests : HubTest
{
    [Fact]
    public void AnAbandonedLevelReturnsToTheExpandedBoardAsTheOverlayAndMusicClear()
    {
        LoadReadyHub(SMALL, "a");
        Expand();
        Launch("b");
        Host.RunSeconds(0.5f);

        HandBack(didComplete: false);
        // The hub's content is on again before the next frame runs; the puzzle's scene is given
        // that frame to go.
        Assert.True(LevelManager.container.ActiveSelf);
        Host.RunFrame();

        Assert.Null(Scenes.GetLoaded("b"));
        Assert.Equal(HubScreenEffects.zoomFinal.Transform.Position, HubScreenEffects.levelSelect.Transform.Position);
        Assert.Equal(HubScreenEffects.CAMERA_REST, HubScreenEffects.mainCamera.Transform.Position);
        Assert.Equal(368f, Camera.Main.GetComponent<PixelationEffect>().BlockCount);
        Assert.True(Manager.levelSelectExpanded);
        Assert.Equal("a", SavedValue);
        float start = Time.Now;
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 120));
        // The bounds lie round 0.8 s, with room for whole frames; the clock was read one frame
        // into the return.
        Assert.InRange(Time.Now - start, 0.78f, 0.84f);
        Assert.Equal(0f, HubScreenEffects.everythingFade.Color.A, 2);
        // The filter gets no exact end value: its last step lies up to a frame short of 6000 Hz.
        Assert.InRange(HubScreenEffects.musicFilter.CutoffFrequency, 6000f - 4000f * Host.Step / 0.6f - 1f, 6000f);
        Assert.Equal(UNLOCKED, StatusOf("b"));
    }

    // The first run enters the intro without the board ever being expanded.
    [Fact]
    public void LeavingTheIntroUnsolvedOnAFirstRunReturnsToABoardWhoseBrightIntroHexOpensIt()
    {
        LoadHub();
        // With nothing solved the hub goes straight into the intro, so one frame is enough to have
        // it loaded.
        Host.RunFrame();
        Assert.NotNull(Scenes.GetLoaded(LevelManager.INTRO_SCENE));

        LevelManager.OnLevelComplete(false);
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 120), "the hub never took input again");

        var intro = Hex(LevelManager.INTRO_SCENE);
        Assert.Equal(UNLOCKED, intro.levelStatus);
        // The status alone would not show how the hex looks, so the material on its first child is
        // compared by reference.
        Assert.Same(Manager.levelUnlocked, intro.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>().SharedMaterial);
        Assert.True(Manager.levelSelectExpanded);
        Assert.All(Order.Skip(1), name => Assert.Equal(LOCKED, StatusOf(name)));
        Launch(LevelManager.INTRO_SCENE);
        Assert.Equal(LevelManager.INTRO_SCENE, LevelManager.currentScene);
    }

    // The level exit makes a glyph for every solve, but hands a puzzle solved before back as left.
    [Fact]
    public void APuzzleSolvedAgainKeepsNoGlyphHowEverOftenItIsSolved()
    {
        LoadReadyHub(SMALL, "a,b");
        Expand();
        // Repeated, so that a glyph kept by any one round would still be found at the end.
        for (int i = 0; i < 3; i++)
        {
            Launch("b");
            HandBack(didComplete: false);
            Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 120), "the hub never took input again");
        }

        // The search goes by name, so it relies on a spawned glyph bearing its prefab's name.
        string glyph = Glyphinator.instance.glyphParentHexPrefab.Name;
        Assert.DoesNotContain(LevelManager.container.SelfAndDescendants(), o => o.Name == glyph);
        Assert.Equal("a,b", SavedValue);
    }

    [Fact]
    public void TheFirstSolveSavesTheIntroFlashesItsTargetsFliesTheGlyphAndOpensTheConsoleOnPageOne()
    {
        LoadHub();
        Host.RunFrame();
        var targets = LevelManager.puzzlePrerequisites[LevelManager.INTRO_SCENE];
        // Made before the level is handed back, because it swaps the clips that the sequence will
        // play.
        var sounds = new HubSoundCounter();

        HandBack(didComplete: true);

        Assert.Equal("Intro", SavedValue);
        Assert.Same(StoryConsole.journalEntries[0], LevelManager.newJournalEntry);
        Assert.True(LevelManager.newJournalEntry.isUnlocked);
        Assert.Equal(targets, LevelManager.unlockedPuzzles);

        Assert.True(sounds.RunUntil(Host, () => StatusOf("Intro") == SELECTED, 120));
        Assert.True(sounds.RunUntil(Host, () => targets.All(t => StatusOf(t) == SELECTED), 60));
        // One sound for the solved hex and one for its targets together, however many they are.
        Assert.Equal(2, sounds.Completions);
        Assert.True(sounds.RunUntil(Host, () => StatusOf("Intro") == COMPLETED, 60));

        // Kept from before the flight, so that the same object can be watched being shown and then
        // destroyed.
        var glyph = Glyphinator.instance.glyphToSpawn;
        Assert.True(sounds.RunUntil(Host, () => glyph.ActiveSelf, 120));
        float flightStart = Time.Now;
        Assert.All(targets, t => Assert.Equal(UNLOCKED, StatusOf(t)));
        Assert.Empty(LevelManager.unlockedPuzzles);
        Assert.False(Manager.levelSelectExpanded);
        Assert.True(sounds.RunUntil(Host, () => glyph.IsDestroyed, 200));
        Assert.True(Time.Now - flightStart >= 1.1f, "the glyph is shown 0.2 s into a flight of at least 1.3 s");
        Assert.True(Glyphinator.instance.despawnParticles.IsPlaying);
        Assert.Equal(1, sounds.Deactivations);

        RunUntilRevealed();
        Assert.Equal(1, sounds.Deactivations);
        // The hub opens the console itself here, without the sound that a click on the console
        // makes.
        Assert.Equal(0, sounds.Activations);
        Assert.StartsWith("1: ", StoryConsole.journalEntryTitle.GetComponent<Label>().Text);
        Assert.Equal(HubScreenEffects.CONSOLE_SHOWN, StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition);
        Assert.Equal(0.78f, HubScreenEffects.everythingFade.Color.A);
    }

    // "c" opens nothing: one sound only, and the hex still waits the step's half second.
    [Fact]
    public void ASolveWithoutTargetsPlaysOneSoundAndKeepsTheSequencesTiming()
    {
        LoadReadyHub(SMALL, "a,b");
        Expand();
        Launch("c");
        var sounds = new HubSoundCounter();

        HandBack(didComplete: true);
        Assert.True(sounds.RunUntil(Host, () => StatusOf("c") == SELECTED, 120));
        float flashed = Time.Now;
        Assert.True(sounds.RunUntil(Host, () => StatusOf("c") == COMPLETED, 120));

        // Half a second for the hex and half for the targets' step, which is waited out though
        // there are none.
        Assert.InRange(Time.Now - flashed, 1f, 1.05f);
        Assert.Equal(1, sounds.Completions);
        Assert.Equal("a,b,c", SavedValue);
        RunUntilRevealed();
        Assert.StartsWith("3: ", StoryConsole.journalEntryTitle.GetComponent<Label>().Text);
    }

    // A puzzle with two ways in, solved through the first, must stay solved when the second is solved.
    [Fact]
    public void ASolvedPuzzleReachedAgainByAnotherSolveStaysCompleted()
    {
        var layout = new LevelSelectLayout(PlayOrder.Load());
        var twoWays = layout.Links.GroupBy(l => l.To).First(g => g.Count() == 2);
        string first = twoWays.First().From.Name, second = twoWays.Last().From.Name, target = twoWays.Key.Name;
        // Solved are the puzzles placed before the second way in, plus the target itself. With the
        // second at place 4 and the target at 6, say, the list holds places 0 to 3 and 6, so the
        // second is left to solve.
        var before = layout.Places.Where(p => p.Index < layout.Places.First(q => q.Name == second).Index && p.Name != second && p.Name != target).Select(p => p.Name);
        LoadReadyHub(null, string.Join(",", before.Append(target)));
        Assert.Equal(COMPLETED, StatusOf(target));
        // The case needs the first way in among the solved puzzles, so it must come earlier in the
        // layout than the second.
        Assert.Contains(first, LevelManager.solvedPuzzles);
        Expand();
        Launch(second);

        HandBack(didComplete: true);
        // The solve lists the target for unlocking although it is solved, so it is the later
        // unlocking step that must keep its status from falling back.
        Assert.Contains(target, LevelManager.unlockedPuzzles);
        RunUntilRevealed();

        Assert.Equal(COMPLETED, StatusOf(target));
        Assert.Equal(COMPLETED, StatusOf(second));
    }

    [Fact]
    public void The37thSolveFlashesEverySolvedHexLeavesThemUnlockedAndTheNextCloseStartsTheFinalLevel()
    {
        var order = PlayOrder.Load();
        // Places 0 to 35 are solved; place 36 is the one left and gives the 37th solve.
        LoadReadyHub(order, string.Join(",", order.Take(36)));
        string last = order[36];
        Expand();
        Launch(last);
        var sounds = new HubSoundCounter();

        HandBack(didComplete: true);
        Assert.Same(StoryConsole.journalEntries[36], LevelManager.newJournalEntry);
        Assert.Equal(37, SavedValue.Split(',').Length);
        Assert.True(LevelManager.playOrbitalCutsceneOnConsoleClose);

        Assert.True(sounds.RunUntil(Host, () => order.All(n => StatusOf(n) == SELECTED), 200), "every solved hex should flash");
        // The solved hexes flash together on one sound; the other belongs to the last hex's own
        // flash.
        Assert.Equal(2, sounds.Completions);
        RunUntilRevealed();
        Assert.All(order, n => Assert.Equal(UNLOCKED, StatusOf(n)));

        Host.Click(ScreenRect(StoryConsole.journalEntryCloseImage).Center);
        Assert.False(LevelManager.inputEnabled);
        // The flag is cleared only when the panel has slid out, as the position check after it
        // shows.
        Assert.True(Host.RunUntil(() => !LevelManager.playOrbitalCutsceneOnConsoleClose, 60));
        Assert.Equal(HubScreenEffects.CONSOLE_HIDDEN, StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition);
        Assert.True(Host.RunUntil(() => HubScreenEffects.everythingFade.Color.A == 1f, 90));
        float black = Time.Now;
        Assert.Null(Scenes.GetLoaded(LevelManager.FINAL_SCENE));
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(LevelManager.FINAL_SCENE) != null, 10));
        // The load comes one or two frames after the overlay turns fully black, and the upper
        // bound of 2.5 steps leaves room for rounding of the clock.
        Assert.InRange(Time.Now - black, Host.Step, 2.5f * Host.Step);
    }

    [Fact]
    public void LeavingTheFinalLevelTakesTheCutsceneBranchEvenUnsolvedAndOpensOnTheLastPage()
    {
        var order = PlayOrder.Load();
        LoadReadyHub(order, string.Join(",", order));
        LevelManager.StartScene(LevelManager.FINAL_SCENE);
        Host.RunFrames(2);

        HandBack(didComplete: false);

        // Index 37 is the 38th entry, one past those of the 37 puzzles, so the save still counts
        // 37.
        Assert.Same(StoryConsole.journalEntries[37], LevelManager.newJournalEntry);
        Assert.Equal(37, SavedValue.Split(',').Length);
        RunUntilRevealed();
        Assert.StartsWith("38: ", StoryConsole.journalEntryTitle.GetComponent<Label>().Text);
    }

    [Fact]
    public void ACompletionWith37RecordedSavesAndUnlocksNothing()
    {
        var order = PlayOrder.Load();
        string all = string.Join(",", order);
        LoadReadyHub(order, all);
        Expand();
        // Place 5 is solved already, and it is handed back as solved all the same, with the save
        // full at 37.
        Launch(order[5]);

        HandBack(didComplete: true);
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 120));

        Assert.Equal(all, SavedValue);
        Assert.Empty(LevelManager.unlockedPuzzles);
        Assert.False(Manager.consoleExpanded);
        Assert.True(Manager.levelSelectExpanded);
    }

    [Fact]
    public void OpeningThenClosingTheConsoleRestoresTheOverlayPanelAndCollider()
    {
        LoadReadyHub(SMALL, "a");
        var sounds = new HubSoundCounter();
        var panel = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();

        ClickOn("consoleImage");
        Assert.True(Manager.consoleExpanded);
        Assert.True(sounds.RunUntil(Host, () => panel.AnchoredPosition == HubScreenEffects.CONSOLE_SHOWN, 60));
        Assert.Equal(1, sounds.Activations);
        Assert.True(StoryConsole.journalEntryCloseImage.ActiveSelf, "the player's own opening keeps the console as it was");

        Host.Click(ScreenRect(StoryConsole.journalEntryCloseImage).Center);
        Assert.False(Manager.consoleExpanded);
        // Run through the counter and not the host, since each frame's sample has to be read for
        // the closing sound to count.
        sounds.Run(Host, 20);

        Assert.Equal(HubScreenEffects.CONSOLE_HIDDEN, panel.AnchoredPosition);
        Assert.Equal(0f, HubScreenEffects.everythingFade.Color.A);
        Assert.True(StoryConsole.consoleButton.Enabled);
        Assert.Equal(1, sounds.Deactivations);
        Assert.True(LevelManager.inputEnabled);
    }

    [Fact]
    public void SolvedProgressSurvivesARestart()
    {
        LoadReadyHub(SMALL, "a");
        Expand();
        Launch("b");
        HandBack(didComplete: true);
        RunUntilRevealed();

        // Drops the running state and keeps only the preferences folder, so the progress checked
        // below has to come from the save.
        Engine.Reset();
        GameState.Reset();
        Preferences.UseFolder(PreferencesFolder);
        LoadHub(SMALL);

        Assert.Equal(["a", "b"], LevelManager.solvedPuzzles);
        Assert.Equal([COMPLETED, COMPLETED, UNLOCKED], SMALL.Select(StatusOf));
        Assert.Equal([0, 1], UnlockedEntries);
    }

    private static Rect ScreenRect(SceneObject obj)
    {
        // A rectangle read without this could date from before the panel moved, and the click
        // would miss.
        UiLayout.RefreshAll();
        return obj.GetComponent<RectTransform>().ScreenRect;
    }
}
