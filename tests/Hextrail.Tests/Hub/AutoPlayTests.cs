using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Hub;

/// <summary>--auto-play over a small hub of real levels: it plays through the pointer from a fresh save to the end.</summary>
public sealed class AutoPlayTests : GameTest
{
    // Three in a row from the left end: two moves east solve each.
    private const string LINE = "map\n@ . .\nend";
    private static readonly string[] ORDER = ["Intro", "b", "c"];

    [Fact]
    public void FromAFreshSaveItSolvesEveryPlayablePuzzleThroughTheHubAndQuitsWithZero()
    {
        var autoPlay = StartHub(_ => [0, 0]);

        Assert.True(Host.RunUntil(() => Application.QuitRequested, 60 * 180), "auto-play never ended");

        Assert.Equal(0, Application.ExitCode);
        Assert.Equal(ORDER, autoPlay.Solved);
        Assert.Equal("Intro,b,c", Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.False(LevelManager.instance.consoleExpanded);
    }

    [Fact]
    public void ARouteThatGoesNowhereStallsAndQuitsWithOneAfterAMinute()
    {
        StartHub(_ => [3]);

        Assert.True(Host.RunUntil(() => Application.QuitRequested, 60 * 90), "auto-play never gave up");

        Assert.Equal(1, Application.ExitCode);
        Assert.InRange(Time.Now, AutoPlay.STALL_SECONDS, AutoPlay.STALL_SECONDS + 10f);
        Assert.Equal("", Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY, ""));
    }

    // The whole game from a fresh save, as the switch runs it: every puzzle through the hub, then the final level.
    [Fact]
    public void TheShippedGamePlaysThroughAll37PuzzlesHeadlessAndExitsZero()
    {
        Assert.Equal(0, Program.Run(["--headless", "--auto-play", "--prefs", PreferencesFolder]));

        var saved = Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY).Split(',');
        Assert.Equal(LevelManager.NUM_PUZZLES, saved.Length);
        Assert.Equal(PlayOrder.Load().Order(), saved.Order());
        Assert.True(StoryConsoleEntryUnlocked(LevelManager.NUM_PUZZLES), "the final level's page should be unlocked");
    }

    private static bool StoryConsoleEntryUnlocked(int position) => Hextrail.Journal.StoryConsole.journalEntries[position].isUnlocked;

    private AutoPlay StartHub(Func<string, IReadOnlyList<int>> routes)
    {
        foreach (string name in ORDER) LevelLibrary.Register(LevelParser.Parse(name + ".level", LINE));
        HubSceneBuilder.Register(ORDER);
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        return AutoPlay.Start(routes, quitAtEnd: true);
    }
}
