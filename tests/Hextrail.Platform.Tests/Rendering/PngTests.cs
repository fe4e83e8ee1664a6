/*
 * Checks the PNG encoder by decoding its output and comparing pixels, both for raw RGBA arrays and
 * for a texture saved to disk, and checks that it refuses bad input.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Rendering;

public class PngTests
{
    // Flat runs, gradients and noise make the encoder pick each of its row filters.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 5)]
    [InlineData(64, 48)]
    public void EncodedImageDecodesToTheSamePixels(int width, int height)
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(7);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                // Math.Max keeps a one-pixel-wide image from dividing by zero.
                rgba[i] = (byte)(x * 255 / Math.Max(1, width - 1));
                rgba[i + 1] = y < height / 2 ? (byte)90 : (byte)random.Next(256);
                rgba[i + 2] = (byte)((x + y) % 7 * 30);
                rgba[i + 3] = (byte)(x % 3 == 0 ? 255 : random.Next(256));
            }

        var (w, h, decoded) = PngDecoder.Decode(Png.Encode(width, height, rgba));

        Assert.Equal((width, height), (w, h));
        Assert.Equal(rgba, decoded);
    }

    [Fact]
    public void TextureSavesItsPixelsTopRowFirst()
    {
        var texture = new Texture(2, 2);
        texture.SetPixel(0, 0, Color.White);
        texture.SetPixel(1, 1, new Color(1f, 0f, 0f, 0.5f));
        string path = Path.Combine(Path.GetTempPath(), $"hextrail-png-{Guid.NewGuid():N}.png");
        try
        {
            texture.SavePng(path);
            var (_, _, rgba) = PngDecoder.Decode(File.ReadAllBytes(path));
            // Pixel (0, 0) comes first and (1, 1) last; the two untouched pixels are transparent
            // black. Alpha 0.5 becomes 128, and red stays 255, not scaled by alpha.
            Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 255, 0, 0, 128 }, rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// In the first case the byte count fits the zero width, so the size itself is refused. In the
    /// second, 2 x 2 pixels need 16 bytes and get 15.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(2, 2, 15)]
    public void WrongSizeOrByteCountIsRefused(int width, int height, int bytes) =>
        Assert.Throws<ArgumentException>(() => Png.Encode(width, height, new byte[bytes]));
}
