using System.Globalization;
using Hextrail.Platform.Storage;

namespace Hextrail.Daily;

/// <summary>
/// What the player has done with the daily puzzles: every day whose puzzle they solved, and the
/// streak of days in a row solved on the day itself. A past day played later is remembered as
/// solved but mends no streak. Kept under keys of its own, so "Erase all data" takes it with the rest.
/// </summary>
public static class DailyStreak
{
    public const string SOLVED_DAYS_KEY = "dailySolvedDays";
    public const string STREAK_KEY = "dailyStreak";
    public const string STREAK_END_KEY = "dailyStreakEnd";

    public const string DATE_FORMAT = "yyyy-MM-dd";
    private const char SEPARATOR = ',';

    /// <summary>The puzzle of <paramref name="day"/> was solved; it counts for the streak when it was opened on that day.</summary>
    public static void RecordSolve(DateOnly day, DateOnly openedOn)
    {
        if (!IsSolved(day))
        {
            string solved = Preferences.GetString(SOLVED_DAYS_KEY, "");
            Preferences.SetString(SOLVED_DAYS_KEY, solved.Length == 0 ? Text(day) : solved + SEPARATOR + Text(day));
        }
        if (day != openedOn) return;
        var end = StreakEnd();
        if (end == day) return;
        int streak = end == day.AddDays(-1) ? Math.Max(0, Preferences.GetInt(STREAK_KEY)) + 1 : 1;
        Preferences.SetInt(STREAK_KEY, streak);
        Preferences.SetString(STREAK_END_KEY, Text(day));
    }

    /// <summary>Days in a row solved on the day, up to today; a streak that ended yesterday stands until today is over.</summary>
    public static int Current(DateOnly today)
    {
        var end = StreakEnd();
        return end == today || end == today.AddDays(-1) ? Math.Max(0, Preferences.GetInt(STREAK_KEY)) : 0;
    }

    public static bool IsSolved(DateOnly day) =>
        Preferences.GetString(SOLVED_DAYS_KEY, "").Split(SEPARATOR).Any(piece => Read(piece) == day);

    public static string Text(DateOnly day) => day.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>A date written as YYYY-MM-DD; null for anything else.</summary>
    public static DateOnly? Read(string text) =>
        DateOnly.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    private static DateOnly? StreakEnd() => Read(Preferences.GetString(STREAK_END_KEY, ""));
}
