namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>
/// Brings layouts up to date: vertical stacks, then scroll views kept within range. Runs before
/// the event system reads the pointer and before a canvas is drawn, and on demand for a subtree.
/// </summary>
public static class UiLayout
{
    public static void RefreshAll()
    {
        foreach (var canvas in Canvas.Live()) Refresh(canvas.SceneObject);
    }

    /// <summary>Arranges every outermost layout in the subtree, then clamps its scroll views.</summary>
    public static void Refresh(SceneObject root)
    {
        Arrange(root);
        ClampScrollViews(root);
    }

    private static void ClampScrollViews(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<ScrollView>() is { Enabled: true } scroll) scroll.Clamp();
        foreach (var child in obj.Transform.Children) ClampScrollViews(child.SceneObject);
    }

    private static void Arrange(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<VerticalLayout>() is { Enabled: true } layout && !ArrangedByParent(obj, layout))
            layout.Arrange(UiPlacement.Of(obj).Rect.Width);
        foreach (var child in obj.Transform.Children) Arrange(child.SceneObject);
    }

    // A fitting layout directly inside another is sized and arranged by that one.
    private static bool ArrangedByParent(SceneObject obj, VerticalLayout layout) =>
        layout.FitHeight && obj.Transform.Parent?.SceneObject.GetComponent<VerticalLayout>() is { Enabled: true };
}
