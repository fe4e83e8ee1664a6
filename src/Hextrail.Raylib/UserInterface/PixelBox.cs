/*
 * Gives glyph and atlas code half-open pixel rectangles: Right and Bottom lie just past the last
 * pixel.
 */
namespace Hextrail.Raylib.UserInterface;

/// <summary>A rectangle of whole window pixels, y down.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Strict comparisons keep touching boxes apart: X 0 with Width 4 misses X 4.
    /// </summary>
    public bool Overlaps(PixelBox other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public PixelBox Union(PixelBox other)
    {
        // Skipping empty boxes lets a default box start a union without pulling it to 0,0.
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelBox(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }
}
