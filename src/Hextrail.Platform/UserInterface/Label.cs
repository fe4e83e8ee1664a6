namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface.Text;

/// <summary>
/// Rich text in a rectangle: colour and alpha tags (see <see cref="RichText"/>), a font size in
/// canvas units, word wrap at the rectangle's width, alignment and line spacing. Laid out with
/// <see cref="FontMetrics.Current"/>, so headless runs and the window break lines alike when their
/// metrics agree.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout cachedLayout;
    private (string text, float size, bool bold, float spacing, float width, Color color, IFontMetrics metrics) cachedFor;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public bool Bold { get; set; }
    public bool WordWrap { get; set; } = true;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text laid out for a rectangle of this width.</summary>
    public TextLayout Layout(float width)
    {
        float wrapWidth = WordWrap ? width : float.PositiveInfinity;
        var key = (Text ?? "", FontSize, Bold, LineSpacing, wrapWidth, Color, FontMetrics.Current);
        if (cachedLayout == null || cachedFor != key)
        {
            cachedFor = key;
            cachedLayout = TextLayout.Build(RichText.Parse(key.Item1, Color), FontSize, Bold, LineSpacing, wrapWidth, FontMetrics.Current);
        }
        return cachedLayout;
    }

    /// <summary>Height of the text at this width, what a vertical layout gives the label.</summary>
    public float PreferredHeight(float width) => Layout(width).Height;

    /// <summary>Top-left corner (canvas units, y up) of a line of the layout, placed in the rectangle by the alignment.</summary>
    public Vec2 LineOrigin(TextLayout layout, int line, Rect rect)
    {
        int anchor = (int)Alignment;
        float across = anchor % 3 * 0.5f;
        float down = anchor / 3 * 0.5f;
        float top = rect.YMax - (rect.Height - layout.Height) * down;
        return new Vec2(rect.X + (rect.Width - layout.Lines[line].Width) * across, top - line * layout.LineAdvance);
    }
}
