using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The one palette of the puzzle levels: slate tiles on a night-blue ground, a cream piece, a teal tail.</summary>
public static class LevelPalette
{
    public static readonly Color BACKGROUND = Color.FromHex("#0E131D");
    public static readonly Color TILE = Color.FromHex("#3B4A61");
    public static readonly Color TILE_ALTERNATE = Color.FromHex("#34425A");
    public static readonly Color WALL = Color.FromHex("#76839A");
    public static readonly Color WALL_GLOW = Color.FromHex("#10161F");
    public static readonly Color PIECE = Color.FromHex("#C2B49B");
    public static readonly Color ACCENT = Color.FromHex("#B98A48");
    public static readonly Color ACCENT_GLOW = Color.FromHex("#1A1206");
    public static readonly Color TAIL = Color.FromHex("#2E8F81");
    public static readonly Color TAIL_GLOW = Color.FromHex("#0A2E29");
    public static readonly Color TAIL_RIM = Color.FromHex("#2A6A63");
    public static readonly Color TAIL_RIM_GLOW = Color.FromHex("#0E2E2B");
    public static readonly Color REFUSAL = Color.FromHex("#E0645A");
    public static readonly Color REFUSAL_GLOW = Color.FromHex("#7A1E18");
    public static readonly Color MOTE = Color.FromHex("#9BF0DE");
    public static readonly Color BUTTON = Color.FromHex("#5A6B86");
    public static readonly Color BUTTON_ICON = Color.FromHex("#0E131D");
    public static readonly Color TEXT = Color.FromHex("#C7CFDC");

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };
}
