using System.Globalization;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.FrameTime;

/// <summary>
/// Types a line into a label letter by letter, over and over: the rest of the text is already in
/// place but transparent, so the line breaks never move while it types.
/// </summary>
public sealed class SandboxTypewriter : Behaviour
{
    private const float LETTER_WAIT = 0.035f;
    private const float PUNCTUATION_WAIT = 0.2f;
    private const float PAUSE = 2.5f;

    public Label label;
    public string content;

    protected override void OnSceneStart() => StartRoutine(TypeForever());

    private TimedRoutine TypeForever()
    {
        while (true)
        {
            for (int i = 0; i < content.Length; i++)
            {
                label.Text = content[..i] + "<alpha=#00>" + content[i..] + "</alpha>";
                bool punctuation = char.GetUnicodeCategory(content[i]) is >= UnicodeCategory.ConnectorPunctuation and <= UnicodeCategory.OtherPunctuation;
                yield return Wait.Seconds(punctuation ? PUNCTUATION_WAIT : LETTER_WAIT);
            }
            label.Text = content;
            yield return Wait.Seconds(PAUSE);
        }
    }
}
