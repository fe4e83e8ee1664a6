namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Raylib.Rendering;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// Draws every live canvas of the loaded scenes over the world, in sort order: images as painted
/// sprites, labels with the shipped font, scroll views clipped to their viewports. A graphic that
/// keeps its look is drawn from an off-screen picture of itself, pixel for pixel what drawing it
/// afresh would give; what lies under an opaque cover of the whole window is left out.
/// <see cref="Load"/> after the window opens, with the fonts whose metrics the
/// labels are laid out with, <see cref="Unload"/> before it closes.
/// </summary>
public static class UiRenderer
{
    private static UiFonts fonts;
    private static SpritePainter sprites;
    private static TextPainter text;
    private static PictureAtlas atlas;
    private static PictureCache<SpritePicture> spritePictures;
    private static PictureCache<TextPicture> textPictures;
    private static int frame;
    private static List<UiElement> elements;

    internal static void Load(UiFonts withFonts)
    {
        if (fonts != null) return;
        fonts = withFonts;
        sprites = new SpritePainter();
        text = new TextPainter(fonts);
        atlas = new PictureAtlas();
        spritePictures = new PictureCache<SpritePicture>();
        textPictures = new PictureCache<TextPicture>();
    }

    /// <summary>Whether this frame's interface paints over the whole window opaquely, so that the world beneath need not be drawn.</summary>
    public static bool CoversWindow { get; private set; }

    /// <summary>
    /// Lays the canvases out and paints the pictures of graphics that have settled. Call before the
    /// frame's drawing begins: painting reads its pictures back, which waits for whatever has been
    /// drawn before it. <see cref="Draw"/> prepares by itself if this was not called.
    /// </summary>
    public static void Prepare()
    {
        if (fonts == null) return;
        UiLayout.RefreshAll();
        elements = UiTree.InDrawOrder();
        int cover = WindowCover.Topmost(elements, new Rect(0f, 0f, Screen.Width, Screen.Height));
        CoversWindow = cover >= 0;
        if (cover > 0) elements.RemoveRange(0, cover);
        frame++;
        foreach (var element in elements) Prepare(element);
    }

    /// <summary>Draws what <see cref="Prepare"/> laid out this frame.</summary>
    public static void Draw()
    {
        if (fonts == null) return;
        if (elements == null) Prepare();
        Rect? clip = null;
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var element in elements)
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
                    spritePictures.For(image, frame).Draw(sprites, atlas);
                    break;
                case Label label:
                    textPictures.For(label, frame).Draw(atlas);
                    break;
            }
        }
        if (clip != null) EndScissorMode();
        elements = null;
        spritePictures.ForgetUnused(frame);
        textPictures.ForgetUnused(frame);
    }

    private static void Prepare(UiElement element)
    {
        switch (element.Graphic)
        {
            case Image { Material.Texture: not null }:
                break;
            case Image image:
                var rect = WindowRect(element.Placement.ScreenRect);
                spritePictures.For(image, frame).Prepare(sprites, atlas, image.DrawSprite, rect, element.Placement.Frame.Scale.Y, image.DrawColor);
                break;
            case Label label:
                textPictures.For(label, frame).Prepare(text, atlas, label, element.Placement);
                break;
        }
    }

    public static void Unload()
    {
        if (fonts == null) return;
        CoversWindow = false;
        atlas.Dispose();
        sprites.Dispose();
        fonts.Dispose();
        fonts = null;
        sprites = null;
        text = null;
        atlas = null;
        spritePictures = null;
        textPictures = null;
        elements = null;
    }

    // Texture coordinates run from the top-left like the meshes', so an offset scrolls both the same way.
    private static void DrawTextured(Image image, Rectangle rect)
    {
        var color = Graphic.Multiply(image.DrawColor, image.Material.Color).ToRaylib();
        // A hidden picture (a cutscene's, waiting) would cost a window's worth of blending for nothing.
        if (color.A == 0) return;
        var material = image.Material;
        var texture = GpuResources.TextureOf(material.Texture);
        var source = new Rectangle(material.TextureOffset.X * texture.Width, material.TextureOffset.Y * texture.Height, texture.Width, texture.Height);
        DrawTexturePro(texture, source, rect, System.Numerics.Vector2.Zero, 0f, color);
    }

    // Screen rectangles are y up from the bottom; the window's are y down from the top.
    private static Rectangle WindowRect(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);
}
