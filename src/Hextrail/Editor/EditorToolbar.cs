using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Editor;

/// <summary>
/// The level editor's buttons: a column of tools down the left edge, the chosen one lit, and a row of
/// commands along the bottom right. Each button's tooltip names its key.
/// </summary>
public sealed class EditorToolbar
{
    /// <summary>Canvas units the column of tools takes from the screen's left edge.</summary>
    public const float WIDTH = MARGIN + TOOL_SIZE_X;

    private const float TOOL_SIZE_X = 132f;
    private const float COMMAND_SIZE_X = 104f;
    private const float SIZE_Y = InterfaceGrid.PILL;
    private const float GAP = InterfaceGrid.GAP / 2f;
    private const float MARGIN = InterfaceGrid.MARGIN;

    // One sprite each: a tool's look is swapped between them, and pictures are kept by sprite.
    private static readonly Sprite LOOK = InterfaceStyle.Pill("editorButton");
    private static readonly Sprite CHOSEN = InterfaceStyle.Chosen("chosenTool", InterfaceGrid.PILL);

    private readonly Dictionary<EditorTool, Button> tools = new();

    private EditorToolbar() { }

    public Button Undo { get; private set; }
    public Button Redo { get; private set; }
    public Button FrameBoard { get; private set; }
    public Button PlayTest { get; private set; }
    public Button Save { get; private set; }
    public Button Leave { get; private set; }

    public Button ToolButton(EditorTool tool) => tools[tool];

    public static EditorToolbar Build(SceneObject canvas)
    {
        var toolbar = new EditorToolbar();
        float y = -EditorPanel.TOP_HEIGHT - MARGIN;
        foreach (var info in EditorToolInfo.ALL)
        {
            var button = MakeButton(canvas, info.Name, new Vec2(0f, 1f), new Vec2(MARGIN, y), new Vec2(TOOL_SIZE_X, SIZE_Y));
            Tooltip.Add(button, info.Tooltip, beside: true);
            toolbar.tools[info.Tool] = button;
            y -= SIZE_Y + GAP;
        }

        // Right to left from the bottom right corner, above the line of keys.
        float x = -MARGIN;
        Button Command(string caption, string tooltip)
        {
            var button = MakeButton(canvas, caption, new Vec2(1f, 0f), new Vec2(x, EditorPanel.KEYS_HEIGHT), new Vec2(COMMAND_SIZE_X, SIZE_Y));
            Tooltip.Add(button, tooltip, beside: false);
            x -= COMMAND_SIZE_X + GAP;
            return button;
        }
        toolbar.Leave = Command("Leave", "Leave (Esc): back to where the editor was opened from; asks first if there are unsaved changes");
        toolbar.Save = Command("Save", "Save (S): write the level to its file");
        toolbar.PlayTest = Command("Play-test", "Play-test (P): play the board as it is now; Esc comes back");
        toolbar.FrameBoard = Command("Frame", "Frame the board (B): bring the whole board into view");
        toolbar.Redo = Command("Redo", "Redo (Ctrl+Y or Ctrl+Shift+Z): make the undone edit again");
        toolbar.Undo = Command("Undo", "Undo (Ctrl+Z): take the last edit back");
        return toolbar;
    }

    /// <summary>Lights the chosen tool, and lets undo and redo be pressed only when there is something to undo or redo.</summary>
    public void Show(EditorTool chosen, bool canUndo, bool canRedo)
    {
        foreach (var (tool, button) in tools)
        {
            button.GetComponent<Image>().Sprite = tool == chosen ? CHOSEN : LOOK;
            button.SceneObject.GetComponentInChildren<Label>().Color = tool == chosen ? InterfaceStyle.FOCUS : EditorPalette.TEXT;
        }
        Undo.Interactable = canUndo;
        Redo.Interactable = canRedo;
    }

    private static Button MakeButton(SceneObject canvas, string caption, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var button = InterfaceStyle.Pointable(Ui.Button(caption.ToLowerInvariant() + "Button", canvas, LOOK, Color.White, caption, InterfaceGrid.TEXT_SIZE, EditorPalette.TEXT));
        var rect = button.GetComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vec2(anchor.X, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return button;
    }
}
