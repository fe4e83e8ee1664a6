namespace Hextrail.Platform.Input;

/// <summary>Size of the game's drawing surface in pixels.</summary>
public static class Screen
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;

    public static int Width { get; internal set; } = DEFAULT_WIDTH;
    public static int Height { get; internal set; } = DEFAULT_HEIGHT;

    /// <summary>
    /// Screen pixels to one pixel of the reference resolution (the default size, which canvases lay
    /// out on), fitted as a canvas fits it: 1 at 1280x720, 3 at 3840x2160.
    /// </summary>
    public static float ReferenceScale => MathF.Min(Width / (float)DEFAULT_WIDTH, Height / (float)DEFAULT_HEIGHT);

    internal static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset() => Resize(DEFAULT_WIDTH, DEFAULT_HEIGHT);
}
