namespace Hextrail.Platform.UserInterface.Text;

using System.Text;
using Hextrail.Platform.Rendering;

/// <summary>One laid-out code point: its pen position from the line's start and its colour.</summary>
public readonly record struct PlacedGlyph(int CodePoint, float X, Color Color);

/// <summary>A line of laid-out text; <see cref="Width"/> leaves out trailing spaces.</summary>
public sealed class TextLine
{
    internal TextLine(List<PlacedGlyph> glyphs, float width)
    {
        Glyphs = glyphs;
        Width = width;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }
    public float Width { get; }

    public string Text
    {
        get
        {
            var text = new StringBuilder();
            foreach (var glyph in Glyphs) text.Append(char.ConvertFromUtf32(glyph.CodePoint));
            return text.ToString();
        }
    }
}

/// <summary>
/// Text broken into lines: at line breaks, and (when wrapping) before a word that would pass the
/// width. A word longer than the width is broken between characters. Spaces at a wrap stay at
/// the end of the line they follow.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new();

    private TextLayout(float lineHeight, float lineAdvance)
    {
        LineHeight = lineHeight;
        LineAdvance = lineAdvance;
    }

    public IReadOnlyList<TextLine> Lines => lines;
    public float LineHeight { get; }

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineAdvance { get; }

    public float Height => lines.Count == 0 ? 0f : LineHeight + (lines.Count - 1) * LineAdvance;
    public float Width => lines.Count == 0 ? 0f : lines.Max(l => l.Width);

    /// <param name="wrapWidth">Longest line allowed; <see cref="float.PositiveInfinity"/> for no wrapping.</param>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, bool bold, float lineSpacing, float wrapWidth, IFontMetrics metrics)
    {
        float lineHeight = metrics.LineHeight(fontSize);
        var layout = new TextLayout(lineHeight, lineHeight * lineSpacing);
        var line = new List<PlacedGlyph>();
        var advances = new List<float>();
        int wordStart = 0; // index in the line where the word being read begins
        float x = 0f;
        bool any = false;

        void EndLine()
        {
            int visible = line.Count;
            while (visible > 0 && line[visible - 1].CodePoint == ' ') visible--;
            float width = visible == 0 ? 0f : line[visible - 1].X + advances[visible - 1];
            layout.lines.Add(new TextLine(line.ToList(), width));
            line.Clear();
            advances.Clear();
            wordStart = 0;
            x = 0f;
        }

        void Add(int codePoint, float advance, Color color)
        {
            line.Add(new PlacedGlyph(codePoint, x, color));
            advances.Add(advance);
            x += advance;
        }

        foreach (var run in runs)
            foreach (var rune in run.Text.EnumerateRunes())
            {
                any = true;
                int codePoint = rune.Value;
                if (codePoint == '\r') continue;
                if (codePoint == '\n') { EndLine(); continue; }
                float advance = metrics.Advance(codePoint, fontSize, bold);
                if (codePoint == ' ')
                {
                    Add(codePoint, advance, run.Color);
                    wordStart = line.Count;
                    continue;
                }
                if (x + advance > wrapWidth && line.Count > 0)
                {
                    // Carry the word begun on this line over, unless it is the whole line.
                    var carried = line.Skip(wordStart).ToList();
                    var carriedAdvances = advances.Skip(wordStart).ToList();
                    bool carry = wordStart > 0;
                    if (carry)
                    {
                        line.RemoveRange(wordStart, line.Count - wordStart);
                        advances.RemoveRange(wordStart, advances.Count - wordStart);
                    }
                    EndLine();
                    if (carry)
                        for (int i = 0; i < carried.Count; i++) Add(carried[i].CodePoint, carriedAdvances[i], carried[i].Color);
                    if (x + advance > wrapWidth && line.Count > 0) EndLine();
                }
                Add(codePoint, advance, run.Color);
            }
        if (any) EndLine();
        return layout;
    }
}
