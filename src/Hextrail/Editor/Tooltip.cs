using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Editor;

/// <summary>A line of help that shows beside a button while the pointer is over it.</summary>
public sealed class Tooltip : Behaviour
{
    private const float WIDTH = 360f;
    private const float PADDING = InterfaceGrid.GAP;

    public Button button;
    public SceneObject tip;

    /// <summary>
    /// Adds the tooltip to a button: to its right (<paramref name="beside"/>) or above it, right-aligned
    /// with it, for buttons at the screen's bottom edge. It lies beside the button rather than in it,
    /// so the button's pointed tint stays the button's own.
    /// </summary>
    public static void Add(Button button, string text, bool beside)
    {
        var buttonRect = button.GetComponent<RectTransform>();
        var backdrop = Ui.Image("tooltip", button.Transform.Parent.SceneObject, InterfaceStyle.Plate("tooltip"), Color.White);
        backdrop.RaycastTarget = false;
        var label = Ui.Label("text", backdrop.SceneObject, text, InterfaceGrid.SMALL_SIZE, EditorPalette.TEXT);
        label.RaycastTarget = false;
        label.GetComponent<RectTransform>().Stretch(PADDING);
        var rect = backdrop.GetComponent<RectTransform>();
        // The button's own corner, from the point both are anchored to.
        var buttonMin = buttonRect.AnchoredPosition - buttonRect.Pivot * buttonRect.SizeDelta;
        var buttonSize = buttonRect.SizeDelta;
        rect.AnchorMin = buttonRect.AnchorMin;
        rect.AnchorMax = buttonRect.AnchorMax;
        rect.Pivot = beside ? new Vec2(0f, 0.5f) : new Vec2(1f, 0f);
        rect.AnchoredPosition = beside
            ? buttonMin + new Vec2(buttonSize.X + InterfaceGrid.GAP, buttonSize.Y / 2f)
            : buttonMin + new Vec2(buttonSize.X, buttonSize.Y + InterfaceGrid.GAP);
        rect.SizeDelta = new Vec2(WIDTH, label.PreferredHeight(WIDTH - 2f * PADDING) + 2f * PADDING);
        backdrop.SceneObject.SetActive(false);
        var tooltip = button.SceneObject.AddComponent<Tooltip>();
        tooltip.button = button;
        tooltip.tip = backdrop.SceneObject;
    }

    protected override void OnFrame() => tip.SetActive(button.IsHovered);
}
