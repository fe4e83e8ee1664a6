namespace Hextrail.Platform.Recording;

using Hextrail.Platform.Core;

/// <summary>An input recording that cannot be replayed, with the file, the line (0 for the whole file) and the problem.</summary>
public sealed class RecordingFormatException : Exception
{
    public RecordingFormatException(string fileName, int line, string problem)
        : base(Printable.Of(line > 0 ? $"{fileName}:{line}: {problem}" : $"{fileName}: {problem}"))
    {
        Line = line;
    }

    public int Line { get; }
}
