using Hextrail.Puzzle;

namespace Hextrail.Fuzz;

/// <summary>A whole .level file, read from disk as the level library reads it; the one expected error is "FILE:LINE: problem".</summary>
public static class LevelTarget
{
    private const string FILE_NAME = "Fuzz" + LevelParser.EXTENSION;

    public static void Read(byte[] input)
    {
        try
        {
            LevelParser.Load(Scratch.WriteFile(FILE_NAME, input));
        }
        catch (LevelFormatException e)
        {
            if (!e.Message.StartsWith(FILE_NAME + ":", StringComparison.Ordinal) || e.Message.Any(char.IsControl))
                throw new FuzzFinding($"the error does not read FILE:LINE: problem on one line: {e.Message}");
        }
    }
}
