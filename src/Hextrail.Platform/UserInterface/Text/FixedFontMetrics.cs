namespace Hextrail.Platform.UserInterface.Text;

/// <summary>A stand-in font without a window: every code point is half the font size wide, lines 1.25 times it.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public const float ADVANCE = 0.5f;
    public const float LINE_HEIGHT = 1.25f;

    public float Advance(int codePoint, float fontSize, bool bold) => fontSize * ADVANCE;

    public float LineHeight(float fontSize) => fontSize * LINE_HEIGHT;
}
