using Hextrail.Platform.Core;

namespace Hextrail.Puzzle;

/// <summary>A level file that cannot be read, with the file, the line (0 for the whole file) and the problem.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string fileName, int line, string problem)
        : base(Printable.Of(line > 0 ? $"{fileName}:{line}: {problem}" : $"{fileName}: {problem}"))
    {
        FileName = fileName;
        Line = line;
        Problem = problem;
    }

    public string FileName { get; }
    public int Line { get; }
    public string Problem { get; }
}
