using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The one palette of the puzzle levels: slate tiles on a night-blue ground, a cream piece, a teal tail.</summary>
public static class LevelPalette
{
    public static readonly Color BACKGROUND = Palette.GROUND;
    public static readonly Color TILE = Palette.SLATE;
    public static readonly Color TILE_ALTERNATE = Palette.SLATE_DEEP;
    public static readonly Color WALL = Palette.STONE;
    public static readonly Color WALL_GLOW = Color.FromHex("#10161F");
    public static readonly Color PIECE = Palette.PORCELAIN;
    public static readonly Color ACCENT = Palette.AMBER_DEEP;
    public static readonly Color ACCENT_GLOW = Color.FromHex("#1A1206");
    public static readonly Color TAIL = Palette.TEAL;
    public static readonly Color TAIL_GLOW = Color.FromHex("#0A2E29");
    public static readonly Color TAIL_RIM = Color.FromHex("#2A6A63");
    public static readonly Color TAIL_RIM_GLOW = Color.FromHex("#0E2E2B");
    public static readonly Color REFUSAL = Palette.CORAL;
    public static readonly Color REFUSAL_GLOW = Color.FromHex("#7A1E18");
    public static readonly Color MOTE = Palette.TEAL_LIGHT;
    public static readonly Color BUTTON = Color.FromHex("#5A6B86");
    public static readonly Color BUTTON_ICON = Palette.GROUND;
    public static readonly Color TEXT = Palette.INK;

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };
}
