/*
 * Runs the program in-process with the level generation switches and checks its exit code,
 * standard output and error output. Exit 0 comes with a level on standard output, 1 with a seed
 * that gives no level in the band, and 2 with a bad command line. Run captures both streams and
 * points the game at the test's own preferences folder.
 */
using Hextrail.Generator;
using Hextrail.Launch;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Launch;

public sealed class GenerateSwitchTests : GameTest
{
    private (int exit, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (standardOut, standardError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Tuple items are evaluated left to right, so the writers are read only after the
            // program has returned.
            return (Program.Run([.. args, "--prefs", PreferencesFolder]), output.ToString(), errors.ToString());
        }
        finally
        {
            // The console streams belong to the whole process, so they are restored even if the
            // run throws.
            Console.SetOut(standardOut);
            Console.SetError(standardError);
        }
    }

    [Fact]
    public void GenerateWritesTheSeedsLevelInTheLevelFormatWithItsRequestAndMeasuresOnTop()
    {
        var (exit, output, errors) = Run("--generate", "42", "--mechanics", "walls,shooters", "--difficulty", "4-8");

        Assert.Equal(0, exit);
        Assert.Empty(errors);
        // The same request made directly must give the same level, so generation has to depend on
        // nothing but its arguments.
        var generated = PuzzleGenerator.Generate(42, Mechanics.WALLS | Mechanics.SHOOTERS, new DifficultyBand(4, 8), GeneratedLevelOutput.NAME);
        Assert.EndsWith(LevelWriter.Write(generated.Level), output);
        Assert.StartsWith("# --generate 42 --mechanics walls,shooters --difficulty 4-8\n# ", output);
        // The whole output is parsed, which proves that the "#" lines on top do not disturb the
        // level format.
        var level = LevelParser.Parse("Generated.level", output);
        Assert.Equal(Mechanics.WALLS | Mechanics.SHOOTERS, level.Mechanics);
        Assert.Empty(Directory.GetFileSystemEntries(PreferencesFolder));
    }

    [Fact]
    public void ASeedWithNoLevelInTheBandSaysSoInOneLine()
    {
        var (exit, output, errors) = Run("--generate", "3", "--mechanics", "multipliers", "--difficulty", "1.1-1.2");

        Assert.Equal(1, exit);
        Assert.Empty(output);
        Assert.StartsWith("Hextrail: seed 3 gives no multipliers level of difficulty 1.1-1.2", errors);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Theory]
    [InlineData("--generate")]
    [InlineData("--generate", "-4")]
    [InlineData("--generate", "seven")]
    [InlineData("--generate", "1", "--mechanics", "walls,lasers")]
    [InlineData("--generate", "1", "--mechanics")]
    [InlineData("--generate", "1", "--difficulty", "5")]
    [InlineData("--generate", "1", "--difficulty", "8-3")]
    [InlineData("--generate", "1", "--difficulty", "a-b")]
    [InlineData("--mechanics", "walls")]
    [InlineData("--difficulty", "2-4")]
    [InlineData("--daily")]
    [InlineData("--daily", "2025-13-01")]
    [InlineData("--daily", "1.6.2025")]
    [InlineData("--daily", "2025-06-01", "--level", "Fence")]
    public void ABadValueGivesOneLineAndTheUsageAndExitTwo(params string[] args)
    {
        // Run appends "--prefs", so a switch given last without its value is followed by another
        // switch, not by the end of the line.
        var (exit, output, errors) = Run(args);

        Assert.Equal(2, exit);
        Assert.Empty(output);
        var lines = errors.TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Hextrail: ", lines[0]);
        // Exactly two lines are allowed, so the usage text itself has to stay on one line.
        Assert.Equal(LaunchOptions.USAGE, lines[1]);
    }
}
