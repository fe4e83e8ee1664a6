namespace Hextrail.Platform.Input;

/// <summary>Size of the game's drawing surface in pixels.</summary>
public static class Screen
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;

    public static int Width { get; internal set; } = DEFAULT_WIDTH;
    public static int Height { get; internal set; } = DEFAULT_HEIGHT;

    internal static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset() => Resize(DEFAULT_WIDTH, DEFAULT_HEIGHT);
}
