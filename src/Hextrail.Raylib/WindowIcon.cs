namespace Hextrail.Raylib;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformColor = Hextrail.Platform.Rendering.Color;
using PlatformTexture = Hextrail.Platform.Rendering.Texture;

/// <summary>
/// The game's icon, drawn here: a tile with a glowing tail dot, in the game's colours. The window
/// shows it at 64 px; the desktop's menus take the same art at their own sizes.
/// </summary>
public static class WindowIcon
{
    private const int WINDOW_SIZE = 64;

    internal static unsafe void Apply()
    {
        var icon = Draw(WINDOW_SIZE);
        fixed (byte* pixels = icon.Pixels)
            SetWindowIcon(new Image { Data = pixels, Width = WINDOW_SIZE, Height = WINDOW_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>The art at any size: laid out on a 64 px square, it scales with the square.</summary>
    public static PlatformTexture Draw(int size)
    {
        float scale = size / (float)WINDOW_SIZE, centre = size / 2f;
        var icon = new PlatformTexture(size, size, "icon");
        icon.FillRegularPolygon(centre, centre, 31f * scale, 6, 0f, PlatformColor.FromHex("#F1E4CC"));
        icon.FillRegularPolygon(centre, centre, 26f * scale, 6, 0f, PlatformColor.FromHex("#34425A"));
        icon.FillCircle(centre, centre, 10f * scale, PlatformColor.FromHex("#3FB8A6"));
        return icon;
    }
}
