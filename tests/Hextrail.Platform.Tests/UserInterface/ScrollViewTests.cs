/*
 * Drives a scroll view by code, wheel and drag, and checks both its normalised position and where
 * its content lands on the screen. MakeScrollView centres a 300 x 200 view on the canvas, so its
 * top edge is at y = 460, and fills it with rows. Position 1 shows the top of the content and 0
 * the bottom.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

public class ScrollViewTests : UiTest
{
    /// <summary>
    /// The middle of the canvas, which is also the middle of the view, so the pointer has room to
    /// start a drag or scroll there.
    /// </summary>
    private static readonly Vec2 Inside = new(640f, 360f);

    // A 200-high view over ten rows of 50: 300 units to scroll.
    private ScrollView MakeScrollView(int rows = 10)
    {
        // Zero inset and spacing keep the content at exactly rows x 50, which the expected values
        // depend on.
        var scroll = Ui.ScrollView("scroll", Root, null, Color.White, inset: 0f, spacing: 0f);
        scroll.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(300f, 200f));
        for (int i = 0; i < rows; i++)
            Ui.Element($"row{i}", scroll.Content.SceneObject).SizeDelta = new Vec2(0f, 50f);
        return scroll;
    }

    /// <summary>
    /// Out-of-range positions are clamped to 0..1. The content rises by (1 - position) x 300, so
    /// 0.5 raises it by 150.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 150f)]
    [InlineData(0f, 0f, 300f)]
    [InlineData(-2f, 0f, 300f)]
    public void NormalisedPositionIsClampedAndMovesTheContent(float set, float expected, float contentRaised)
    {
        var scroll = MakeScrollView();

        scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(new Vec2(0f, expected), scroll.NormalizedPosition);
        // 460 is the view's top edge, 360 + 100, where the content's top sits when nothing is
        // scrolled.
        Assert.Equal(460f + contentRaised, scroll.Content.ScreenRect.YMax, 3);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerWithinRange()
    {
        var scroll = MakeScrollView();
        scroll.ScrollSensitivity = 60f;

        // Two notches down at sensitivity 60 move 120 of the 300 units, from 1 to 0.6.
        Host.Scroll(Inside, -2f);
        Assert.Equal(1f - 120f / 300f, scroll.VerticalNormalizedPosition, 4);

        Host.Scroll(Inside, -10f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        Host.Scroll(new Vec2(10f, 10f), 3f); // outside the view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        // One notch up from the bottom gives 60 / 300 = 0.2 at once: the surplus of the earlier
        // overscroll was not stored.
        Host.Scroll(Inside, 1f);
        Assert.Equal(60f / 300f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingUpRevealsTheContentBelowAndStopsAtTheEnd()
    {
        var scroll = MakeScrollView();

        // The content follows the pointer one to one, so 150 of 300 units is half the range.
        Host.Drag(Inside, Inside + new Vec2(0f, 150f), frames: 6);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);

        Host.Drag(Inside, Inside + new Vec2(0f, 1000f), frames: 6);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ContentThatShrinksIsPulledBackAndContentThatFitsStaysAtTheTop()
    {
        var scroll = MakeScrollView();
        scroll.VerticalNormalizedPosition = 0f;

        // Two rows stay active, 100 units in a 200-high view, so there is nothing left to scroll.
        for (int i = 2; i < 10; i++) scroll.Content.Transform.GetChild(i).SceneObject.SetActive(false);
        // The new content height takes effect in a frame, so one must run before the position is
        // read.
        Host.RunFrame();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.Equal(460f, scroll.Content.ScreenRect.YMax, 3);
        Host.Scroll(Inside, -3f);
        Assert.Equal(460f, scroll.Content.ScreenRect.YMax, 3);
    }
}
