namespace Hextrail.Raylib.UserInterface;

/// <summary>One glyph as drawn: its code point, pen position in whole window pixels (the top of its line box) and colour bytes.</summary>
internal readonly record struct DrawnGlyph(int CodePoint, int X, int Y, uint Rgba)
{
    public static uint Pack(Raylib_cs.Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public Raylib_cs.Color Color => new((byte)Rgba, (byte)(Rgba >> 8), (byte)(Rgba >> 16), (byte)(Rgba >> 24));

    public DrawnGlyph MovedBy(int dx, int dy) => this with { X = X + dx, Y = Y + dy };
}
