using System.Globalization;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>
/// The S key renders the main camera once into <see cref="renderTexture"/> and writes it as a PNG in
/// the working directory, named from the game time and the target's size. The window's size plays no part.
/// </summary>
public sealed class Screenshotter : Behaviour
{
    public const int DEFAULT_WIDTH = 1920;
    public const int DEFAULT_HEIGHT = 1080;
    public const string FILE_SUFFIX = "-screenshot.png";

    public RenderTarget renderTexture = new(DEFAULT_WIDTH, DEFAULT_HEIGHT);

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.S)) TakeScreenshot();
    }

    public void TakeScreenshot()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("Screenshot not taken: there is no main camera.");
            return;
        }
        if (renderTexture is not { IsUsable: true })
        {
            Log.Warning($"Screenshot not taken: the render target ({renderTexture?.ToString() ?? "none"}) has no pixels.");
            return;
        }
        int width = renderTexture.Width, height = renderTexture.Height;

        // The capture aims the camera at its own target, reads it back and gives the screen its
        // output and active target again before it returns, so a failed write below leaves both restored.
        var image = CameraCapture.Render(camera, width, height);
        string fileName = FileName(Time.Now, width, height);
        try
        {
            File.WriteAllBytes(fileName, image.EncodePng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not saved: could not write '{Path.GetFullPath(fileName)}': {e.Message}");
            return;
        }
        Log.Info($"Screenshot saved: {width}w {height}h");
    }

    /// <summary>For example "12.5 1920w 1080h-screenshot.png": the time in the float's shortest form, with a point.</summary>
    public static string FileName(float gameTime, int width, int height) =>
        $"{gameTime.ToString(CultureInfo.InvariantCulture)} {width}w {height}h{FILE_SUFFIX}";
}
