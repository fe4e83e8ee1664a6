namespace Hextrail.Platform.UserInterface.Text;

/// <summary>Measures text for layout, in the same units as the font size.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the code point.</summary>
    float Advance(int codePoint, float fontSize, bool bold);

    /// <summary>Distance from the top of one line to the top of the next at line spacing 1.</summary>
    float LineHeight(float fontSize);
}
