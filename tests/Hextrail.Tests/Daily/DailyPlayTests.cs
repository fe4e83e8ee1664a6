/*
 * Runs the whole program headless on a save holding two solved puzzles and plays the day's
 * solution from the callback that receives the host. The callback waits for the hub to reopen and
 * counts the journal pages there; the other checks read preferences, hub state and the streak once
 * the run has returned.
 */
using Hextrail.Daily;
using Hextrail.Generator;
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Puzzle;
using Hextrail.Solver;
using Hextrail.Tests.Solver;

namespace Hextrail.Tests.Daily;

/// <summary>The day's puzzle played to its end over the hub, as --daily opens it: the streak counts it, the 37 never do.</summary>
public sealed class DailyPlayTests : GameTest
{
    [Fact]
    public void SolvingTheDaysPuzzleRecordsTheStreakAndLeavesProgressJournalAndBoardAsTheyWere()
    {
        const string SOLVED = "Intro,Bloom";
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, SOLVED);
        var today = DailyPuzzle.Today;
        // Must be the same puzzle the program opens, as its solution is what gets played. Intro
        // and Bloom teach walls only, hence WALLS here; adding Sling to the save would call for
        // shooters too.
        var puzzle = DailyPuzzle.For(today, Mechanics.WALLS);
        int unlockedPages = 0;

        int exit = Program.Run(["--headless", "--daily", DailyStreak.Text(today), "--prefs", PreferencesFolder], host =>
        {
            Assert.Null(GameReplay.Play(host, new MoveModel(puzzle), puzzle.Solution));
            Assert.True(host.RunUntil(() => LevelManager.HubInputOpen && Scenes.GetLoaded(DailyPuzzle.SceneName(today)) == null, 2000), "the hub never came back");
            unlockedPages = StoryConsole.journalEntries.Count(e => e.isUnlocked);
        });

        Assert.Equal(0, exit);
        Assert.Equal(SOLVED, Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.Equal(SOLVED.Split(','), LevelManager.solvedPuzzles);
        Assert.Equal(2, unlockedPages);
        // Both the puzzle's name and its scene's name are looked up, so a board hex added under
        // either one fails.
        Assert.Null(LevelManager.HexNamed(puzzle.Name));
        Assert.Null(LevelManager.HexNamed(DailyPuzzle.SceneName(today)));
        Assert.Equal(LevelManager.NUM_PUZZLES, SceneObject.Find("levels").Transform.ChildCount);
        Assert.True(DailyStreak.IsSolved(today));
        Assert.Equal(1, DailyStreak.Current(today));
    }
}
