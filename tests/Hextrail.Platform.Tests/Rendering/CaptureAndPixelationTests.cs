/*
 * Checks the picture made without a window: the size and colours of CameraCapture images, the
 * background gradient from Camera.BackgroundAt, and the block grid PixelationEffect works out for
 * a given screen size. Colours that go through blending or an image are compared with
 * ColorComparer, which allows a small difference in each channel.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

public class CaptureAndPixelationTests : EngineTest
{
    [Fact]
    public void HeadlessCaptureIsTheClearColourAtTheAskedSizeWhateverTheScreen()
    {
        Host.Resize(300, 200);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The clear colour has zero alpha, but the captured pixel must be opaque. Pixel (63, 31)
        // is the last of a 64 by 32 image, so the fill has to reach the far corner.
        camera.ClearColor = new Color(0.2f, 0.4f, 0.6f, 0f);

        var image = CameraCapture.Render(camera, 64, 32);

        Assert.Equal((64, 32), (image.Width, image.Height));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.GetPixel(63, 31), new ColorComparer());
    }

    // The lamp's pool of light: lightest near the top middle, the edge colour in the bottom corners.
    [Fact]
    public void BackgroundFallsFromTheClearColourNearTheTopMiddleToTheEdgeColourAtTheCorners()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.4f, 0.5f, 0.6f, 0f);
        // Until an edge colour is set the background is flat, so even a corner gives the clear
        // colour.
        Assert.Equal(new Color(0.4f, 0.5f, 0.6f), camera.BackgroundAt(new Vec2(1f, 0f)));

        camera.ClearColorEdge = new Color(0f, 0.1f, 0.2f);
        Assert.Equal(new Color(0.4f, 0.5f, 0.6f), camera.BackgroundAt(Camera.BACKGROUND_CENTRE));
        Assert.Equal(new Color(0f, 0.1f, 0.2f), camera.BackgroundAt(Vec2.Zero), new ColorComparer());
        Assert.Equal(new Color(0f, 0.1f, 0.2f), camera.BackgroundAt(new Vec2(1f, 0f)), new ColorComparer());
        var topCorner = camera.BackgroundAt(new Vec2(0f, 1f)).R;
        // A top corner is nearer the light's centre than a bottom one, so its red lies strictly
        // between the edge's 0 and the centre's 0.4.
        Assert.InRange(topCorner, 0.05f, 0.35f);
        // Eleven heights from 0.78 down to 0 in steps of 0.078; being equal to its own descending
        // sort means the red never rises on the way down.
        var down = Enumerable.Range(0, 11).Select(i => camera.BackgroundAt(new Vec2(0.5f, 0.78f - i * 0.078f)).R).ToList();
        Assert.Equal(down.OrderDescending(), down);

        var image = CameraCapture.Render(camera, 50, 50);
        // Image rows count from the top while BackgroundAt counts up from the bottom, so row 11 of
        // 50 is near height 0.78 and row 40 is near the bottom.
        Assert.True(image.GetPixel(25, 11).R > image.GetPixel(25, 40).R, "headless, the capture shows the gradient too");
        Assert.Equal(1f, image.GetPixel(0, 49).A);
    }

    [Theory]
    [InlineData(512f, 1280, 720, 512, 288)]
    [InlineData(368f, 1280, 720, 368, 207)]
    [InlineData(8f, 1280, 720, 8, 5)]
    [InlineData(8.4f, 1024, 768, 8, 6)]
    [InlineData(4000f, 1280, 720, 1280, 720)]
    [InlineData(0.2f, 800, 600, 1, 1)]
    public void BlockCountIsBlocksAcrossTheWidth(float blocks, int width, int height, int wide, int high)
    {
        var effect = new SceneObject("camera").AddComponent<PixelationEffect>();
        effect.BlockCount = blocks;

        // The height keeps the blocks square: 368 · 720 / 1280 = 207, and 8 gives 4.5, rounded up
        // to 5. Counts are limited to between 1 and the screen's own width, as 0.2 and 4000 show.
        Assert.Equal((wide, high), effect.Resolution(width, height));
    }

    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            MathF.Abs(x.R - y.R) < 0.01f && MathF.Abs(x.G - y.G) < 0.01f && MathF.Abs(x.B - y.B) < 0.01f && MathF.Abs(x.A - y.A) < 0.01f;
        /// <summary>
        /// Colours that count as equal must share a hash, and with a tolerance no hash of the
        /// channels could promise that, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
