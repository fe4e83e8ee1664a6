namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>
/// A horizontal slider. Its own rectangle is the track: a press anywhere on it moves the value
/// under the pointer, and dragging follows the pointer. The fill (stretched from the left) and the
/// handle (centred on the value) are child elements that the slider places.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private readonly List<Action<float>> valueListeners = new();
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public RectTransform FillRect { get; set; }
    public RectTransform HandleRect { get; set; }

    public float MinValue
    {
        get => minValue;
        set { minValue = value; SetValueWithoutNotify(this.value); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; SetValueWithoutNotify(this.value); }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; SetValueWithoutNotify(this.value); }
    }

    /// <summary>Setting it clamps (and rounds) the value and tells the listeners when it changed.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            if (this.value == before) return;
            foreach (var listener in valueListeners.ToArray()) listener(this.value);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the left end.</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    public void AddListener(Action<float> onValueChanged) => valueListeners.Add(onValueChanged);

    public void RemoveAllListeners() => valueListeners.Clear();

    public void SetValueWithoutNotify(float newValue)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        value = newValue;
        PlaceParts();
    }

    /// <summary>Moves the fill's right edge and the handle's anchor to the value.</summary>
    internal void PlaceParts()
    {
        float t = NormalizedValue;
        if (FillRect != null) FillRect.AnchorMax = new Vec2(t, FillRect.AnchorMax.Y);
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vec2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vec2(t, HandleRect.AnchorMax.Y);
        }
    }

    void IDragHandler.BeginDrag(Vec2 pointer) => FollowPointer(pointer);

    void IDragHandler.Drag(Vec2 pointer) => FollowPointer(pointer);

    private void FollowPointer(Vec2 pointer)
    {
        var track = UiPlacement.Of(SceneObject).ScreenRect;
        if (track.Width <= 0f) return;
        float t = Math.Clamp((pointer.X - track.X) / track.Width, 0f, 1f);
        Value = minValue + t * (maxValue - minValue);
    }
}
