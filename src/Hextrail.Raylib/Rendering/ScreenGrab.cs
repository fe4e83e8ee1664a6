namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using static Raylib_cs.Raylib;

/// <summary>The picture now on the window's back buffer, e.g. the last frame before quitting.</summary>
internal static class ScreenGrab
{
    public static void SavePng(string path)
    {
        try
        {
            // Whatever raylib still holds in its batch belongs in the picture too.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            RaylibCapture.ReadPixels(LoadImageFromScreen(), "Screen").SavePng(path);
            Log.Info($"screenshot written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot '{path}': {e.Message}");
        }
    }
}
