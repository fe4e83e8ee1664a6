namespace Hextrail.Platform.Rendering;

/// <summary>What can draw a camera's view into an off-screen image; the window backend installs one.</summary>
internal interface ICaptureBackend
{
    Texture Render(Camera camera, int width, int height);
}

/// <summary>
/// Renders a camera once into an off-screen image of a fixed size, whatever the window size, and
/// reads the pixels back (row 0 at the top). Without a window the image is the camera's background.
/// </summary>
public static class CameraCapture
{
    internal static ICaptureBackend Backend { get; set; }

    public static Texture Render(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A capture needs a positive size, not {width} x {height}.");
        if (Backend != null) return Backend.Render(camera, width, height);
        var image = new Texture(width, height, "Capture");
        if (camera.ClearColorEdge == null) image.Fill(camera.ClearColor.WithAlpha(1f));
        else
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    image.SetPixel(x, y, camera.BackgroundAt(new Vec2((x + 0.5f) / width, 1f - (y + 0.5f) / height)));
        return image;
    }

    internal static void Reset() => Backend = null;
}
