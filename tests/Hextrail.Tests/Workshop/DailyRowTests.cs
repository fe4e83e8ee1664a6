/*
 * Drives the daily puzzle's line in the workshop with mouse and keys and reads back its columns,
 * the message and the stored progress. One test plays today's puzzle through to the return, the
 * other steps between days.
 */
using Hextrail.Daily;
using Hextrail.Hub;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Solver;
using Hextrail.Tests.Solver;
using Hextrail.Workshop;

namespace Hextrail.Tests.Workshop;

/// <summary>The daily puzzle's line on top of the workshop: today's puzzle played from it and back, and the days before stepped to.</summary>
public sealed class DailyRowTests : WorkshopTest
{
    private static string DailyName(DateOnly day) => $"Daily puzzle {DailyStreak.Text(day)}";

    [Fact]
    public void TodaysPuzzlePlayedFromItsLineComesBackToTheWorkshopSolvedForTheStreakAlone()
    {
        OpenWorkshop();
        var today = DailyPuzzle.Today;
        // Built here as well, so that its hex count and solution can be held against what the
        // screen shows and plays.
        var puzzle = DailyPuzzle.For(today);
        Assert.Equal(DailyName(today), Screen.Daily[0]);
        Assert.Equal(puzzle.Hexes.Count.ToString(), Screen.Daily[1]);
        Assert.EndsWith("streak 0 days", Screen.Daily[3]);

        Host.Click(CentreOf("dailyPuzzle"));
        Host.PressKey(Key.Enter);
        Assert.Null(GameReplay.Play(Host, new MoveModel(puzzle), puzzle.Solution));
        RunUntilWorkshop();

        Assert.Equal($"Solved the daily puzzle of {DailyStreak.Text(today)}.", Message);
        // The line's verdict is waited for, as it need not be there in the first frame after the
        // return.
        Assert.True(Host.RunUntil(() => Screen.Daily[3] == "solvable · solved today", 3000), $"the line says {Screen.Daily[3]}");
        Assert.Equal(DailyName(today), Screen.Daily[0]);
        Assert.Equal(1, DailyStreak.Current(today));
        // Solving the daily puzzle raises the streak to 1 but leaves the saved puzzle and the
        // solved list as they were.
        Assert.Equal("a", SavedValue);
        Assert.Equal(["a"], LevelManager.solvedPuzzles);
        Assert.Null(Scenes.GetLoaded(DailyPuzzle.SceneName(today)));
    }

    [Fact]
    public void TheArrowKeysStepTheLineToYesterdayAndBackButNeverPastToday()
    {
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();
        var today = DailyPuzzle.Today;
        var yesterday = today.AddDays(-1);

        Host.PressKey(Key.Left);
        Assert.Equal(DailyName(yesterday), Screen.Daily[0]);
        Host.PressKey(Key.Right);
        // The first press returns to today; the second has nowhere to go and must leave the line
        // unchanged and say why.
        Host.PressKey(Key.Right);
        Assert.Equal(DailyName(today), Screen.Daily[0]);
        Assert.StartsWith("Today's daily puzzle is the latest", Message);

        Host.PressKey(Key.Left);
        Host.PressKey(Key.Enter);
        // Enter must start the day the line shows, so the scene looked for is yesterday's.
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(DailyPuzzle.SceneName(yesterday)) != null, 60), "yesterday's puzzle was not played");
    }
}
