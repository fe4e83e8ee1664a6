/*
 * Checks how canvas scale, anchors, pivots, insets, local scale and vertical stacking turn into
 * rectangles. Tests place elements under Root, sometimes after resizing the host, and compare
 * exact numbers. ScreenRect is in screen pixels and Rect in canvas units, so at scale 1 they agree
 * and at scale 2 they differ. Y grows upwards.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

public class CanvasLayoutTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1920 by 720 that is min(1.5,
    /// 1) = 1, and the canvas then takes the whole window size divided by the scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    [InlineData(1920, 720, 1f, 1920f, 720f)] // wider than the reference: more room at the sides
    [InlineData(1280, 1440, 1f, 1280f, 1440f)] // taller: more room above and below
    public void CanvasScalesSoTheReferenceAreaFits(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        Host.Resize(width, height);

        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vec2(canvasWidth, canvasHeight), Canvas.Size);
    }

    [Fact]
    public void CentredPanelAtAnchoredHeight550IsAboveTheReferenceScreen()
    {
        var panel = Ui.Element("panel", Root);
        panel.SizeDelta = new Vec2(900f, 380f);

        panel.AnchoredPosition = new Vec2(0f, 550f);
        // The panel's centre is at 360 + 550 = 910, and half its height of 380 puts the bottom at
        // 720, just at the top edge.
        Assert.Equal(720f, panel.ScreenRect.Y);

        panel.AnchoredPosition = Vec2.Zero;
        Assert.Equal(new Vec2(640f, 360f), panel.ScreenRect.Center);
    }

    /// <summary>
    /// Anchored to the top, the panel's bottom ends 550 - 540 = 10 units above the screen whatever
    /// the window's height. One anchored to the centre would come into view on taller windows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1440)]
    public void PanelHangingFromTheTopHidesAt550OnEveryWindowShape(int width, int height)
    {
        Host.Resize(width, height);
        var panel = Ui.Element("panel", Root).Place(new Vec2(0.5f, 1f), Vec2.Zero, new Vec2(900f, 540f));

        Assert.Equal(height, panel.ScreenRect.YMax, 3);
        panel.AnchoredPosition = new Vec2(0f, 550f);
        Assert.True(panel.ScreenRect.Y >= height, $"panel bottom at {panel.ScreenRect.Y} on a {height}-high screen");
    }

    [Fact]
    public void AnchorsPivotAndInsetsResolveInCanvasUnitsWithYUp()
    {
        Host.Resize(2560, 1440);
        var corner = Ui.Element("corner", Root).Place(new Vec2(0f, 1f), new Vec2(20f, -30f), new Vec2(100f, 50f));
        var frame = Ui.Element("frame", Root).Stretch(inset: 10f);
        var inner = Ui.Element("inner", frame.SceneObject).Stretch(inset: 5f);

        // At scale 2 the corner offset of (20, -30) becomes 40 pixels right and 60 down, and the
        // rectangle's y is its bottom edge. The inner insets add up in canvas units: 10 + 5 = 15
        // on each side, leaving 1280 - 30 = 1250.
        Assert.Equal(new Rect(40f, 1440f - 60f - 100f, 200f, 100f), corner.ScreenRect);
        Assert.Equal(new Rect(20f, 20f, 2520f, 1400f), frame.ScreenRect);
        Assert.Equal(new Rect(15f, 15f, 1250f, 690f), inner.Rect);
    }

    [Fact]
    public void LocalScaleScalesAnElementAndItsChildrenAboutItsPivot()
    {
        var button = Ui.Element("button", Root).Place(new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(200f, 100f));
        var child = Ui.Element("child", button.SceneObject).Place(new Vec2(1f, 1f), Vec2.Zero, new Vec2(20f, 20f));

        button.Transform.LocalScale = new Vec3(1.5f, 1.5f, 1f);

        // Scaled about its centre (640, 360), the button measures 300 by 150. Its top right corner
        // moves to (790, 435), and the child hanging there grows to 30 by 30, so it starts at
        // (760, 405).
        Assert.Equal(new Rect(490f, 285f, 300f, 150f), button.ScreenRect);
        Assert.Equal(new Rect(760f, 405f, 30f, 30f), child.ScreenRect);
    }

    [Fact]
    public void VerticalLayoutStacksActiveChildrenAndFitsItsHeight()
    {
        var list = Ui.Element("list", Root).Place(new Vec2(0f, 1f), Vec2.Zero, new Vec2(300f, 10f));
        var layout = list.SceneObject.AddComponent<VerticalLayout>();
        layout.Padding = 10f;
        layout.Spacing = 4f;
        layout.FitHeight = true;
        var first = Ui.Element("first", list.SceneObject);
        first.SizeDelta = new Vec2(0f, 40f);
        var hidden = Ui.Element("hidden", list.SceneObject);
        hidden.SceneObject.SetActive(false);
        var text = Ui.Label("text", list.SceneObject, "two\nlines", 20f, Color.White);

        // Lays out the tree directly, with no frame run.
        UiLayout.Refresh(Root);

        Assert.Equal(new Rect(10f, 720f - 50f, 280f, 40f), first.Rect);
        float textHeight = 20f * FixedFontMetrics.LINE_HEIGHT * 2f;
        // The text begins 10 + 40 + 4 = 54 below the top. The hidden child takes neither height
        // nor spacing, or this offset would be larger.
        Assert.Equal(new Rect(10f, 720f - 54f - textHeight, 280f, textHeight), text.GetComponent<RectTransform>().Rect);
        Assert.Equal(10f + 40f + 4f + textHeight + 10f, list.Rect.Height);
    }
}
