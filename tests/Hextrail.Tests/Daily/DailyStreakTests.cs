using Hextrail.Daily;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests.Daily;

public sealed class DailyStreakTests : GameTest
{
    private static readonly DateOnly DAY = new(2025, 3, 1);

    /// <summary>
    /// Solves as "day@opened" in days from <see cref="DAY"/>, then the streak seen on the last day named
    /// (and on the day after it, which it still reaches, and two days after, which it does not).
    /// </summary>
    [Theory]
    [InlineData("0@0", 1)]
    [InlineData("0@0 1@1 2@2", 3)]
    [InlineData("0@0 1@1 3@3", 1)]
    // The same day again, and a past day replayed later, change nothing.
    [InlineData("0@0 1@1 1@1", 2)]
    [InlineData("1@1 0@1", 1)]
    // A day counts by when its puzzle was opened: one opened on another day mends nothing.
    [InlineData("0@0 1@0", 1)]
    public void TheStreakCountsDaysInARowSolvedOnTheDay(string solves, int streak)
    {
        var pairs = solves.Split(' ').Select(s => s.Split('@').Select(int.Parse).ToArray()).ToList();
        foreach (var pair in pairs) DailyStreak.RecordSolve(DAY.AddDays(pair[0]), DAY.AddDays(pair[1]));
        var last = DAY.AddDays(pairs.Max(p => p[1]));

        Assert.Equal(streak, DailyStreak.Current(last));
        Assert.Equal(streak, DailyStreak.Current(last.AddDays(1)));
        Assert.Equal(0, DailyStreak.Current(last.AddDays(2)));
        Assert.All(pairs, p => Assert.True(DailyStreak.IsSolved(DAY.AddDays(p[0]))));
        Assert.False(DailyStreak.IsSolved(DAY.AddDays(-1)));
        var days = Preferences.GetString(DailyStreak.SOLVED_DAYS_KEY).Split(',');
        Assert.Equal(days.Distinct(), days);
    }

    [Fact]
    public void DamagedValuesReadAsNoStreakAndKeepTheirPiecesWhenADayIsAdded()
    {
        Preferences.SetString(DailyStreak.SOLVED_DAYS_KEY, "junk,,2025-13-40");
        Preferences.SetString(DailyStreak.STREAK_KEY, "many");
        Preferences.SetString(DailyStreak.STREAK_END_KEY, "yesterday");

        Assert.Equal(0, DailyStreak.Current(DAY));
        Assert.False(DailyStreak.IsSolved(DAY));

        DailyStreak.RecordSolve(DAY, DAY);

        Assert.Equal(1, DailyStreak.Current(DAY));
        Assert.Equal("junk,,2025-13-40,2025-03-01", Preferences.GetString(DailyStreak.SOLVED_DAYS_KEY));
    }
}
