using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Level;

/// <summary>
/// The help a level shows on screen: undo, restart and hint buttons in the top-right corner, each
/// naming its key in a tooltip; the intro's lines for a first-time player; the dead-end nudge; and
/// the lessons the level teaches when it is solved. All of it lies on the level's canvas, which the
/// final level's ending puts away with the back button.
/// </summary>
public static class OnScreenHelp
{
    public const string UNDO_TOOLTIP = "Undo (U, Backspace or Ctrl+Z)";
    public const string RESTART_TOOLTIP = "Restart (R)";
    public const string HINT_TOOLTIP = "Hint (H)";

    public static void Build(LevelDefinition level, SceneObject canvas, LevelKeys keys)
    {
        // From the right: hint, restart, undo.
        AddButton(canvas, "hintButton", SpriteIcon.Hint, HINT_TOOLTIP, 0, keys.ClickHint);
        AddButton(canvas, "restartButton", SpriteIcon.Restart, RESTART_TOOLTIP, 1, keys.ClickRestart);
        AddButton(canvas, "undoButton", SpriteIcon.Undo, UNDO_TOOLTIP, 2, keys.ClickUndo);
        if (IntroLines.ShownIn(level.Name)) AddIntroLines(canvas);
        AddDeadEndNudge(canvas);

        var lessons = new SceneObject(LevelLessons.OBJECT_NAME).AddComponent<LevelLessons>();
        if (IntroLines.ShownIn(level.Name)) lessons.taught.Add(Lessons.COVER);
        if (level.Shooters.Count > 0) lessons.taught.Add(Lessons.SHOOTER);
        if (level.Multipliers.Count > 0) lessons.taught.Add(Lessons.MULTIPLIER);
        if (level.Stickers.Count > 0) lessons.taught.Add(Lessons.STICKER);
    }

    /// <summary>A round button <paramref name="fromRight"/> places in from the corner, with its tooltip under it.</summary>
    private static void AddButton(SceneObject canvas, string name, SpriteIcon icon, string tooltip, int fromRight, Action onClick)
    {
        var button = LevelButtonLooks.Pointable(Ui.Button(name, canvas, LevelButtonLooks.Button(name, icon), LevelButtonLooks.Idle));
        float right = InterfaceGrid.Inset(fromRight);
        button.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-right, -InterfaceGrid.MARGIN), new Vec2(InterfaceGrid.BUTTON));
        button.AddListener(onClick);

        // Right-aligned under its button, so the plate grows inwards from the corner with its text.
        var plate = Ui.Image(name + "Tooltip", canvas, LevelButtonLooks.Plate, LevelButtonLooks.PlateTint.WithAlpha(0f));
        plate.RaycastTarget = false;
        plate.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-right, -InterfaceGrid.BELOW_ROW), new Vec2(InterfaceGrid.PILL, InterfaceGrid.PILL));
        var label = Ui.Label("text", plate.SceneObject, tooltip, InterfaceGrid.TEXT_SIZE, LevelButtonLooks.Text.WithAlpha(0f));
        label.WordWrap = false;
        label.Alignment = TextAnchor.MiddleCenter;
        label.GetComponent<RectTransform>().Stretch();
        var shown = plate.SceneObject.AddComponent<ButtonTooltip>();
        shown.button = button;
        shown.plate = plate;
        shown.label = label;
    }

    private static void AddIntroLines(SceneObject canvas)
    {
        var lines = new SceneObject("introLines", canvas).AddComponent<IntroLines>();
        // Two lines stacked up from the bottom margin, the first move's over the goal's.
        float line = InterfaceGrid.LineHeight(InterfaceGrid.LINE_SIZE);
        lines.coverLine = CentredLine(canvas, "coverLine", IntroLines.COVER_TEXT, new Vec2(0.5f, 0f), InterfaceGrid.MARGIN + line / 2f);
        lines.rollLine = CentredLine(canvas, "rollLine", IntroLines.ROLL_TEXT, new Vec2(0.5f, 0f), InterfaceGrid.MARGIN + line * 1.5f);
    }

    private static void AddDeadEndNudge(SceneObject canvas)
    {
        var nudge = new SceneObject("deadEndNudge").AddComponent<DeadEndNudge>();
        nudge.words = CentredLine(canvas, "deadEndWords", DeadEndNudge.TEXT, new Vec2(0.5f, 1f), -InterfaceGrid.ROW_MIDDLE);
        nudge.words.Color = nudge.words.Color.WithAlpha(0f);
        var ring = new SceneObject("deadEndRing", nudge.SceneObject);
        nudge.ring = ring.AddComponent<MeshRenderer>();
        nudge.ring.Mesh = HintLooks.TapRing;
        nudge.ring.SharedMaterial = LevelPalette.Glowing(HintLooks.TAP_MARKER.WithAlpha(0f), HintLooks.TAP_MARKER_GLOW, "deadEndRing");
        nudge.ring.Enabled = false;
    }

    /// <summary>
    /// A line of text centred across the screen, its middle <paramref name="height"/> from the anchored
    /// edge, as wide as the room between the corners' buttons.
    /// </summary>
    private static Label CentredLine(SceneObject canvas, string name, string text, Vec2 anchor, float height)
    {
        var label = Ui.Label(name, canvas, text, InterfaceGrid.LINE_SIZE, LevelButtonLooks.Text);
        label.Alignment = TextAnchor.MiddleCenter;
        label.WordWrap = false;
        label.RaycastTarget = false;
        var rect = label.GetComponent<RectTransform>();
        rect.AnchorMin = new Vec2(0f, anchor.Y);
        rect.AnchorMax = new Vec2(1f, anchor.Y);
        rect.Pivot = new Vec2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vec2(0f, height);
        rect.SizeDelta = new Vec2(-2f * InterfaceGrid.CORNER, InterfaceGrid.LineHeight(InterfaceGrid.LINE_SIZE));
        return label;
    }
}
