using System.Globalization;
using Hextrail.Daily;
using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>The daily puzzle's line on top of the list: today's puzzle, or a past day's stepped back to, played like a level.</summary>
public sealed partial class LevelWorkshop
{
    /// <summary>Where <see cref="chosen"/> points when the daily puzzle's line is chosen.</summary>
    private const int DAILY = -1;

    /// <summary>The day whose puzzle was played from the workshop, shown and chosen again when it comes back.</summary>
    public static DateOnly? playedDay;

    private DateOnly dailyDay;
    private LevelDefinition dailyLevel;
    private Task<LevelVerdict> dailySearch;
    private bool dailyVerdictShown;

    private void ShowDaily(DateOnly day)
    {
        dailyDay = day;
        dailyLevel = DailyPuzzle.For(day);
        dailySearch = LevelVerdicts.SearchFor(dailyLevel);
        dailyVerdictShown = false;
        FillDaily(LevelVerdicts.Known(dailySearch));
    }

    private void ShowDailyVerdict()
    {
        if (dailyVerdictShown || !dailySearch.IsCompleted) return;
        FillDaily(dailySearch.Result);
        dailyVerdictShown = true;
    }

    private void FillDaily(LevelVerdict verdict)
    {
        var today = DailyPuzzle.Today;
        string streak = DailyStreak.IsSolved(dailyDay) ? (dailyDay == today ? "solved today" : "solved")
            : DailyStreak.Current(today) is var days && days == 1 ? "streak 1 day" : $"streak {days} days";
        screen.Daily.Fill($"Daily puzzle {DailyStreak.Text(dailyDay)}", dailyLevel.Hexes.Count.ToString(CultureInfo.InvariantCulture),
            MechanicNames.Describe(dailyLevel.Mechanics), $"{verdict.Text} · {streak}", verdict.MovesText, verdict.DifficultyText);
    }

    /// <summary>Steps the line's day back or forward, never past today, and chooses the line.</summary>
    private void StepDay(int days)
    {
        var day = dailyDay.AddDays(days);
        if (day > DailyPuzzle.Today)
        {
            screen.Say("Today's daily puzzle is the latest; ← steps back to the days before.", true);
            return;
        }
        ShowDaily(day);
        Choose(DAILY);
        screen.Say($"The daily puzzle of {DailyStreak.Text(day)}: Play (Enter) plays it, ← → step the day.", false);
    }

    private void PlayDaily()
    {
        var day = dailyDay;
        string scene = DailyPuzzle.SceneName(day), text = DailyStreak.Text(day);
        playedDay = day;
        DailyPuzzle.Register(day, dailyLevel, solved =>
        {
            Scenes.Unload(scene);
            Reopen(solved ? $"Solved the daily puzzle of {text}." : $"Left the daily puzzle of {text} unsolved.");
        });
        Scenes.Unload(WorkshopDoor.SCENE);
        LevelManager.StartScene(scene);
    }
}
