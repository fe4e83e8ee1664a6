/*
 * Pins down the story text format that StoryParser.Parse turns into chapter names and entries,
 * each entry holding the zero-based index of its chapter. Most tests parse small texts built here;
 * the last one parses the shipped story and checks what the game expects of it. Malformed texts
 * must throw a StoryFormatException that names the problem.
 */
using Hextrail.Journal;

namespace Hextrail.Tests.Journal;

public sealed class StoryParserTests
{
    /// <summary>
    /// Nothing is added between the markers and the chapter list, so each caller decides the line
    /// ends. The notes outside "#start" and "#end" must not reach the result.
    /// </summary>
    private static string Story(string chapterList, string sections) =>
        "notes before the body\r\n#start\r\n#startChapters" + chapterList + "#endChapters\r\n" + sections + "#end\r\nnotes after";

    public static TheoryData<string, string, string[]> ChapterLists => new()
    {
        // Blank lines vanish, a line of spaces is a name, and names keep their outer spaces.
        { "\r\nOne\r\n\r\n   \r\n  Two \r\n", "#chapter\r\n#entry\r\nx\r\n", new[] { "One", "   ", "  Two " } },
        // Bare LF line ends do not split the list: it is a single name.
        { "\nOne\nTwo\n", "#chapter\n#entry\nx\n", new[] { "\nOne\nTwo\n" } },
    };

    [Theory]
    [MemberData(nameof(ChapterLists))]
    public void ChapterNamesAreTheCrLfLinesOfTheList(string list, string sections, string[] names)
    {
        var outline = StoryParser.Parse(Story(list, sections));

        Assert.Equal(names, outline.ChapterNames);
    }

    [Fact]
    public void EntriesArePagedAcrossChaptersWithOneParagraphPerLine()
    {
        var outline = StoryParser.Parse(Story("\r\nA\r\nB\r\nC\r\nD\r\n",
            "#chapter A title on the marker line is ignored\r\ntext before the first entry is ignored too\r\n" +
            "#entry\r\n  first line \r\n\r\n\r\n\tsecond line\r\nthird line\r\n" +
            "#entry\r\n   \r\n\r\n" +
            "#chapter B has no entries\r\n" +
            "#chapter C\r\n#entry\r\nlast\r\n"));

        // Lines are trimmed, blank ones dropped and the rest joined by an empty line. An entry of
        // blanks still counts as a page, and chapter B, without entries, still uses up index 1, so
        // "last" belongs to chapter 2.
        Assert.Equal(
            new[] { new StoryOutline.Entry(0, "first line\n\nsecond line\n\nthird line"), new(0, ""), new(2, "last") },
            outline.Entries);
        // D has a name but no section, which is allowed; more sections than names is an error.
        Assert.Equal(4, outline.ChapterNames.Count);
    }

    /// <summary>
    /// Each expected text is only a fragment of the message. Null and empty input share one
    /// message.
    /// </summary>
    [Theory]
    [InlineData(null, StoryFormatException.MISSING_TEXT)]
    [InlineData("", StoryFormatException.MISSING_TEXT)]
    [InlineData("#startChapters\r\nA\r\n#endChapters\r\n#chapter\r\n#entry\r\nx\r\n", "no closing \"#end\"")]
    [InlineData("#startChapters\r\nA\r\n#chapter\r\n#entry\r\nx\r\n#end", "no \"#endChapters\"")]
    [InlineData("#start\r\nA\r\n#endChapters\r\n#chapter\r\n#entry\r\nx\r\n#end", "no \"#startChapters\"")]
    [InlineData("a text without its opening marker #end", "no \"#start\" marker")]
    [InlineData("#end\r\n#start", "comes before")]
    [InlineData("#startChapters\r\nA\r\n#endChapters\r\n#chapter\r\n#entry\r\nx\r\n#chapter\r\n#entry\r\ny\r\n#end", "2 \"#chapter\" sections but only 1 chapter names")]
    public void AMalformedTextSaysWhatIsWrong(string text, string message)
    {
        var error = Assert.Throws<StoryFormatException>(() => StoryParser.Parse(text));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void TheMissingTextErrorKeepsItsExactMessage()
    {
        // Spelled out here because the cases above compare with the constant and would follow any
        // change to it.
        Assert.Equal("Unable to parse story content.", Assert.Throws<StoryFormatException>(() => StoryParser.Parse(null)).Message);
    }

    [Fact]
    public void TheShippedStoryHoldsAPageForEverySolveAndTheCutscene()
    {
        var text = StoryText.Load().Text;
        var outline = StoryParser.Parse(text);

        Assert.True(outline.Entries.Count >= 38, $"only {outline.Entries.Count} entries");
        Assert.True(outline.ChapterNames.Count > 1);
        // The parser keeps outer spaces, so a stray one in the shipped text would reach the
        // buttons and titles.
        Assert.All(outline.ChapterNames, name => Assert.Equal(name.Trim(), name));
        Assert.All(outline.Entries, entry => Assert.NotEmpty(entry.Content));
        // The last chapter holds the launch and the picnic.
        Assert.Equal(outline.ChapterNames.Count - 1, outline.Entries[36].Chapter);
        Assert.Equal(outline.ChapterNames.Count - 1, outline.Entries[37].Chapter);
    }
}
