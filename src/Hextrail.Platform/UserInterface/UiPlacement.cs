namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;

/// <summary>Maps canvas units to screen pixels: pixel = Offset + Scale * point.</summary>
public readonly record struct UiFrame(Vec2 Offset, Vec2 Scale)
{
    public Vec2 Apply(Vec2 point) => Offset + Scale * point;

    public Rect Apply(Rect rect) => Rect.FromMinMax(Apply(rect.Min), Apply(rect.Max));

    /// <summary>This frame after first scaling by <paramref name="scale"/> about <paramref name="pivot"/>.</summary>
    public UiFrame ScaledAbout(Vec2 pivot, Vec2 scale) => new(Offset + Scale * (pivot - scale * pivot), Scale * scale);
}

/// <summary>
/// Where an element lies: its rectangle in canvas units (anchors resolve against the parent's
/// rectangle in the same units) and the frame that takes it to the screen, which carries the
/// canvas scale and the local scales of the element and its ancestors.
/// </summary>
public readonly record struct UiPlacement(Rect Rect, UiFrame Frame)
{
    public Rect ScreenRect => Frame.Apply(Rect);

    /// <summary>The placement of any object: under a canvas in canvas units, elsewhere in plain screen pixels.</summary>
    public static UiPlacement Of(SceneObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null) return OfCanvas(canvas);
        var parent = obj.Transform.Parent;
        var parentPlacement = parent == null
            ? new UiPlacement(new Rect(0f, 0f, Screen.Width, Screen.Height), new UiFrame(Vec2.Zero, Vec2.One))
            : Of(parent.SceneObject);
        return OfChild(parentPlacement, obj);
    }

    internal static UiPlacement OfCanvas(Canvas canvas)
    {
        var size = canvas.Size;
        return new UiPlacement(new Rect(0f, 0f, size.X, size.Y), new UiFrame(Vec2.Zero, new Vec2(canvas.ScaleFactor)));
    }

    /// <summary>An object without a rect transform takes its parent's placement.</summary>
    internal static UiPlacement OfChild(UiPlacement parent, SceneObject obj)
    {
        var rectTransform = obj.GetComponent<RectTransform>();
        if (rectTransform == null) return parent;
        var rect = rectTransform.RectIn(parent.Rect);
        var pivot = rect.Min + rectTransform.Pivot * rect.Size;
        var scale = obj.Transform.LocalScale;
        return new UiPlacement(rect, parent.Frame.ScaledAbout(pivot, new Vec2(scale.X, scale.Y)));
    }
}
