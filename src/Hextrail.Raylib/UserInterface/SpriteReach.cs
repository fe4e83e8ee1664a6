namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.UserInterface;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// The window pixels a sprite paints: its own rectangle, and as far beyond it as its shadow falls
/// and fades, and a pixel more for the edge's smoothing. Rectangles are window pixels, y down.
/// </summary>
internal static class SpriteReach
{
    public static Rectangle Of(Sprite sprite, Rectangle rect, float unit)
    {
        if (sprite.Shadow.A <= 0f) return rect;
        float fade = sprite.ShadowSoftness * unit + 1f;
        float right = sprite.ShadowOffset.X * unit, down = -sprite.ShadowOffset.Y * unit;
        float beyondLeft = MathF.Max(0f, fade - right), beyondRight = MathF.Max(0f, fade + right);
        float beyondTop = MathF.Max(0f, fade - down), beyondBottom = MathF.Max(0f, fade + down);
        return new Rectangle(rect.X - beyondLeft, rect.Y - beyondTop, rect.Width + beyondLeft + beyondRight, rect.Height + beyondTop + beyondBottom);
    }
}
