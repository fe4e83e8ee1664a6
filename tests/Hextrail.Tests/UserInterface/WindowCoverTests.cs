/*
 * Checks which interface element, if any, hides the whole window, given as an index into the draw
 * order or -1 for none. Each test builds a small canvas, stretches an image over it and asks
 * WindowCover.Topmost. The refused cases each spoil one condition of an otherwise covering image.
 */
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib.UserInterface;

namespace Hextrail.Tests.UserInterface;

public class WindowCoverTests : GameTest
{
    private readonly SceneObject canvas;

    // Made after the base class has reset the engine.
    public WindowCoverTests() => canvas = Ui.Canvas("canvas").SceneObject;

    /// <summary>
    /// Read anew at each use, so it follows the current screen size.
    /// </summary>
    private static Rect Window => new(0f, 0f, Screen.Width, Screen.Height);

    private static int Cover() => WindowCover.Topmost(UiTree.InDrawOrder(), Window);

    private Image FullWindow(string name, Color color, Sprite sprite = null, SceneObject parent = null)
    {
        var image = Ui.Image(name, parent ?? canvas, sprite, color);
        image.GetComponent<RectTransform>().Stretch();
        return image;
    }

    /// <summary>
    /// White throughout except for one inner pixel with the given alpha, so a check of the corners
    /// alone would not find it.
    /// </summary>
    private static Texture Picture(byte alpha)
    {
        var texture = new Texture(4, 4);
        texture.Fill(Color.White);
        texture.SetPixel(2, 1, Color.White.WithAlpha(alpha / 255f));
        return texture;
    }

    [Fact]
    public void AnOpaqueRectangleOverTheWholeWindowIsTheCoverAndWhatLiesAboveItStays()
    {
        Ui.Label("under", canvas, "hidden", 20f, Color.White);
        FullWindow("fade", Color.Black);
        Ui.Label("above", canvas, "shown", 20f, Color.White);

        var elements = UiTree.InDrawOrder();
        int cover = WindowCover.Topmost(elements, Window);

        Assert.Equal("fade", elements[cover].Graphic.SceneObject.Name);
        // Draw order is under, fade, above, so the cover has index 1: the label before it is
        // hidden and the one after it still shows.
        Assert.Equal(1, cover);
    }

    public static TheoryData<string> NotCovers => ["almost opaque", "short of the edge", "a sprite", "clipped", "see-through pixel", "tinted picture"];

    [Theory]
    [MemberData(nameof(NotCovers))]
    public void WhatCouldLetTheWorldShowThroughIsNoCover(string how)
    {
        var image = FullWindow("image", how == "almost opaque" ? Color.Black.WithAlpha(0.99f) : Color.Black,
            sprite: how == "a sprite" ? new Sprite { CornerRadius = 12f } : null);
        if (how == "short of the edge") image.GetComponent<RectTransform>().Stretch(inset: 1f);
        if (how == "clipped")
        {
            // The view is inset by 40 and the image reaches 40 beyond it, so the image's rectangle
            // still fills the window. Only the mask cuts it short, which makes clipping the sole
            // reason for refusal.
            var view = Ui.Element("view", canvas).Stretch(inset: 40f);
            view.SceneObject.AddComponent<RectMask>();
            image.Transform.SetParent(view.Transform, keepWorldPlacement: false);
            image.GetComponent<RectTransform>().Stretch(inset: -40f);
        }
        // An alpha of 254 is the smallest step below opaque. The tinted picture has opaque pixels
        // throughout, and only the material's half-transparent colour lets the world through.
        if (how is "see-through pixel" or "tinted picture")
            image.Material = new Material(how == "tinted picture" ? Color.White.WithAlpha(0.5f) : Color.White) { Texture = Picture(how == "see-through pixel" ? (byte)254 : (byte)255) };

        Assert.Equal(-1, Cover());
    }

    [Fact]
    public void AnOpaquePictureCoversUntilOneOfItsPixelsIsMadeSeeThrough()
    {
        var picture = Picture(255);
        FullWindow("picture", Color.White).Material = new Material(Color.White) { Texture = picture };
        Assert.Equal(0, Cover());

        // The same texture was just found opaque, so an answer remembered from before must not
        // outlive a change to its pixels.
        picture.SetPixel(0, 0, Color.Clear);
        Assert.Equal(-1, Cover());
    }
}
