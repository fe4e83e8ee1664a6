using System.Reflection;
using System.Text;

namespace Hextrail.Journal;

/// <summary>The journal's story text, built into the game so its CR LF line ends arrive byte for byte.</summary>
public static class StoryText
{
    public const string RESOURCE = "Hextrail.Story.journal.txt";

    /// <summary>Where the story is kept in the sources, which is where a problem in it must be fixed.</summary>
    public const string FILE_NAME = "src/Hextrail/Content/Story/journal.txt";

    /// <summary>The shipped story; its text is null if the resource is missing, which the console reports.</summary>
    public static TextAsset Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(RESOURCE);
        if (stream == null) return new TextAsset(FILE_NAME, null);
        using var reader = new StreamReader(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        return new TextAsset(FILE_NAME, reader.ReadToEnd());
    }

    /// <summary>Null when the shipped story reads as a journal, else "FILE:LINE: problem".</summary>
    public static string Problem()
    {
        var story = Load();
        try
        {
            StoryParser.Parse(story.Text, story.Name);
            return null;
        }
        catch (StoryFormatException e)
        {
            return e.Message;
        }
    }
}
