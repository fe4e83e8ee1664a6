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
        camera.ClearColor = new Color(0.2f, 0.4f, 0.6f, 0f);

        var image = CameraCapture.Render(camera, 64, 32);

        Assert.Equal((64, 32), (image.Width, image.Height));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.GetPixel(63, 31), new ColorComparer());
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

        Assert.Equal((wide, high), effect.Resolution(width, height));
    }

    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            MathF.Abs(x.R - y.R) < 0.01f && MathF.Abs(x.G - y.G) < 0.01f && MathF.Abs(x.B - y.B) < 0.01f && MathF.Abs(x.A - y.A) < 0.01f;
        public int GetHashCode(Color c) => 0;
    }
}
