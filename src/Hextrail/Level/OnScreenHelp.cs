using Hextrail.Accessibility;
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

    private const float BUTTON_SIZE = 52f;
    private const float BUTTON_GAP = 12f;
    private const float TOOLTIP_SIZE = 20f;
    private const float TOOLTIP_HEIGHT = 34f;
    private const float LINE_SIZE = 28f;
    private const float NUDGE_SIZE = 24f;

    /// <summary>The small buttons share the back button's middle line.</summary>
    private const float BUTTON_TOP = LevelInterface.BUTTON_MARGIN + (LevelInterface.BUTTON_SIZE - BUTTON_SIZE) / 2f;

    private static Color Text => AccessibilitySettings.highContrast ? Color.White : LevelPalette.TEXT;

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
        var sprite = new Sprite
        {
            Name = name,
            CornerRadius = BUTTON_SIZE,
            Icon = icon,
            IconColor = LevelPalette.BUTTON_ICON,
            IconScale = 0.6f,
        };
        var button = Ui.Button(name, canvas, sprite, LevelPalette.BUTTON);
        float right = LevelInterface.BUTTON_MARGIN + fromRight * (BUTTON_SIZE + BUTTON_GAP);
        button.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-right, -BUTTON_TOP), new Vec2(BUTTON_SIZE));
        button.AddListener(onClick);

        var plateSprite = new Sprite { Name = "tooltip", CornerRadius = 8f };
        var plate = Ui.Image(name + "Tooltip", canvas, plateSprite, LevelPalette.BACKGROUND.WithAlpha(0f));
        plate.RaycastTarget = false;
        plate.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-right, -BUTTON_TOP - BUTTON_SIZE - 8f), new Vec2(TOOLTIP_HEIGHT, TOOLTIP_HEIGHT));
        var label = Ui.Label("text", plate.SceneObject, tooltip, TOOLTIP_SIZE, Text.WithAlpha(0f));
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
        lines.rollLine = CentredLine(canvas, "rollLine", IntroLines.ROLL_TEXT, LINE_SIZE, new Vec2(0.5f, 0f), 112f);
        lines.coverLine = CentredLine(canvas, "coverLine", IntroLines.COVER_TEXT, LINE_SIZE, new Vec2(0.5f, 0f), 64f);
    }

    private static void AddDeadEndNudge(SceneObject canvas)
    {
        var nudge = new SceneObject("deadEndNudge").AddComponent<DeadEndNudge>();
        nudge.words = CentredLine(canvas, "deadEndWords", DeadEndNudge.TEXT, NUDGE_SIZE, new Vec2(0.5f, 1f), -BUTTON_TOP - BUTTON_SIZE / 2f);
        nudge.words.Color = nudge.words.Color.WithAlpha(0f);
        var ring = new SceneObject("deadEndRing", nudge.SceneObject);
        nudge.ring = ring.AddComponent<MeshRenderer>();
        nudge.ring.Mesh = HintLooks.TapRing;
        nudge.ring.SharedMaterial = LevelPalette.Glowing(HintLooks.TAP_MARKER.WithAlpha(0f), HintLooks.TAP_MARKER_GLOW, "deadEndRing");
        nudge.ring.Enabled = false;
    }

    /// <summary>A line of text centred across the screen, its middle <paramref name="height"/> from the anchored edge.</summary>
    private static Label CentredLine(SceneObject canvas, string name, string text, float size, Vec2 anchor, float height)
    {
        var label = Ui.Label(name, canvas, text, size, Text);
        label.Alignment = TextAnchor.MiddleCenter;
        label.WordWrap = false;
        label.RaycastTarget = false;
        var rect = label.GetComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vec2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vec2(0f, height);
        rect.SizeDelta = new Vec2(900f, size * 1.6f);
        return label;
    }
}
