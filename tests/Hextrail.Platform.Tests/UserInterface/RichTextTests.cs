/*
 * Checks how RichText.Parse cuts marked-up text into coloured runs. Describe parses with a fixed
 * base colour and flattens the runs to one string through Hex, so each case is a plain comparison
 * of text and colour.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface.Text;

public class RichTextTests
{
    /// <summary>
    /// In bytes this is 336699E6: 0.2, 0.4 and 0.6 give 51, 102 and 153, and 0.9 gives 229.5, which
    /// rounds to 230.
    /// </summary>
    private static readonly Color Base = new(0.2f, 0.4f, 0.6f, 0.9f);

    /// <summary>Each run as "text|RRGGBBAA" for compact comparison.</summary>
    private static string Describe(string text) =>
        string.Join(" ", RichText.Parse(text, Base).Select(r => $"{r.Text}|{Hex(r.Color)}"));

    private static string Hex(Color c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255f)).ToString("X2")));

    /// <summary>
    /// A closing tag brings back the colour around it. A six-digit colour gives alpha FF, not the
    /// base's E6, unless an alpha tag encloses it: 40 then stays. A stray closing tag colours
    /// nothing yet still splits the run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|336699E6")]
    [InlineData("ab<alpha=#00>cd</alpha>", "ab|336699E6 cd|33669900")]
    [InlineData("<color=#FFFFFF80>fade</color>", "fade|FFFFFF80")]
    [InlineData("<color=#FF0000>red</color>", "red|FF0000FF")]
    [InlineData("<COLOR=#00ff00>g</Color>", "g|00FF00FF")]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "a|336699E6 b|FF0000FF c|0000FFFF d|FF0000FF e|336699E6")]
    [InlineData("<color=#FF0000>x<alpha=#40>y</alpha>z</color>", "x|FF0000FF y|FF000040 z|FF0000FF")]
    [InlineData("<alpha=#40><color=#FF0000>y</color></alpha>", "y|FF000040")]
    [InlineData("unclosed<alpha=#00>rest", "unclosed|336699E6 rest|33669900")]
    [InlineData("stray</color>end", "stray|336699E6 end|336699E6")]
    public void TagsColourTheRunsTheyEnclose(string text, string expected) =>
        Assert.Equal(expected, Describe(text));

    /// <summary>
    /// A wrong number of digits, a colour name or a non-hex digit leaves the tag as literal text,
    /// in one run of the base colour.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("a < b > c")]
    [InlineData("<color=#12345>x")]
    [InlineData("<alpha=#0>x")]
    [InlineData("<color=red>x")]
    [InlineData("<alpha=#zz>x")]
    [InlineData("ends with <")]
    public void UnknownOrMalformedTagsStayAsText(string text) =>
        Assert.Equal($"{text}|336699E6", Describe(text));

    [Fact]
    public void EmptyTextHasNoRuns() => Assert.Empty(RichText.Parse("", Base));
}
