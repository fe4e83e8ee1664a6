using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>A sample line in the settings panel that always shows the journal body's current text size.</summary>
public sealed class FontPreview : Behaviour
{
    protected override void OnFrame()
    {
        var body = StoryConsole.journalEntryContent?.GetComponent<Label>();
        var own = GetComponent<Label>();
        if (body != null && own != null) own.FontSize = body.FontSize;
    }
}
