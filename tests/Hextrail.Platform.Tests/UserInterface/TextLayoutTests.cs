/*
 * Checks how parsed text is broken into lines, measured and aligned. Lay sends a string through
 * RichText.Parse and TextLayout.Build at size 10, and Lines joins the resulting lines with bars
 * for comparison. The last two tests go through a Label instead, which supplies its own text,
 * size, wrapping and alignment.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

/// <summary>With the fixed metric at size 10 every character is 5 wide and a line 12.5 high.</summary>
public class TextLayoutTests
{
    private static readonly IFontMetrics Metrics = new FixedFontMetrics();

    /// <summary>
    /// An infinite width leaves line breaks as the only thing that can end a line.
    /// </summary>
    private static TextLayout Lay(string text, float width, float lineSpacing = 1f) =>
        TextLayout.Build(RichText.Parse(text, Color.White), 10f, false, lineSpacing, width, Metrics);

    private static string Lines(TextLayout layout) => string.Join("|", layout.Lines.Select(l => l.Text));

    /// <summary>
    /// A width of 50 holds ten characters and 40 holds eight. Spaces before a wrap are kept in the
    /// line's text but not counted against the width, so "the quick " fits in 45. A final line
    /// break opens an empty last line, and empty text still gives one line or none, both of which
    /// join to "".
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 50f, "the quick |brown fox")]
    [InlineData("the quick brown fox", 45f, "the quick |brown fox")] // "the quick" fills the width exactly
    [InlineData("the quick brown fox", 40f, "the |quick |brown |fox")]
    [InlineData("aaaaaaaaaaaaaa bb", 50f, "aaaaaaaaaa|aaaa bb")] // a word longer than a line breaks between letters
    [InlineData("one\ntwo\n\nthree", 500f, "one|two||three")]
    [InlineData("ends\n", 500f, "ends|")]
    [InlineData("spaces    wrap", 30f, "spaces    |wrap")] // spaces at a wrap stay on the line before
    [InlineData("", 50f, "")]
    public void WordWrapBreaksBeforeTheWordThatWouldPassTheWidth(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(Lay(text, width)));

    [Fact]
    public void TagsTakeNoRoomSoHiddenTextKeepsTheFinalLineBreaks()
    {
        const string TEXT = "the quick brown fox";
        // The tag falls inside "quick", as when text is typed out letter by letter. The word must
        // still wrap as a whole, or it would jump between lines while it appears.
        var typed = Lay("the qu<alpha=#00>ick brown fox</alpha>", 50f);

        Assert.Equal(Lines(Lay(TEXT, 50f)), Lines(typed));
        // The last glyph of the second line is in the hidden part and the first glyph of the first
        // line is in the shown part.
        Assert.Equal(0f, typed.Lines[1].Glyphs[^1].Color.A);
        Assert.Equal(1f, typed.Lines[0].Glyphs[0].Color.A);
    }

    [Fact]
    public void LineWidthsLeaveOutTrailingSpacesAndHeightCountsLineSpacing()
    {
        var layout = Lay("ab  \ncdef", float.PositiveInfinity, lineSpacing: 2f);

        // "ab" is 2 x 5 = 10 wide without its two trailing spaces, and "cdef" is 20.
        Assert.Equal(new[] { 10f, 20f }, layout.Lines.Select(l => l.Width));
        // Spacing applies from the second line on: 12.5 for the first, then 12.5 x 2 = 25.
        Assert.Equal(12.5f + 25f, layout.Height);
        Assert.Equal(new[] { 0f, 5f, 10f, 15f }, layout.Lines[1].Glyphs.Select(g => g.X));
    }

    [Fact]
    public void WithoutWordWrapOnlyLineBreaksSplitTheText()
    {
        var label = new SceneObject("label").AddComponent<Label>();
        label.Text = "a long line of text";
        label.FontSize = 10f;
        label.WordWrap = false;

        // A width of 20 holds four characters, so with wrapping on no two of the five words share
        // a line.
        Assert.Single(label.Layout(20f).Lines);
        label.WordWrap = true;
        Assert.Equal(5, label.Layout(20f).Lines.Count);
    }

    /// <summary>
    /// The block is 10 x 12.5 in a 90 x 100 rectangle whose y grows upwards. Centred, its left is
    /// (90 - 10) / 2 = 40 and its top 50 + 6.25 = 56.25. At the lower right they are 90 - 10 = 80
    /// and 12.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 56.25f)]
    [InlineData(TextAnchor.LowerRight, 80f, 12.5f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor alignment, float x, float top)
    {
        var label = new SceneObject("label").AddComponent<Label>();
        label.Text = "ab";
        label.FontSize = 10f;
        label.Alignment = alignment;
        var rect = new Rect(0f, 0f, 90f, 100f);

        Assert.Equal(new Vec2(x, top), label.LineOrigin(label.Layout(rect.Width), 0, rect));
    }
}
