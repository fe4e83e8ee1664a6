/*
 * Checks how far beyond its own rectangle a sprite paints once it has a shadow. The expected
 * margins are given side by side in window pixels and turned into a rectangle around RECT.
 */
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib.UserInterface;
using Rectangle = Raylib_cs.Rectangle;

namespace Hextrail.Tests.UserInterface;

public class SpriteReachTests
{
    private static readonly Rectangle RECT = new(100f, 50f, 60f, 40f);

    [Fact]
    public void ASpriteWithoutAShadowPaintsItsOwnRectangle() =>
        Assert.Equal(RECT, SpriteReach.Of(new Sprite { ShadowOffset = new Vec2(4f, -4f), ShadowSoftness = 8f }, RECT, 2f));

    // Offsets are canvas units with y up, the rectangle window pixels with y down; a pixel more for the smoothed edge.
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, 6f, 6f, 6f, 6f)]
    [InlineData(1f, -3f, 5f, 1f, 5f, 7f, 3f, 9f)]
    [InlineData(1f, -3f, 5f, 2f, 9f, 13f, 5f, 17f)]
    [InlineData(0f, -8f, 2f, 1f, 3f, 3f, 0f, 11f)]
    public void AShadowWidensItByHowFarItFallsAndFades(float right, float up, float softness, float unit, float left, float beyondRight, float top, float bottom)
    {
        // With offset (1, -3), softness 5 and unit 2, the left margin is (5 - 1) * 2 + 1 = 9 and
        // the bottom (5 + 3) * 2 + 1 = 17. With offset -8 and softness 2 the top would come out
        // negative, so it stays at 0.
        var sprite = new Sprite { Shadow = Color.Black, ShadowOffset = new Vec2(right, up), ShadowSoftness = softness };
        var reach = SpriteReach.Of(sprite, RECT, unit);
        Assert.Equal(new Rectangle(RECT.X - left, RECT.Y - top, RECT.Width + left + beyondRight, RECT.Height + top + bottom), reach);
    }
}
