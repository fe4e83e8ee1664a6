/*
 * Plays the final level on top of the loaded hub and checks what the hub looks like once the level
 * is gone. Each test first loads the hub with the whole play order saved as solved, registers the
 * level, starts it through LevelManager and lets it fade in. It then leaves in one of three ways:
 * by a click after the ending, by the solver, or by the back button. The hub's music source lives
 * through this, so its volume shows whether the level gave back what it took.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Launch;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Tests.Hub;

namespace Hextrail.Tests.Cutscene;

/// <summary>The final level over the real hub after all 37 solves: the ending, the click that leaves, and the hub it leaves to.</summary>
public sealed class FinalLevelHubTests : HubTest
{
    /// <summary>
    /// Neither silent nor full, so a restore that simply set the volume to 1 would fail.
    /// </summary>
    private const float HUB_MUSIC_VOLUME = 0.37f;

    [Fact]
    public void ClicksWaitForTheEndingThenOneLeavesForTheLastPageWithTheHubMusicBackAsItWas()
    {
        LoadReadyHub(null, string.Join(",", PlayOrder.Load()));
        // Kept to show at the end that finishing the final level changes nothing in the save.
        string saved = SavedValue;
        var level = FinalLevel.Definition();
        LevelLibrary.Register(level);
        var hubMusic = SceneObject.Find("musicManager").GetComponent<AudioSource>();
        hubMusic.Volume = HUB_MUSIC_VOLUME;

        LevelManager.StartScene(LevelManager.FINAL_SCENE);
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => !Controller.isLevelTransitioning, 300), "the final level never faded in");
        // The level has silenced the hub's music by the time its fade-in ends.
        Assert.Equal(0f, hubMusic.Volume);

        FinalLevel.PlayToOneHexLeft(Host, level);
        var logic = FinalLevel.Logic;
        Assert.True(logic.cutsceneActive);

        // Clicks all through the ending change nothing.
        for (int i = 0; i < 8; i++)
        {
            // The clicks fall 1 to 8 s into the ending, and the wait after the loop covers the
            // short rest of it.
            Host.RunSeconds(1f);
            Host.Click(TableCorner);
            Assert.False(logic.exiting, $"a click {i + 1} s into the ending");
        }
        Assert.True(Host.RunUntil(() => logic.cutsceneComplete, 60));
        Assert.False(logic.exiting);

        Host.Click(TableCorner);
        Assert.True(logic.exiting);
        // Counted just after the leaving click. A second click a second later must not start
        // another routine, and the level must still be loaded then.
        int routines = Routines.RunningCount;
        Host.RunSeconds(1f);
        Host.Click(TableCorner);
        Assert.Equal(routines, Routines.RunningCount);
        Assert.NotNull(Scenes.GetLoaded(LevelManager.FINAL_SCENE));

        // Brings the time since the leaving click to just over 2 s, by which point the level is
        // unloaded and the music is back.
        Host.RunSeconds(1.05f);
        Assert.Null(Scenes.GetLoaded(LevelManager.FINAL_SCENE));
        Assert.Equal(HUB_MUSIC_VOLUME, hubMusic.Volume, 4);

        RunUntilRevealed();
        // Titles count from 1 and the array from 0, so page 38 is entry 37, the one after the 37
        // solved levels.
        Assert.StartsWith("38: ", StoryConsole.journalEntryTitle.GetComponent<Label>().Text);
        Assert.True(StoryConsole.journalEntries[37].isUnlocked);
        Assert.Equal(saved, SavedValue);
        Assert.DoesNotContain(LevelManager.FINAL_SCENE, LevelManager.solvedPuzzles);
    }

    [Fact]
    public void WithTheSolverAtTheControlsTheEndingPlaysThroughAndLeavesByItself()
    {
        LoadReadyHub(null, string.Join(",", PlayOrder.Load()));
        LevelLibrary.Register(FinalLevel.Definition());
        // Set before the level starts. From here the test makes no click, so both the moves and
        // the leaving come from the game.
        Controller.autoSolve = true;

        LevelManager.StartScene(LevelManager.FINAL_SCENE);
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => FinalLevel.Logic.cutsceneActive, 3000), "the solver never reached the last hex but one");
        var logic = FinalLevel.Logic;
        // Completion is checked after exiting turns true, which shows that the solver did not cut
        // the ending short.
        Assert.True(Host.RunUntil(() => logic.exiting, 600));
        Assert.True(logic.cutsceneComplete);
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(LevelManager.FINAL_SCENE) == null, 200));
    }

    [Fact]
    public void LeavingByTheBackButtonBringsTheHubMusicBackToo()
    {
        LoadReadyHub(null, string.Join(",", PlayOrder.Load()));
        LevelLibrary.Register(FinalLevel.Definition());
        var hubMusic = SceneObject.Find("musicManager").GetComponent<AudioSource>();
        hubMusic.Volume = HUB_MUSIC_VOLUME;
        LevelManager.StartScene(LevelManager.FINAL_SCENE);
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => !Controller.isLevelTransitioning, 300));

        // Called twice with no frame between, so a repeated press must not upset the leaving or
        // the music.
        Controller.instance.OnBackButtonClicked();
        Controller.instance.OnBackButtonClicked();
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(LevelManager.FINAL_SCENE) == null, 200));
        // On this way out the level unloads while the music is still below half its old volume.
        // The rise must therefore carry on without the level's scene, and the 2.1 s that follow
        // let it finish.
        Assert.True(hubMusic.Volume < HUB_MUSIC_VOLUME / 2f);
        Host.RunSeconds(2.1f);

        Assert.Equal(HUB_MUSIC_VOLUME, hubMusic.Volume, 4);
    }
}
