namespace Hextrail.Journal;

/// <summary>The story text cannot be turned into a journal: the problem and, when known, the file and line (0 for the whole file).</summary>
public sealed class StoryFormatException : Exception
{
    public const string MISSING_TEXT = "Unable to parse story content.";

    public StoryFormatException(string problem, string fileName = null, int line = 0)
        : base(fileName == null ? problem : line > 0 ? $"{fileName}:{line}: {problem}" : $"{fileName}: {problem}")
    {
        Line = line;
    }

    public int Line { get; }
}
