namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface.Text;

/// <summary>
/// Builds user-interface objects in code. Every element gets a rect transform (centred, 100 x 100
/// until placed); the composite controls come wired to their parts.
/// </summary>
public static class Ui
{
    /// <summary>A canvas object with the event system that makes its controls respond.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<EventSystem>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Element(string name, SceneObject parent) =>
        new SceneObject(name, parent).AddComponent<RectTransform>();

    public static Image Image(string name, SceneObject parent, Sprite sprite, Color color)
    {
        var image = Element(name, parent).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Label Label(string name, SceneObject parent, string text, float fontSize, Color color)
    {
        var label = Element(name, parent).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A button showing a sprite; with a caption, a centred label fills it.</summary>
    public static Button Button(string name, SceneObject parent, Sprite sprite, Color color, string caption = null, float fontSize = 24f, Color? captionColor = null)
    {
        var image = Image(name, parent, sprite, color);
        if (caption != null)
        {
            var label = Label("caption", image.SceneObject, caption, fontSize, captionColor ?? Color.White);
            label.Alignment = TextAnchor.MiddleCenter;
            label.GetComponent<RectTransform>().Stretch();
        }
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A horizontal slider: the track is the object's own image, with a fill and a handle as children.</summary>
    public static Slider Slider(string name, SceneObject parent, Sprite track, Sprite fill, Sprite handle, Color trackColor, Color fillColor, Color handleColor, float handleSize)
    {
        var obj = Image(name, parent, track, trackColor).SceneObject;
        var fillImage = Image("fill", obj, fill, fillColor);
        var fillRect = fillImage.GetComponent<RectTransform>().Stretch();
        fillRect.AnchorMax = new Vec2(0f, 1f);
        fillRect.Pivot = new Vec2(0f, 0.5f);
        fillImage.RaycastTarget = false;
        var handleRect = Image("handle", obj, handle, handleColor).GetComponent<RectTransform>();
        handleRect.AnchorMin = new Vec2(0f, 0.5f);
        handleRect.AnchorMax = new Vec2(0f, 0.5f);
        handleRect.SizeDelta = new Vec2(handleSize);
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.PlaceParts();
        return slider;
    }

    /// <summary>
    /// A vertical scroll view: an image that takes the wheel and drags, a clipping viewport filling
    /// it less <paramref name="inset"/>, and content that stacks its children and grows to hold them.
    /// </summary>
    public static ScrollView ScrollView(string name, SceneObject parent, Sprite background, Color color, float inset, float spacing)
    {
        var obj = Image(name, parent, background, color).SceneObject;
        var viewport = Element("viewport", obj).Stretch(inset);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Element("content", viewport.SceneObject);
        content.SizeDelta = Vec2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.FitHeight = true;
        var scroll = obj.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.VerticalNormalizedPosition = 1f;
        return scroll;
    }
}
