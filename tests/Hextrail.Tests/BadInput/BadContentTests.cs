/*
 * Feeds malformed level files and story texts to their loaders and checks the wording and line
 * number of each report. Level problems come back as strings from LevelLibrary.RegisterAll, which
 * carries on with the other files, while StoryParser.Parse throws a StoryFormatException. A last
 * test runs the game's own story through its check.
 */
using System.Text;
using Hextrail.Journal;
using Hextrail.Launch;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.BadInput;

/// <summary>A malformed level file or story text is refused with the file, the line and the problem, and nothing else suffers.</summary>
public sealed class BadContentTests : GameTest
{
    public static TheoryData<byte[], string> BadLevels()
    {
        var random = new byte[200];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(11).NextBytes(random);
        return new TheoryData<byte[], string>
        {
            { Array.Empty<byte>(), "Bad.level: the level has no hexes" },
            { Encoding.UTF8.GetBytes("map\n. @ .\n . ."), "Bad.level:1: the map that starts here is never closed with 'end'" },
            { Encoding.UTF8.GetBytes("map\n. @\nend\nwall \u001b[2Jred e\n"), "Bad.level:4: '\\u001B[2Jred' is neither" },
            { random, "Bad.level:1: " },
        };
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void AMalformedLevelFileIsReportedByFileLineAndProblemAndTheOthersStillRegister(byte[] content, string report)
    {
        var folder = Path.Combine(PreferencesFolder, "levels");
        Directory.CreateDirectory(folder);
        // A valid neighbour, to show that one bad file does not stop the rest.
        File.WriteAllText(Path.Combine(folder, "Good.level"), "map\n. @\nend\n");
        File.WriteAllBytes(Path.Combine(folder, "Bad.level"), content);

        // Two files give exactly one problem, so the good one is not reported.
        var problem = Assert.Single(LevelLibrary.RegisterAll(folder));

        Assert.StartsWith(report, problem);
        // Raw control characters from the file must not reach the message, where they could act on
        // a terminal.
        Assert.DoesNotContain(problem, char.IsControl);
        Assert.True(Scenes.IsRegistered("Good"));
        Assert.False(Scenes.IsRegistered("Bad"));
    }

    [Theory]
    [InlineData("no markers at all", 0, "no \"#start\" marker")]
    [InlineData("#start\r\n#startChapters\r\nA\r\n#endChapters\r\n#chapter\r\n#entry\r\ntext", 1, "no closing \"#end\"")]
    [InlineData("intro\r\n#start\r\nno list\r\n#end", 2, "no \"#startChapters\"")]
    [InlineData("#start\r\n\r\n#startChapters\r\nA\r\n#end", 3, "no \"#endChapters\"")]
    [InlineData("#start\r\n#endChapters\r\n#startChapters\r\nA\r\n#end", 2, "\"#endChapters\" comes before")]
    [InlineData("#start\r\n#startChapters\r\nA\r\n#endChapters\r\n#chapter\r\n#entry\r\nx\r\n#chapter\r\n#entry\r\ny\r\n#end", 8, "2 \"#chapter\" sections but only 1 chapter names")]
    [InlineData("#end\r\nstory\r\n#start", 1, "last \"#end\" comes before")]
    public void AMalformedStoryTextNamesTheFileTheLineAndTheProblem(string text, int line, string problem)
    {
        var error = Assert.Throws<StoryFormatException>(() => StoryParser.Parse(text, "journal.txt"));

        Assert.Equal(line, error.Line);
        // Without a line the message goes straight from the file name to the problem, with no
        // ":0".
        Assert.StartsWith(line > 0 ? $"journal.txt:{line}: " : "journal.txt: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void TheShippedStoryPassesTheStartUpCheck()
    {
        // Null means that no problem was found.
        Assert.Null(StoryText.Problem());
    }
}
