namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>A face rasterised at one size, and the size to pass when drawing with it.</summary>
internal readonly record struct SizedFont(FontFace Face, Font Font, int Size)
{
    /// <summary>Drawn at the size it was rasterised at, so each glyph is its atlas pixels one for one.</summary>
    public bool OneToOne => Font.BaseSize == Size;

    /// <summary>The same face at the same size draws the same pixels, whatever texture it was reloaded into.</summary>
    public bool SameGlyphsAs(SizedFont other) => Face == other.Face && Size == other.Size;
}

/// <summary>
/// One font file, rasterised on demand at each pixel size text is drawn at (so glyphs land on
/// whole pixels, crisp), keeping the most recently used sizes. Advances for layout come from one
/// large rasterisation, per em, made in memory without the window, so that labels can be laid out
/// while it opens; a file that cannot be read takes raylib's built-in font once the window is open.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int METRICS_SIZE = 96;
    private const int KEPT_SIZES = 16;
    private const int LARGEST_SIZE = 256;

    private readonly string path;
    private readonly int[] codePoints;
    private readonly Dictionary<int, float> advancePerEm = new();
    private readonly Dictionary<int, Font> sizes = new();
    private readonly List<int> recentlyUsed = new();
    private readonly float fallbackAdvance;
    private bool usable;

    /// <summary>Reads the face's metrics on any thread; only a file that cannot be read waits for <paramref name="windowOpened"/>.</summary>
    public FontFace(string path, int[] codePoints, Task windowOpened)
    {
        this.path = path;
        this.codePoints = codePoints;
        byte[] file = ReadFile(path);
        var tables = file != null ? OpenTypeTables.Read(file) : null;
        LineBox = tables != null ? OpenTypeLineBox.Read(tables) : OpenTypeLineBox.FALLBACK;
        usable = tables != null && ReadAdvances(file);
        if (!usable)
        {
            Log.Warning($"Font file '{path}' is missing or unreadable; text uses raylib's built-in font.");
            LineBox = OpenTypeLineBox.FALLBACK;
            // The built-in font is made with the window.
            windowOpened.Wait();
            ReadAdvances(GetFontDefault());
        }
        fallbackAdvance = advancePerEm.TryGetValue('?', out float q) ? q : 0.5f;
    }

    /// <summary>Height of raylib's line box per em.</summary>
    public float LineBox { get; }

    public float AdvancePerEm(int codePoint) => advancePerEm.TryGetValue(codePoint, out float a) ? a : fallbackAdvance;

    /// <summary>The font rasterised for this many pixels per em, and the size to draw it at.</summary>
    public SizedFont ForEm(float emPixels) => SizedFor(Math.Clamp((int)MathF.Round(emPixels * LineBox), 1, LARGEST_SIZE));

    private SizedFont SizedFor(int size)
    {
        if (!usable) return new SizedFont(this, GetFontDefault(), size);
        recentlyUsed.Remove(size);
        recentlyUsed.Add(size);
        if (!sizes.TryGetValue(size, out var font))
        {
            // Raylib warns about every glyph taller than the line box (bars, brackets); that is expected here.
            SetTraceLogLevel(TraceLogLevel.Error);
            font = LoadFontEx(path, size, codePoints, codePoints.Length);
            SetTraceLogLevel(TraceLogLevel.Warning);
            if (!IsFontValid(font))
            {
                Log.Warning($"Font file '{path}' could not be loaded; text uses raylib's built-in font.");
                usable = false;
                return new SizedFont(this, GetFontDefault(), size);
            }
            SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
            sizes[size] = font;
            if (recentlyUsed.Count > KEPT_SIZES) Forget(recentlyUsed[0]);
        }
        return new SizedFont(this, font, size);
    }

    private static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The glyphs as raylib rasterises them for a font of that size, without making its texture.</summary>
    private unsafe bool ReadAdvances(byte[] file)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codePoints)
            glyphs = LoadFontData(data, file.Length, METRICS_SIZE, points, codePoints.Length, FontType.Default);
        if (glyphs == null) return false;
        for (int i = 0; i < codePoints.Length; i++) ReadAdvance(glyphs[i], glyphs[i].Image.Width, METRICS_SIZE);
        UnloadFontData(glyphs, codePoints.Length);
        return true;
    }

    private unsafe void ReadAdvances(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++) ReadAdvance(font.Glyphs[i], font.Recs[i].Width, font.BaseSize);
    }

    // An empty glyph's width is that of its atlas cell, which is its image's.
    private void ReadAdvance(GlyphInfo glyph, float width, int size)
    {
        float advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : width;
        advancePerEm[glyph.Value] = advance / size * LineBox;
    }

    private void Forget(int size)
    {
        recentlyUsed.Remove(size);
        if (sizes.Remove(size, out var font)) UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (int size in sizes.Keys.ToList()) Forget(size);
    }
}
