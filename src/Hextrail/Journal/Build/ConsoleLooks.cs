using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal.Build;

/// <summary>
/// The console's palette and drawn looks: a graphite device with lit edges, a screen glowing
/// teal, ink text and amber titles, in the colours of the game's other panels. Enabled and disabled
/// button looks are separate sprites because the console reads a button's state from the sprite it shows.
/// </summary>
public static class ConsoleLooks
{
    public static readonly Color FRAME = Palette.GRAPHITE;
    public static readonly Color FRAME_EDGE = Palette.GRAPHITE_EDGE;
    public static readonly Color SCREEN = Color.Lerp(Palette.NIGHT, Palette.TEAL, 0.1f);
    public static readonly Color SCREEN_LIT = Color.Lerp(Palette.NIGHT, Palette.TEAL, 0.45f);
    public static readonly Color SCREEN_GLOW = Palette.TEAL;
    public static readonly Color SCREEN_TEXT = Color.Lerp(Palette.TEAL, Palette.TEAL_LIGHT, 0.35f);
    public static readonly Color ENGRAVING = Palette.INK_DIM;
    public static readonly Color TITLE = Palette.AMBER;
    public static readonly Color BODY = Color.White;
    public static readonly Color CAPTION = Palette.INK;
    public static readonly Color STATUS_LIGHT = Palette.TEAL_LIGHT;
    public static readonly Color WARNING = Palette.CORAL;

    /// <summary>A key at rest: graphite a shade darker than the case, so it reads as pressed into it.</summary>
    public static readonly Color KEY = Color.Lerp(Palette.GRAPHITE, Palette.NIGHT, 0.35f);
    public static readonly Color KEY_LIT = Color.Lerp(Palette.GRAPHITE, Palette.TEAL, 0.6f);
    public static readonly Color ROW = Color.Lerp(Palette.NIGHT, Palette.TEAL, 0.2f);

    /// <summary>The device, casting the interface's shadow, a little deeper: it stands higher than a button.</summary>
    public static Sprite Frame() => new()
    {
        Name = "consoleFrame", Fill = FRAME, CornerRadius = 16f, Outline = FRAME_EDGE, OutlineWidth = 2f,
        Shadow = InterfaceStyle.SHADOW, ShadowOffset = 2f * InterfaceStyle.SHADOW_FALL, ShadowSoftness = 2f * InterfaceStyle.SHADOW_SOFTNESS,
    };

    public static Sprite Screen() => new()
    {
        Name = "consoleScreen", Fill = SCREEN, CornerRadius = 8f, Outline = SCREEN_GLOW, OutlineWidth = 1.5f,
    };

    /// <summary>Drawn round the screen: its light on the case.</summary>
    public static Sprite ScreenGlow() => new() { Name = "screenGlow", Fill = Palette.TEAL.WithAlpha(0.12f), CornerRadius = 14f };

    public static Sprite Plain(string name, float cornerRadius) => new() { Name = name, CornerRadius = cornerRadius };

    public static Sprite ChapterButton() => new()
    {
        Name = "chapterButton", Fill = ROW, CornerRadius = 6f, Outline = SCREEN_GLOW.WithAlpha(0.5f), OutlineWidth = 1f,
    };

    /// <summary>A navigation key lit up: teal with a bright symbol.</summary>
    public static Sprite Enabled(string name, SpriteIcon icon) => new()
    {
        Name = name, Fill = KEY_LIT, CornerRadius = 7f, Outline = Palette.TEAL_LIGHT.WithAlpha(0.6f), OutlineWidth = 1.5f,
        Icon = icon, IconColor = Palette.CREAM, IconScale = 0.6f,
    };

    /// <summary>The same key unlit: graphite with a faint symbol, plainly not pressable.</summary>
    public static Sprite Disabled(string name, SpriteIcon icon) => new()
    {
        Name = name, Fill = KEY, CornerRadius = 7f, Outline = FRAME_EDGE, OutlineWidth = 1.5f,
        Icon = icon, IconColor = Color.Lerp(Palette.INK_DIM, Palette.GRAPHITE, 0.45f), IconScale = 0.6f,
    };

    public static Sprite Close() => new()
    {
        Name = "close", Fill = KEY, CornerRadius = 10f, Outline = FRAME_EDGE, OutlineWidth = 1.5f,
        Icon = SpriteIcon.Cross, IconColor = Palette.INK, IconScale = 0.5f,
    };

    public static Sprite Pill(string name, Color fill, Color outline) => new()
    {
        Name = name, Fill = fill, CornerRadius = 100f, Outline = outline, OutlineWidth = outline.A > 0f ? 1f : 0f,
    };
}
