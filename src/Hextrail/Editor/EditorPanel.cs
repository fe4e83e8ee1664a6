using Hextrail.Look;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Editor;

/// <summary>
/// The editor's text: which file is open and whether it has unsaved changes, what the board is
/// (counts and the solver's verdict, or what keeps it from being a level), the last command's
/// result, and the keys.
/// </summary>
public sealed class EditorPanel
{
    /// <summary>Canvas units the panel takes at the top of the screen, the line of keys at the bottom, and that line with the command buttons over it.</summary>
    public const float TOP_HEIGHT = 104f;
    public const float KEYS_HEIGHT = 56f;
    public const float BOTTOM_HEIGHT = KEYS_HEIGHT + 48f;

    private const float MARGIN = InterfaceGrid.MARGIN;

    private EditorPanel(SceneObject canvas, Label title, Label board, Label message)
    {
        Canvas = canvas;
        Title = title;
        Board = board;
        Message = message;
    }

    public SceneObject Canvas { get; }
    public Label Title { get; }
    public Label Board { get; }
    public Label Message { get; }

    /// <summary>The panel, with a line at the bottom that lists the keys.</summary>
    public static EditorPanel Build(string keyHelp)
    {
        var canvas = Ui.Canvas("editorCanvas").SceneObject;
        var backdrop = Ui.Image("panelBackdrop", canvas, null, EditorPalette.PANEL);
        // It takes the clicks on it, so that nothing is placed on the board out of sight beneath it.
        Row(backdrop.GetComponent<RectTransform>(), 0f, TOP_HEIGHT, 0f);
        var edge = Ui.Image("panelEdge", backdrop.SceneObject, null, EditorPalette.PANEL_EDGE);
        edge.RaycastTarget = false;
        var edgeRect = edge.GetComponent<RectTransform>();
        edgeRect.AnchorMin = Vec2.Zero;
        edgeRect.AnchorMax = new Vec2(1f, 0f);
        edgeRect.Pivot = new Vec2(0.5f, 0f);
        edgeRect.AnchoredPosition = Vec2.Zero;
        edgeRect.SizeDelta = new Vec2(0f, InterfaceStyle.EDGE_WIDTH);
        float top = InterfaceGrid.GAP / 2f;
        var panel = new EditorPanel(canvas,
            Line(canvas, "title", InterfaceGrid.LINE_SIZE, top),
            Line(canvas, "board", InterfaceGrid.TEXT_SIZE, top + 36f),
            Line(canvas, "message", InterfaceGrid.TEXT_SIZE, top + 66f));
        var keys = Ui.Label("keys", canvas, keyHelp, InterfaceGrid.SMALL_SIZE, EditorPalette.QUIET);
        var rect = keys.GetComponent<RectTransform>();
        rect.AnchorMin = Vec2.Zero;
        rect.AnchorMax = new Vec2(1f, 0f);
        rect.Pivot = Vec2.Zero;
        rect.AnchoredPosition = new Vec2(MARGIN, InterfaceGrid.GAP / 2f);
        rect.SizeDelta = new Vec2(-2f * MARGIN, KEYS_HEIGHT - InterfaceGrid.GAP);
        keys.RaycastTarget = false;
        return panel;
    }

    public void ShowMessage(string text, bool refused)
    {
        Message.Text = text;
        Message.Color = refused ? EditorPalette.PROBLEM : EditorPalette.TEXT;
    }

    private static Label Line(SceneObject canvas, string name, float size, float fromTop)
    {
        var label = Ui.Label(name, canvas, "", size, EditorPalette.TEXT);
        Row(label.GetComponent<RectTransform>(), fromTop, size + 10f, MARGIN);
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A band across the top of the screen, <paramref name="fromTop"/> pixels down.</summary>
    private static void Row(RectTransform rect, float fromTop, float height, float inset)
    {
        rect.AnchorMin = new Vec2(0f, 1f);
        rect.AnchorMax = Vec2.One;
        rect.Pivot = new Vec2(0f, 1f);
        rect.AnchoredPosition = new Vec2(inset, -fromTop);
        rect.SizeDelta = new Vec2(-2f * inset, height);
    }
}
