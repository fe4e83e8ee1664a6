using Hextrail.Raylib;

namespace Hextrail.DevTools;

/// <summary>The --icons DIR switch: the window icon's art as PNGs at the sizes desktop icon themes ask for, for the package.</summary>
public static class IconExport
{
    public static readonly int[] SIZES = { 16, 32, 48, 64, 128, 256, 512 };

    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (int size in SIZES) WindowIcon.Draw(size).SavePng(Path.Combine(folder, $"hextrail-{size}.png"));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hextrail.DevTools: cannot write the icons into '{folder}': {e.Message}");
            return 2;
        }
    }
}
