using System.Globalization;
using Hextrail.Generator;
using Hextrail.Puzzle;

namespace Hextrail.Launch;

/// <summary>--generate: the level made from a seed, written in the level format, for designers and tests.</summary>
public static class GeneratedLevelOutput
{
    public const string NAME = "Generated";

    /// <summary>0 with the level on <paramref name="output"/>; 1 with a line on <paramref name="errors"/> when no level meets the request.</summary>
    public static int Write(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        ulong seed = options.GenerateSeed.Value;
        var mechanics = options.GenerateMechanics;
        var band = options.GenerateDifficulty;
        var puzzle = PuzzleGenerator.Generate(seed, mechanics, band, NAME);
        if (puzzle is not { Fits: true })
        {
            string closest = puzzle == null ? "" : $" (the closest: difficulty {Figure(puzzle.Measures.Difficulty)}, {Routes(puzzle.Measures.Solutions)})";
            errors.WriteLine($"Hextrail: seed {seed} gives no {MechanicNames.Describe(mechanics)} level of difficulty {band}{closest}; try another seed or band");
            return 1;
        }
        var measures = puzzle.Measures;
        output.Write(LevelWriter.Write(puzzle.Level, new[]
        {
            $"# --generate {seed} --mechanics {string.Join(',', MechanicNames.Names(mechanics))} --difficulty {band}",
            $"# {puzzle.Level.Hexes.Count} hexes, {measures.Shortest.Count} moves, {Routes(measures.Solutions)}, difficulty {Figure(measures.Difficulty)}",
        }));
        return 0;
    }

    private static string Routes(long count) => count == 1 ? "1 winning route" : $"{count} winning routes";

    private static string Figure(double difficulty) => difficulty.ToString("0.0", CultureInfo.InvariantCulture);
}
