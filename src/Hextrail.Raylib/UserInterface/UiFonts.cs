namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.UserInterface.Text;

/// <summary>
/// The shipped typeface in its two weights, and the metrics labels lay out with in the window,
/// read before it has opened. Every code point the game's texts use is rasterised: Latin letters with their accents,
/// typographic quotes, dashes, the ellipsis and a few signs.
/// </summary>
internal sealed class UiFonts : IFontMetrics, IDisposable
{
    public const float LINE_HEIGHT = FixedFontMetrics.LINE_HEIGHT;

    private static readonly string folder = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    /// <summary>Reads both faces on any thread; a face whose file cannot be read waits for <paramref name="windowOpened"/>.</summary>
    public UiFonts(Task windowOpened)
    {
        var codePoints = CodePoints();
        // Each face rasterises hundreds of glyphs to measure them: side by side.
        var regular = Task.Run(() => new FontFace(Path.Combine(folder, "Inter-Regular.otf"), codePoints, windowOpened));
        Bold = new FontFace(Path.Combine(folder, "Inter-SemiBold.otf"), codePoints, windowOpened);
        Regular = regular.GetAwaiter().GetResult();
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    public float Advance(int codePoint, float fontSize, bool bold) => Face(bold).AdvancePerEm(codePoint) * fontSize;

    public float LineHeight(float fontSize) => fontSize * LINE_HEIGHT;

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private static int[] CodePoints()
    {
        var set = new List<int>();
        void Range(int first, int last) { for (int c = first; c <= last; c++) set.Add(c); }
        Range(0x20, 0x7E);   // ASCII
        Range(0xA0, 0x17F);  // Latin-1 and Latin Extended-A
        Range(0x2010, 0x2027); // dashes, quotes, bullet, ellipsis
        Range(0x2030, 0x203A); // per mille, primes, angle quotes
        Range(0x2190, 0x2193); // arrows
        set.AddRange(new[] { 0x20AC, 0x2122, 0x2212, 0x2713 }); // euro, trade mark, minus, check
        return set.ToArray();
    }
}
