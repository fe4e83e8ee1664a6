namespace Hextrail.Raylib.UserInterface;

using System.Runtime.CompilerServices;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib.Rendering;

/// <summary>
/// The topmost interface element that paints every pixel of the window opaquely: a plain rectangle
/// or a picture with no see-through pixel, unclipped, over the whole window, at full alpha. Nothing
/// drawn before it can show, so neither the world nor the elements under it need drawing.
/// </summary>
internal static class WindowCover
{
    // Multisampling looks at points at least an eighth of a pixel inside each pixel: a rectangle that
    // falls short of the window's edge by less than that still covers every one of them.
    private const float EDGE_SLACK = 0.1f;

    private static readonly ConditionalWeakTable<Texture, StrongBox<(int version, bool opaque)>> opaqueTextures = new();

    /// <summary>The index of the cover in <paramref name="elements"/> (drawing order), or -1 when nothing covers the window.</summary>
    public static int Topmost(IReadOnlyList<UiElement> elements, Rect window)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (Covers(elements[i], window)) return i;
        return -1;
    }

    private static bool Covers(UiElement element, Rect window)
    {
        if (element.Graphic is not Image image || !Reaches(element.Clip, window) || !Reaches(element.Placement.ScreenRect, window)) return false;
        if (image.Material is { Texture: { } texture } material)
            return Opaque(Graphic.Multiply(image.DrawColor, material.Color)) && Opaque(texture);
        // A sprite has a shape of its own (rounded corners, an outline): only a plain rectangle fills its rectangle.
        return image.DrawSprite == null && Opaque(image.DrawColor);
    }

    private static bool Reaches(Rect rect, Rect window) =>
        rect.X <= window.X + EDGE_SLACK && rect.Y <= window.Y + EDGE_SLACK && rect.XMax >= window.XMax - EDGE_SLACK && rect.YMax >= window.YMax - EDGE_SLACK;

    // What is drawn: the colour as the window gets it, a byte a channel.
    private static bool Opaque(Color color) => color.ToRaylib().A == byte.MaxValue;

    private static bool Opaque(Texture texture)
    {
        var known = opaqueTextures.GetValue(texture, _ => new StrongBox<(int, bool)>((-1, false)));
        if (known.Value.version != texture.Version)
        {
            var pixels = texture.Pixels;
            bool opaque = true;
            for (int i = 3; i < pixels.Length && opaque; i += 4) opaque = pixels[i] == byte.MaxValue;
            known.Value = (texture.Version, opaque);
        }
        return known.Value.opaque;
    }
}
