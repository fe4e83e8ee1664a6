namespace Hextrail.Journal;

/// <summary>A text shipped with the game; <see cref="Text"/> is null when the file could not be read.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
