using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>A line of help that shows beside a button while the pointer is over it.</summary>
public sealed class Tooltip : Behaviour
{
    private const float WIDTH = 360f;
    private const float PADDING = 8f;
    private const float FONT_SIZE = 17f;

    public Button button;
    public SceneObject tip;

    /// <summary>
    /// Adds the tooltip to a button: to its right (<paramref name="beside"/>) or above it, right-aligned
    /// with it, for buttons at the screen's bottom edge.
    /// </summary>
    public static void Add(Button button, string text, bool beside)
    {
        var backdrop = Ui.Image("tooltip", button.SceneObject, null, EditorPalette.TOOLTIP);
        backdrop.RaycastTarget = false;
        var label = Ui.Label("text", backdrop.SceneObject, text, FONT_SIZE, LevelPalette.TEXT);
        label.RaycastTarget = false;
        label.GetComponent<RectTransform>().Stretch(PADDING);
        var size = new Vec2(WIDTH, label.PreferredHeight(WIDTH - 2f * PADDING) + 2f * PADDING);
        var rect = backdrop.GetComponent<RectTransform>();
        if (beside)
        {
            rect.AnchorMin = rect.AnchorMax = new Vec2(1f, 0.5f);
            rect.Pivot = new Vec2(0f, 0.5f);
            rect.AnchoredPosition = new Vec2(10f, 0f);
        }
        else
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vec2(1f, 1f);
            rect.Pivot = new Vec2(1f, 0f);
            rect.AnchoredPosition = new Vec2(0f, 8f);
        }
        rect.SizeDelta = size;
        backdrop.SceneObject.SetActive(false);
        var tooltip = button.SceneObject.AddComponent<Tooltip>();
        tooltip.button = button;
        tooltip.tip = backdrop.SceneObject;
    }

    protected override void OnFrame() => tip.SetActive(button.IsHovered);
}
