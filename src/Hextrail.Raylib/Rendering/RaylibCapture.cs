namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformTexture = Hextrail.Platform.Rendering.Texture;

/// <summary>Renders a camera once into an off-screen target and reads it back as an opaque image (the plain view, without pixelation).</summary>
internal sealed class RaylibCapture : ICaptureBackend
{
    private readonly WorldRenderer world;

    public RaylibCapture(WorldRenderer world) => this.world = world;

    public PlatformTexture Render(Hextrail.Platform.Rendering.Camera camera, int width, int height)
    {
        var target = LoadRenderTexture(width, height);
        try
        {
            BeginTextureMode(target);
            world.Draw(camera, width, height);
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            // Targets read back bottom row first.
            ImageFlipVertical(ref image);
            return ReadPixels(image, "Capture");
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    /// <summary>Copies an RGBA image into a texture, frees the image, and makes every pixel opaque (blending leaves alpha below one).</summary>
    public static unsafe PlatformTexture ReadPixels(Raylib_cs.Image image, string name)
    {
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            for (int i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new PlatformTexture(image.Width, image.Height, bytes, name);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
