using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal.Build;

/// <summary>
/// The console's palette and drawn looks: a graphite device with a deep teal screen, soft white
/// text and warm amber accents. Enabled and disabled button looks are separate sprites because
/// the console reads a button's state from the sprite it shows.
/// </summary>
public static class ConsoleLooks
{
    public static readonly Color FRAME = Palette.GRAPHITE;
    public static readonly Color FRAME_EDGE = Palette.GRAPHITE_EDGE;
    public static readonly Color SCREEN = Color.FromHex("#0C1618");
    public static readonly Color SCREEN_GLOW = Color.FromHex("#2F6F68");
    public static readonly Color ENGRAVING = Color.FromHex("#8A94A3");
    public static readonly Color TITLE = Color.FromHex("#F0C27A");
    public static readonly Color BODY = Color.White;
    public static readonly Color CAPTION = Color.FromHex("#D9ECE8");
    public static readonly Color STATUS_LIGHT = Color.FromHex("#6FE0B0");
    public static readonly Color WARNING = Color.FromHex("#F0D6D6");

    public static Sprite Frame() => new()
    {
        Name = "consoleFrame", Fill = FRAME, CornerRadius = 16f, Outline = FRAME_EDGE, OutlineWidth = 2f,
    };

    public static Sprite Screen() => new()
    {
        Name = "consoleScreen", Fill = SCREEN, CornerRadius = 8f, Outline = SCREEN_GLOW, OutlineWidth = 1.5f,
    };

    public static Sprite Plain(string name, float cornerRadius) => new() { Name = name, CornerRadius = cornerRadius };

    public static Sprite ChapterButton() => new()
    {
        Name = "chapterButton", Fill = Color.FromHex("#143235"), CornerRadius = 6f, Outline = SCREEN_GLOW, OutlineWidth = 1f,
    };

    /// <summary>A navigation key lit up: teal with a bright symbol.</summary>
    public static Sprite Enabled(string name, SpriteIcon icon) => new()
    {
        Name = name, Fill = Color.FromHex("#2E6E69"), CornerRadius = 7f, Outline = Color.FromHex("#5FB3A8"), OutlineWidth = 1.5f,
        Icon = icon, IconColor = Color.FromHex("#EAF6F3"), IconScale = 0.6f,
    };

    /// <summary>The same key unlit: graphite with a faint symbol, plainly not pressable.</summary>
    public static Sprite Disabled(string name, SpriteIcon icon) => new()
    {
        Name = name, Fill = Color.FromHex("#252A31"), CornerRadius = 7f, Outline = Color.FromHex("#363D48"), OutlineWidth = 1.5f,
        Icon = icon, IconColor = Color.FromHex("#56606A"), IconScale = 0.6f,
    };

    public static Sprite Close() => new()
    {
        Name = "close", Fill = Color.FromHex("#3E3238"), CornerRadius = 10f, Outline = Color.FromHex("#6A4C56"), OutlineWidth = 1.5f,
        Icon = SpriteIcon.Cross, IconColor = Color.FromHex("#F0D0D6"), IconScale = 0.5f,
    };

    public static Sprite Pill(string name, Color fill, Color outline) => new()
    {
        Name = name, Fill = fill, CornerRadius = 100f, Outline = outline, OutlineWidth = outline.A > 0f ? 1f : 0f,
    };
}
