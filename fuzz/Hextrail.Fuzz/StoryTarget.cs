using System.Text;
using Hextrail.Journal;

namespace Hextrail.Fuzz;

/// <summary>A story text, decoded as the shipped one is; the one expected error is the story parser's own.</summary>
public static class StoryTarget
{
    private const string FILE_NAME = "journal.txt";

    public static void Read(byte[] input)
    {
        using var reader = new StreamReader(new MemoryStream(input), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        var text = reader.ReadToEnd();
        try
        {
            StoryParser.Parse(text, FILE_NAME);
        }
        catch (StoryFormatException e)
        {
            if (!e.Message.StartsWith(FILE_NAME + ":", StringComparison.Ordinal))
                throw new FuzzFinding($"the error does not name the file: {e.Message}");
        }
    }
}
