using System.Globalization;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// Two timed text effects for rich-text labels. The typewriter keeps the unrevealed rest of the
/// text in place but transparent, so line breaks hold from the first frame; the fade wraps the
/// whole text in a white colour tag whose alpha rises. Both return their routine unstarted.
/// </summary>
public static class TextWriter
{
    /// <summary>Called once when an effect finishes.</summary>
    public delegate void OnComplete();

    /// <summary>True from the start of either effect until that effect finishes (shared by all running effects).</summary>
    public static bool isActive;

    /// <summary>Seconds before a punctuation character shows: the writer pauses where a reader would.</summary>
    public const float PUNCTUATION_SPEED = 0.2f;

    /// <summary>Both the alpha step of the fade and the seconds between its steps.</summary>
    public const float FADE_SPEED = 0.01f;

    public const string HIDDEN_OPEN = "<alpha=#00>";
    public const string HIDDEN_CLOSE = "</alpha>";

    /// <summary>Reveals <paramref name="content"/> one character at a time, waiting before each one.</summary>
    public static TimedRoutine WriteTextLetterByLetter(Label target, string content, float textSpeed, float delay, OnComplete onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onComplete);
        return LetterByLetter(target, content ?? "", textSpeed, delay, onComplete);
    }

    /// <summary>Raises <paramref name="content"/> from transparent to opaque white, then leaves it plain.</summary>
    public static TimedRoutine FadeTextIn(Label target, string content, float delay, OnComplete onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onComplete);
        return FadeIn(target, content ?? "", delay, onComplete);
    }

    /// <summary>The colour tag of the fade: white at <paramref name="alpha"/>, as RRGGBBAA.</summary>
    public static string FadeTag(float alpha)
    {
        int alphaByte = Math.Clamp((int)MathF.Round(alpha * 255f, MidpointRounding.AwayFromZero), 0, 255);
        return "<color=#FFFFFF" + alphaByte.ToString("X2", CultureInfo.InvariantCulture) + ">";
    }

    private static TimedRoutine LetterByLetter(Label target, string content, float textSpeed, float delay, OnComplete onComplete)
    {
        isActive = true;
        if (delay > 0f) yield return Wait.Seconds(delay);
        int i = 0;
        while (i < content.Length)
        {
            target.Text = content[..i] + HIDDEN_OPEN + content[i..] + HIDDEN_CLOSE;
            char c = content[i];
            i++;
            yield return Wait.Seconds(char.IsPunctuation(c) ? PUNCTUATION_SPEED : textSpeed);
        }
        target.Text = content;
        isActive = false;
        onComplete();
    }

    private static TimedRoutine FadeIn(Label target, string content, float delay, OnComplete onComplete)
    {
        isActive = true;
        if (delay > 0f) yield return Wait.Seconds(delay);
        float alpha = 0f;
        do
        {
            target.Text = FadeTag(alpha) + content + "</color>";
            alpha += FADE_SPEED;
            yield return Wait.Seconds(FADE_SPEED);
        }
        while (alpha <= 1f);
        target.Text = content;
        isActive = false;
        onComplete();
    }
}
