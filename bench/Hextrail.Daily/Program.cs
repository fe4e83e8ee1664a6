using System.Diagnostics;
using Hextrail.Daily;
using Hextrail.Generator;
using Hextrail.Puzzle;
using Hextrail.Solver;

// Makes the daily puzzle of every day of a year for a fresh save and for a player who has met every
// mechanic, and reports the time one day takes (the goal: well under a second) and whether every
// puzzle is in the band with at most two winning routes.
//   dotnet run -c Release --project bench/Hextrail.Daily [-- --days N]
int days = args.Length == 2 && args[0] == "--days" && int.TryParse(args[1], out int n) && n > 0 ? n : 365;
var first = new DateOnly(2026, 1, 1);
DailyPuzzle.For(first, Mechanics.WALLS);
int misses = 0;
foreach (var (save, met) in new[] { ("fresh save", Mechanics.WALLS), ("every mechanic met", MechanicNames.ALL) })
{
    var times = new List<double>();
    for (int i = 0; i < days; i++)
    {
        var day = first.AddDays(i);
        var clock = Stopwatch.StartNew();
        var puzzle = DailyPuzzle.For(day, met);
        times.Add(clock.Elapsed.TotalMilliseconds);
        var measures = ModelSearch.Measure(new MoveModel(puzzle));
        if (measures.Solutions > PuzzleGenerator.MOST_SOLUTIONS || !DailyPuzzle.BAND.Contains(measures.Difficulty))
        {
            misses++;
            Console.WriteLine($"{DailyStreak.Text(day)} ({save}): {measures.Solutions} winning routes, difficulty {measures.Difficulty:0.0}");
        }
    }
    times.Sort();
    Console.WriteLine($"{save,-20} {days} days: median {times[days / 2]:0} ms, 95th percentile {times[days * 95 / 100]:0} ms, slowest {times[^1]:0} ms");
}
Console.WriteLine(misses == 0 ? "every puzzle in the band, nearly unique" : $"{misses} puzzles outside the band or with more wins");
return misses == 0 ? 0 : 1;
