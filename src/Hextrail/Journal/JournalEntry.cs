using Hextrail.Platform.Scenes;

namespace Hextrail.Journal;

/// <summary>One page of the journal, cut from the story text by the console's parser.</summary>
public sealed class JournalEntry
{
    /// <summary>The button of the entry's chapter; its object name is the chapter name.</summary>
    public SceneObject chapterButton;

    /// <summary>1-based across the whole story, so paging runs on across chapters.</summary>
    public int pageNumber;

    /// <summary>The entry's paragraphs, joined by blank lines.</summary>
    public string content;

    /// <summary>Set once the puzzle that earns the page is solved; never cleared while the hub runs.</summary>
    public bool isUnlocked;

    public JournalEntry(SceneObject chapterButton, int pageNumber, string content)
    {
        this.chapterButton = chapterButton;
        this.pageNumber = pageNumber;
        this.content = content;
    }

    /// <summary>The title line the console shows above the entry: page, chapter name, then a blank line.</summary>
    public string Title => $"{pageNumber}: {chapterButton.Name}\n\n";
}
