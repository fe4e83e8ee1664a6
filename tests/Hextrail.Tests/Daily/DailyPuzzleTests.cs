/*
 * Checks the puzzle generated for a date and a set of met mechanics: its exact text, its
 * difficulty band, its mechanics and its measured solvability. Fixed dates feed DailyPuzzle, and
 * the results are compared with stored texts or measured again by ModelSearch. The mechanics come
 * in two steps, each tested alone: MetMechanics turns solved level names into a set, and
 * DailyPuzzle.MechanicsOf picks from that set for the day.
 */
using Hextrail.Daily;
using Hextrail.Generator;
using Hextrail.Hub;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Daily;

public sealed class DailyPuzzleTests : GameTest
{
    private static readonly DateOnly FIXED_DAY = new(2025, 6, 1);

    /// <summary>The puzzles of one day as they must come out everywhere: a change of the generator shows here first.</summary>
    public static TheoryData<Mechanics, string> FixedDay() => new()
    {
        { Mechanics.WALLS, FRESH_SAVE_PUZZLE },
        { MechanicNames.ALL, EVERY_MECHANIC_PUZZLE },
    };

    [Theory]
    [MemberData(nameof(FixedDay))]
    public void TheDailyPuzzleOfADayIsTheSameTextEveryTime(Mechanics met, string expected)
    {
        // Generated twice in one process, so state left behind by the first call would show as a
        // different text in the second.
        Assert.Equal(expected, LevelWriter.Write(DailyPuzzle.For(FIXED_DAY, met)));
        Assert.Equal(expected, LevelWriter.Write(DailyPuzzle.For(FIXED_DAY, met)));
    }

    [Fact]
    public void TheBandIsTheDifficultiesOfThePlayOrdersLastThird()
    {
        var order = PlayOrder.Load();
        // Integer division sets the cut: with 37 levels, 37 / 3 is 12, so 25 are skipped and the
        // last 12 measured. Reordering or changing levels near the end can move the band's limits.
        var lastThird = order.Skip(order.Count - order.Count / 3)
            .Select(name => ModelSearch.Measure(new MoveModel(LevelParser.Load(LevelFiles.Folder, name))).Difficulty).ToList();

        Assert.Equal(12, lastThird.Count);
        // The band is kept to one decimal, so the measured extremes are rounded alike before the
        // exact comparison.
        Assert.Equal(Math.Round(lastThird.Min(), 1), DailyPuzzle.BAND.Low);
        Assert.Equal(Math.Round(lastThird.Max(), 1), DailyPuzzle.BAND.High);
    }

    /// <summary>A week of puzzles for a player who has met everything: each in the band, nearly unique, with the day's mechanics.</summary>
    [Fact]
    public void EveryDayOfAWeekHasAPuzzleInTheBandWithTheDaysMechanics()
    {
        for (var day = FIXED_DAY; day < FIXED_DAY.AddDays(7); day = day.AddDays(1))
        {
            var puzzle = DailyPuzzle.For(day, MechanicNames.ALL);
            var measures = ModelSearch.Measure(new MoveModel(puzzle));

            Assert.Equal(DailyPuzzle.LevelName(day), puzzle.Name);
            Assert.Equal(DailyPuzzle.MechanicsOf(day, MechanicNames.ALL), puzzle.Mechanics);
            // The lower limit of 1 matters as much as the upper: a count of 0 would mean a puzzle
            // with no solution.
            Assert.InRange(measures.Solutions, 1, PuzzleGenerator.MOST_SOLUTIONS);
            Assert.True(DailyPuzzle.BAND.Contains(measures.Difficulty), $"{day}: difficulty {measures.Difficulty}");
            Assert.InRange(measures.AutoSolveSteps, 1, PuzzleGenerator.MOST_SOLVER_STEPS);
        }
    }

    public static TheoryData<string[], Mechanics> Saves() => new()
    {
        { [], Mechanics.WALLS },
        { ["Intro", "Bloom", "Ribbon"], Mechanics.WALLS },
        { ["Intro", "Sling"], Mechanics.WALLS | Mechanics.SHOOTERS },
        { ["Intro", "Twins", "Burr"], Mechanics.WALLS | Mechanics.MULTIPLIERS | Mechanics.STICKERS },
        { ["Archipelago"], MechanicNames.ALL },
        // A damaged save: names with no level, or no level's name at all, teach nothing.
        { ["Nowhere", "../Sling", "", "Sling"], Mechanics.WALLS | Mechanics.SHOOTERS },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void APlayerHasMetWallsAndTheSpecialHexesOfThePuzzlesSolved(string[] solved, Mechanics met)
    {
        Assert.Equal(met, MetMechanics.Of(solved));
    }

    [Theory]
    [InlineData(Mechanics.WALLS)]
    [InlineData(Mechanics.WALLS | Mechanics.SHOOTERS)]
    [InlineData(MechanicNames.ALL)]
    public void EachDayTakesWallsAndOneOrTwoOfTheSpecialHexesMet(Mechanics met)
    {
        var chosen = Enumerable.Range(0, 60).Select(i => DailyPuzzle.MechanicsOf(FIXED_DAY.AddDays(i), met)).ToList();

        // Masking with the met set leaves a choice unchanged only if it holds nothing the player
        // has yet to meet.
        Assert.All(chosen, m => Assert.Equal(m, m & met));
        Assert.All(chosen, m => Assert.True(m.HasFlag(Mechanics.WALLS)));
        // Walls are in each set, so taking one off leaves the count of special hexes.
        int specialsMet = MechanicNames.Names(met).Count() - 1;
        // The limits shrink with what was met: walls alone give 0 to 0, walls and shooters 1 to 1,
        // and all mechanics 1 to 2.
        Assert.All(chosen, m => Assert.InRange(MechanicNames.Names(m).Count() - 1, Math.Min(1, specialsMet), Math.Min(2, specialsMet)));
        // Over two months every kind met comes up.
        Assert.Equal(met, chosen.Aggregate(Mechanics.NONE, (all, m) => all | m));
    }

    /// <summary>
    /// Compared character for character, spaces included. The blank line before the closing quotes
    /// gives the text its final newline, so it must stay.
    /// </summary>
    private const string FRESH_SAVE_PUZZLE = """
        map
         . b . @
          d . .
         a f e .
        c . .
         . .
          . .
        end

        wall a se
        wall b e
        wall c e
        wall d se
        wall e e
        wall f e

        theme ember
        solution w sw nw w se sw sw se se e nw nw ne se ne ne se

        """;
    private const string EVERY_MECHANIC_PUZZLE = """
        map
        b . . e   c .
         . . . a d . .
              . . . @ .
               . . .
                  .
        end

        wall a sw
        wall b se
        wall c sw
        wall d sw
        multiplier a e

        theme ember
        solution e nw nw w se w se se sw nw w nw e nw w w w

        """;
}
