using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Look;

/// <summary>
/// The one look of every screen's controls: graphite panels and round buttons with a lighter edge,
/// ink text, and amber for what the pointer is on. A pointed control's tint turns its ink amber and
/// warms its plate with it, so every control shows pointing the same way.
/// </summary>
public static class InterfaceStyle
{
    public static readonly Color PANEL = Palette.GRAPHITE;
    public static readonly Color EDGE = Palette.GRAPHITE_EDGE;
    public static readonly Color TEXT = Palette.INK;
    public static readonly Color QUIET = Palette.INK_DIM;
    public static readonly Color FOCUS = Palette.AMBER;
    public static readonly Color TITLE = Palette.AMBER;

    public const float EDGE_WIDTH = 1f;
    public const float PANEL_CORNER = 12f;
    public const float PLATE_CORNER = 8f;

    /// <summary>Every panel and button casts the same soft shadow, down and away from the lamp.</summary>
    public static readonly Color SHADOW = Palette.SHADOW.WithAlpha(0.55f);
    public static readonly Vec2 SHADOW_FALL = new(1f, -3f);
    public const float SHADOW_SOFTNESS = 5f;

    public static readonly Color POINTED = Taking(TEXT, FOCUS);
    public static readonly Color PRESSED = new(0.8f, 0.8f, 0.8f);

    public static Sprite Panel(string name) => new()
    {
        Name = name, Fill = PANEL, CornerRadius = PANEL_CORNER, Outline = EDGE, OutlineWidth = EDGE_WIDTH,
        Shadow = SHADOW, ShadowOffset = SHADOW_FALL, ShadowSoftness = SHADOW_SOFTNESS,
    };

    /// <summary>A small plate for a tooltip or a caption, a little see-through.</summary>
    public static Sprite Plate(string name) => new()
    {
        Name = name, Fill = PANEL.WithAlpha(0.94f), CornerRadius = PLATE_CORNER, Outline = EDGE, OutlineWidth = EDGE_WIDTH,
        Shadow = SHADOW, ShadowOffset = SHADOW_FALL, ShadowSoftness = SHADOW_SOFTNESS,
    };

    public static Sprite RoundButton(string name, SpriteIcon icon) => new()
    {
        Name = name, Fill = PANEL, CornerRadius = InterfaceGrid.BUTTON, Outline = EDGE, OutlineWidth = EDGE_WIDTH,
        Icon = icon, IconColor = TEXT, IconScale = 0.45f,
        Shadow = SHADOW, ShadowOffset = SHADOW_FALL, ShadowSoftness = SHADOW_SOFTNESS,
    };

    /// <summary>A button with a caption: round ends, the same plate as a round button.</summary>
    public static Sprite Pill(string name) => new()
    {
        Name = name, Fill = PANEL, CornerRadius = InterfaceGrid.PILL, Outline = EDGE, OutlineWidth = EDGE_WIDTH,
        Shadow = SHADOW, ShadowOffset = SHADOW_FALL, ShadowSoftness = SHADOW_SOFTNESS,
    };

    /// <summary>What is chosen in a list or a column of tools: the plate warmed towards amber and edged with it.</summary>
    public static Sprite Chosen(string name, float corner) => new()
    {
        Name = name, Fill = Color.Lerp(PANEL, FOCUS, 0.14f), CornerRadius = corner, Outline = FOCUS.WithAlpha(0.8f), OutlineWidth = EDGE_WIDTH,
    };

    /// <summary>A centred line of quiet text on the bottom margin, across the window less its margins: what a screen's keys and clicks do.</summary>
    public static Label BottomLine(string name, SceneObject parent, float size)
    {
        var line = Ui.Label(name, parent, "", size, QUIET);
        line.Alignment = TextAnchor.MiddleCenter;
        line.RaycastTarget = false;
        var rect = line.GetComponent<RectTransform>();
        rect.AnchorMin = Vec2.Zero;
        rect.AnchorMax = new Vec2(1f, 0f);
        rect.Pivot = new Vec2(0.5f, 0f);
        rect.AnchoredPosition = new Vec2(0f, InterfaceGrid.MARGIN);
        rect.SizeDelta = new Vec2(-2f * InterfaceGrid.MARGIN, InterfaceGrid.LineHeight(size));
        return line;
    }

    /// <summary>The control shows pointing and pressing as every other does.</summary>
    public static T Pointable<T>(T control) where T : Selectable
    {
        control.HoverTint = POINTED;
        control.PressedTint = Multiply(POINTED, PRESSED);
        return control;
    }

    /// <summary>The tint that turns <paramref name="from"/> into <paramref name="to"/> (tints may brighten past 1).</summary>
    public static Color Taking(Color from, Color to) => new(to.R / from.R, to.G / from.G, to.B / from.B);

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
