namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>
/// Vertical scrolling of a content element inside a viewport. The content hangs from the
/// viewport's top edge; scrolling moves it up. The normalised position is 1 at the top and 0 at
/// the bottom. The wheel over the view and a drag that starts on it both scroll.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private Vec2 dragStartPointer;
    private float dragStartOffset;

    public RectTransform Viewport { get; set; }
    public RectTransform Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 48f;

    /// <summary>How far the content extends past the viewport, in canvas units (0 when it fits).</summary>
    public float ScrollRange
    {
        get
        {
            if (Content != null) UiLayout.Refresh(Content.SceneObject);
            return RangeAsLaidOut;
        }
    }

    private float RangeAsLaidOut =>
        Viewport == null || Content == null ? 0f : MathF.Max(0f, Content.Rect.Height - Viewport.Rect.Height);

    /// <summary>1 shows the top of the content, 0 its bottom; values outside 0..1 are clamped.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range > 0f ? 1f - Math.Clamp(Offset, 0f, range) / range : 1f;
        }
        set => Offset = (1f - Math.Clamp(value, 0f, 1f)) * ScrollRange;
    }

    /// <summary>The normalised position as (horizontal, vertical); the view scrolls only vertically, so x reads 0.</summary>
    public Vec2 NormalizedPosition
    {
        get => new(0f, VerticalNormalizedPosition);
        set => VerticalNormalizedPosition = value.Y;
    }

    // Distance the content's top has moved up past the viewport's top.
    private float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content == null) return;
            Content.AnchorMin = new Vec2(0f, 1f);
            Content.AnchorMax = new Vec2(1f, 1f);
            Content.Pivot = new Vec2(0.5f, 1f);
            Content.AnchoredPosition = new Vec2(0f, value);
        }
    }

    /// <summary>Wheel notches, positive towards the top.</summary>
    internal void Scroll(float notches) => Offset = Math.Clamp(Offset - notches * ScrollSensitivity, 0f, ScrollRange);

    /// <summary>Keeps the content within range after its size changed.</summary>
    internal void Clamp()
    {
        if (Content != null) Offset = Math.Clamp(Offset, 0f, RangeAsLaidOut);
    }

    void IDragHandler.BeginDrag(Vec2 pointer)
    {
        dragStartPointer = pointer;
        dragStartOffset = Offset;
    }

    void IDragHandler.Drag(Vec2 pointer)
    {
        if (Content == null) return;
        float pixelsPerUnit = UiPlacement.Of(Content.SceneObject).Frame.Scale.Y;
        if (pixelsPerUnit <= 0f) return;
        // Content follows the pointer: dragging up reveals what lies below.
        Offset = Math.Clamp(dragStartOffset + (pointer.Y - dragStartPointer.Y) / pixelsPerUnit, 0f, ScrollRange);
    }
}
