namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;

/// <summary>A graphic ready to draw or hit: where it lies and the screen rectangle it is clipped to.</summary>
public readonly record struct UiElement(Graphic Graphic, UiPlacement Placement, Rect Clip);

/// <summary>
/// The live graphics of every live canvas in drawing order: canvases by sort order, then each
/// hierarchy depth first, a parent before its children and earlier siblings first. The last
/// element that contains a point is the one on top there.
/// </summary>
public static class UiTree
{
    // The pointer is hit-tested every frame; its element list is kept rather than made anew.
    private static readonly List<UiElement> hitElements = new();

    public static List<UiElement> InDrawOrder()
    {
        var elements = new List<UiElement>();
        Fill(elements);
        return elements;
    }

    private static void Fill(List<UiElement> elements)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var canvas in Canvas.Live()) Collect(canvas.SceneObject, UiPlacement.OfCanvas(canvas), screen, elements);
    }

    /// <summary>The topmost graphic under a screen point that the pointer can hit, or null.</summary>
    public static Graphic Hit(Vec2 point)
    {
        var elements = hitElements;
        elements.Clear();
        Fill(elements);
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Graphic.RaycastTarget && e.Clip.Contains(point) && e.Placement.ScreenRect.Contains(point)) return e.Graphic;
        }
        return null;
    }

    private static void Collect(SceneObject obj, UiPlacement placement, Rect clip, List<UiElement> elements)
    {
        foreach (var component in obj.Components)
            if (component is Graphic { Enabled: true } graphic) elements.Add(new UiElement(graphic, placement, clip));
        if (obj.GetComponent<RectMask>() is { Enabled: true }) clip = clip.Intersect(placement.ScreenRect);
        foreach (var child in obj.Transform.Children)
        {
            var childObj = child.SceneObject;
            // A nested canvas is drawn on its own, in its own order.
            if (!childObj.ActiveSelf || childObj.GetComponent<Canvas>() != null) continue;
            Collect(childObj, UiPlacement.OfChild(placement, childObj), clip, elements);
        }
    }
}
