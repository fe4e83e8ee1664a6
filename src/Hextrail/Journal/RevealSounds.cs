using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// Gives the journal's text effects a voice: a tick for each letter the typewriter shows (spaces
/// are silent) and a chime when a body starts to fade in. It only listens to the labels, so the
/// effects themselves stay silent and exact.
/// </summary>
public sealed class RevealSounds : Behaviour
{
    public Label title;
    public Label body;
    public AudioSource speaker;
    public AudioClip tickClip;
    public AudioClip chimeClip;

    private string lastTitle = "";
    private string lastBody = "";

    protected override void OnFrame()
    {
        if (title != null && title.Text != lastTitle)
        {
            lastTitle = title.Text ?? "";
            if (RevealedLetter(lastTitle) is char letter && !char.IsWhiteSpace(letter))
                PlayOnce(tickClip, 0.94f + letter % 7 * 0.02f);
        }
        if (body != null && body.Text != lastBody)
        {
            lastBody = body.Text ?? "";
            if (lastBody.StartsWith(TextWriter.FadeTag(0f), StringComparison.Ordinal)) PlayOnce(chimeClip, 1f);
        }
    }

    /// <summary>The last visible character of a text the typewriter is writing, or null.</summary>
    private static char? RevealedLetter(string text)
    {
        int hidden = text.IndexOf(TextWriter.HIDDEN_OPEN, StringComparison.Ordinal);
        return hidden > 0 ? text[hidden - 1] : null;
    }

    private void PlayOnce(AudioClip clip, float pitch)
    {
        if (speaker == null || clip == null) return;
        speaker.Pitch = pitch;
        speaker.PlayOneShot(clip);
    }
}
