using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;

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

    private const float MARGIN = 16f;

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
        var panel = new EditorPanel(canvas,
            Line(canvas, "title", 24f, LevelPalette.TEXT, MARGIN / 2f),
            Line(canvas, "board", 20f, LevelPalette.TEXT, MARGIN / 2f + 34f),
            Line(canvas, "message", 20f, LevelPalette.TEXT, MARGIN / 2f + 64f));
        var keys = Ui.Label("keys", canvas, keyHelp, 17f, LevelPalette.TEXT.WithAlpha(0.75f));
        var rect = keys.GetComponent<RectTransform>();
        rect.AnchorMin = Vec2.Zero;
        rect.AnchorMax = new Vec2(1f, 0f);
        rect.Pivot = Vec2.Zero;
        rect.AnchoredPosition = new Vec2(MARGIN, MARGIN / 2f);
        rect.SizeDelta = new Vec2(-2f * MARGIN, KEYS_HEIGHT - MARGIN);
        keys.RaycastTarget = false;
        return panel;
    }

    public void ShowMessage(string text, bool refused)
    {
        Message.Text = text;
        Message.Color = refused ? EditorPalette.PROBLEM : LevelPalette.TEXT;
    }

    private static Label Line(SceneObject canvas, string name, float size, Color color, float fromTop)
    {
        var label = Ui.Label(name, canvas, "", size, color);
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
