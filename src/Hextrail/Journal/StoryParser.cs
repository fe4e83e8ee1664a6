namespace Hextrail.Journal;

/// <summary>The chapters and entries of a story text, before any scene object is made for them.</summary>
public sealed record StoryOutline(List<string> ChapterNames, List<StoryOutline.Entry> Entries)
{
    /// <summary>An entry's text and the index of the chapter name its section belongs to.</summary>
    public readonly record struct Entry(int Chapter, string Content);
}

/// <summary>
/// Reads the story format: a body between "#start" and the last "#end", a chapter list between
/// "#startChapters" and "#endChapters" with one name per CR LF line, then "#chapter" sections of
/// "#entry" blocks. Markers match exactly, wherever they stand.
/// </summary>
public static class StoryParser
{
    public const string START = "#start";
    public const string END = "#end";
    public const string START_CHAPTERS = "#startChapters";
    public const string END_CHAPTERS = "#endChapters";
    public const string CHAPTER = "#chapter";
    public const string ENTRY = "#entry";

    /// <summary>
    /// Parses the whole text or throws <see cref="StoryFormatException"/> saying what is wrong and,
    /// given the file's name, where.
    /// </summary>
    public static StoryOutline Parse(string text, string fileName = null)
    {
        if (string.IsNullOrEmpty(text)) throw new StoryFormatException(StoryFormatException.MISSING_TEXT, fileName);
        var (bodyStart, bodyEnd) = Body(text, fileName);
        var names = ChapterNames(text, bodyStart, bodyEnd, fileName);
        var entries = new List<StoryOutline.Entry>();

        var sections = text[bodyStart..bodyEnd].Split(CHAPTER);
        int sectionCount = sections.Length - 1;
        if (sectionCount > names.Count)
        {
            int extra = bodyStart + sections.Take(names.Count + 1).Sum(s => s.Length + CHAPTER.Length) - CHAPTER.Length;
            throw new StoryFormatException($"The story text has {sectionCount} \"{CHAPTER}\" sections but only {names.Count} chapter names.",
                fileName, LineOf(text, extra, fileName));
        }
        for (int i = 0; i < sectionCount; i++)
        {
            var blocks = sections[i + 1].Split(ENTRY);
            // Whatever stands between "#chapter" and the first "#entry" (a title on the marker's line) is not an entry.
            for (int j = 1; j < blocks.Length; j++) entries.Add(new StoryOutline.Entry(i, Paragraphs(blocks[j])));
        }
        return new StoryOutline(names, entries);
    }

    /// <summary>Where the body begins and ends in the text.</summary>
    private static (int start, int end) Body(string text, string fileName)
    {
        int start = text.IndexOf(START, StringComparison.Ordinal);
        if (start < 0) throw new StoryFormatException($"The story text has no \"{START}\" marker.", fileName);
        int end = text.LastIndexOf(END, StringComparison.Ordinal);
        // "#endChapters" also begins with "#end", so a story without its closing marker would end there.
        if (end < 0 || string.CompareOrdinal(text, end, END_CHAPTERS, 0, END_CHAPTERS.Length) == 0)
            throw new StoryFormatException($"The story text has no closing \"{END}\" marker.", fileName, LineOf(text, start, fileName));
        if (end < start)
            throw new StoryFormatException($"The story text's last \"{END}\" comes before its first \"{START}\".", fileName, LineOf(text, end, fileName));
        return (start, end);
    }

    private static List<string> ChapterNames(string text, int bodyStart, int bodyEnd, string fileName)
    {
        int listStart = text.IndexOf(START_CHAPTERS, bodyStart, bodyEnd - bodyStart, StringComparison.Ordinal);
        if (listStart < 0)
            throw new StoryFormatException($"The story text has no \"{START_CHAPTERS}\" marker.", fileName, LineOf(text, bodyStart, fileName));
        int listEnd = text.IndexOf(END_CHAPTERS, bodyStart, bodyEnd - bodyStart, StringComparison.Ordinal);
        if (listEnd < 0)
            throw new StoryFormatException($"The story text has no \"{END_CHAPTERS}\" marker.", fileName, LineOf(text, listStart, fileName));
        listStart += START_CHAPTERS.Length;
        if (listEnd < listStart)
            throw new StoryFormatException($"The story text's \"{END_CHAPTERS}\" comes before its \"{START_CHAPTERS}\".", fileName, LineOf(text, listEnd, fileName));
        // Names are kept untrimmed: a line of spaces is a name, and a list with bare LF ends is one name.
        return text[listStart..listEnd].Split("\r\n", StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    /// <summary>The 1-based line of a position, when there is a file to point into.</summary>
    private static int LineOf(string text, int index, string fileName) =>
        fileName == null ? 0 : 1 + text.AsSpan(0, index).Count('\n');

    /// <summary>Every non-blank line becomes a paragraph of its own.</summary>
    private static string Paragraphs(string block)
    {
        var lines = block.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0);
        return string.Join("\n\n", lines);
    }
}
