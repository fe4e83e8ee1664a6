namespace Hextrail.Raylib;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformColor = Hextrail.Platform.Rendering.Color;
using PlatformTexture = Hextrail.Platform.Rendering.Texture;

/// <summary>The window's icon, drawn here: a tile with a glowing tail dot, in the game's colours.</summary>
internal static class WindowIcon
{
    private const int SIZE = 64;

    public static unsafe void Apply()
    {
        var icon = new PlatformTexture(SIZE, SIZE, "icon");
        icon.FillRegularPolygon(SIZE / 2f, SIZE / 2f, 31f, 6, 0f, PlatformColor.FromHex("#F1E4CC"));
        icon.FillRegularPolygon(SIZE / 2f, SIZE / 2f, 26f, 6, 0f, PlatformColor.FromHex("#34425A"));
        icon.FillCircle(SIZE / 2f, SIZE / 2f, 10f, PlatformColor.FromHex("#3FB8A6"));
        fixed (byte* pixels = icon.Pixels)
            SetWindowIcon(new Image { Data = pixels, Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
