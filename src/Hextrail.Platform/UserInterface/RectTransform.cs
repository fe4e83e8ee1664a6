namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>
/// Layout of a user-interface element inside its parent's rectangle. The anchors are fractions of
/// the parent's rectangle (0,0 bottom-left, 1,1 top-right); the pivot is the element's own point
/// that <see cref="AnchoredPosition"/> places, measured in canvas units from the anchor point, y up.
/// The size is the anchors' span plus <see cref="SizeDelta"/>. The object's local scale scales the
/// element and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vec2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vec2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vec2 AnchoredPosition { get; set; }
    public Vec2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in canvas units (before local scales).</summary>
    public Rect Rect => UiPlacement.Of(SceneObject).Rect;

    /// <summary>The rectangle on the screen in pixels, y up, after the canvas and local scales.</summary>
    public Rect ScreenRect => UiPlacement.Of(SceneObject).ScreenRect;

    /// <summary>Fills the parent's rectangle, less <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vec2.Zero;
        AnchorMax = Vec2.One;
        Pivot = new Vec2(0.5f, 0.5f);
        AnchoredPosition = Vec2.Zero;
        SizeDelta = new Vec2(-2f * inset);
        return this;
    }

    /// <summary>A fixed-size element whose anchor and pivot are the same point of the parent (0,0 bottom-left .. 1,1 top-right).</summary>
    public RectTransform Place(Vec2 anchor, Vec2 position, Vec2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal Rect RectIn(Rect parent)
    {
        var anchorLow = parent.Min + AnchorMin * parent.Size;
        var anchorHigh = parent.Min + AnchorMax * parent.Size;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var min = pivotAt - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
