using Hextrail.Platform;
using Hextrail.Raylib.Rendering;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

namespace Hextrail.Raylib.UserInterface;

/// <summary>
/// Draws every live canvas of the loaded scenes over the world, in sort order: images as painted
/// sprites, labels with the shipped font, scroll views clipped to their viewports. <see cref="Load"/>
/// after the window opens (it also gives labels the real font's metrics), <see cref="Unload"/>
/// before it closes.
/// </summary>
public static class UiRenderer
{
    private static UiFonts fonts;
    private static SpritePainter sprites;
    private static TextPainter text;
    private static IFontMetrics headlessMetrics;

    public static void Load()
    {
        if (fonts != null) return;
        fonts = new UiFonts();
        sprites = new SpritePainter();
        text = new TextPainter(fonts);
        headlessMetrics = FontMetrics.Current;
        FontMetrics.Current = fonts;
    }

    public static void Draw()
    {
        if (fonts == null) return;
        UiLayout.RefreshAll();
        Rect? clip = null;
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var element in UiTree.InDrawOrder())
        {
            var wanted = element.Clip == screen ? (Rect?)null : element.Clip;
            if (wanted != clip)
            {
                if (clip != null) EndScissorMode();
                if (wanted is { } c) BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(Screen.Height - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                clip = wanted;
            }
            switch (element.Graphic)
            {
                case Image { Material.Texture: not null } textured:
                    DrawTextured(textured, WindowRect(element.Placement.ScreenRect));
                    break;
                case Image image:
                    sprites.Draw(image.DrawSprite, WindowRect(element.Placement.ScreenRect), element.Placement.Frame.Scale.Y, image.DrawColor);
                    break;
                case Label label:
                    text.Draw(label, element.Placement);
                    break;
            }
        }
        if (clip != null) EndScissorMode();
    }

    public static void Unload()
    {
        if (fonts == null) return;
        FontMetrics.Current = headlessMetrics;
        sprites.Dispose();
        fonts.Dispose();
        fonts = null;
        sprites = null;
        text = null;
    }

    // Texture coordinates run from the top-left like the meshes', so an offset scrolls both the same way.
    private static void DrawTextured(Image image, Rectangle rect)
    {
        var material = image.Material;
        var texture = GpuResources.TextureOf(material.Texture);
        var source = new Rectangle(material.TextureOffset.X * texture.Width, material.TextureOffset.Y * texture.Height, texture.Width, texture.Height);
        DrawTexturePro(texture, source, rect, System.Numerics.Vector2.Zero, 0f, Graphic.Multiply(image.DrawColor, material.Color).ToRaylib());
    }

    // Screen rectangles are y up from the bottom; the window's are y down from the top.
    private static Rectangle WindowRect(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);
}
