namespace Hextrail.Platform.Rendering;

using Hextrail.Platform.Scenes;

/// <summary>
/// On a camera: shows the world in square blocks, <see cref="BlockCount"/> of them across the
/// screen's width (512 on a 1280-pixel screen is nearly sharp, 8 is a few big squares). Switched by
/// <see cref="Component.Enabled"/>.
/// </summary>
public sealed class PixelationEffect : Component
{
    public const float DEFAULT_BLOCK_COUNT = 512f;

    public float BlockCount { get; set; } = DEFAULT_BLOCK_COUNT;

    /// <summary>Keeps the picture sharp whatever <see cref="Component.Enabled"/> says: for players who asked for less motion.</summary>
    public bool Suppressed { get; set; }

    /// <summary>The size in blocks of an image of the given pixel size: never finer than the pixels, never below one block.</summary>
    public (int Width, int Height) Resolution(int width, int height)
    {
        int w = Math.Clamp((int)MathF.Round(BlockCount, MidpointRounding.AwayFromZero), 1, width);
        int h = Math.Clamp((int)MathF.Round(w * (height / (float)width), MidpointRounding.AwayFromZero), 1, height);
        return (w, h);
    }
}
