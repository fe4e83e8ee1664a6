namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>
/// Stacks the active children from the top, each as wide as the layout less its padding. A child
/// with a label is as tall as its text; a child that is itself a fitting layout as tall as its
/// stack; any other child keeps its own height. With <see cref="FitHeight"/> the layout grows to
/// hold the stack, as scroll-view content does.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; }
    public float Padding { get; set; }
    public bool FitHeight { get; set; }

    /// <summary>Places the children for this width; returns the height of the stack with its padding.</summary>
    internal float Arrange(float width)
    {
        float inner = MathF.Max(0f, width - 2f * Padding);
        float y = Padding;
        bool first = true;
        foreach (var child in Transform.Children)
        {
            var obj = child.SceneObject;
            var rect = obj.GetComponent<RectTransform>();
            if (!obj.ActiveSelf || rect == null) continue;
            if (!first) y += Spacing;
            first = false;
            float height = HeightOf(obj, rect, inner);
            rect.AnchorMin = new Vec2(0f, 1f);
            rect.AnchorMax = new Vec2(1f, 1f);
            rect.Pivot = new Vec2(0.5f, 1f);
            rect.AnchoredPosition = new Vec2(0f, -y);
            rect.SizeDelta = new Vec2(-2f * Padding, height);
            y += height;
        }
        float total = y + Padding;
        if (FitHeight && GetComponent<RectTransform>() is { } own) own.SizeDelta = new Vec2(own.SizeDelta.X, total);
        return total;
    }

    private static float HeightOf(SceneObject child, RectTransform rect, float width)
    {
        if (child.GetComponent<Label>() is { Enabled: true } label) return label.PreferredHeight(width);
        if (child.GetComponent<VerticalLayout>() is { Enabled: true, FitHeight: true } nested) return nested.Arrange(width);
        return rect.SizeDelta.Y;
    }
}
