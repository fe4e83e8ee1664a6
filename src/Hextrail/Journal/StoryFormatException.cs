namespace Hextrail.Journal;

/// <summary>The story text cannot be turned into a journal.</summary>
public sealed class StoryFormatException : Exception
{
    public const string MISSING_TEXT = "Unable to parse story content.";

    public StoryFormatException(string message) : base(message) { }
}
