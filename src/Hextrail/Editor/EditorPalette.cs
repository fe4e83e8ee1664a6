using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>The editor's own colours: what a level never shows (the waiting spare piece, the guides, refusals, the pointer's place) and its panel and buttons.</summary>
public static class EditorPalette
{
    public static readonly Color SPARE_PIECE = Color.FromHex("#8E8576");
    public static readonly Color GUIDE = Color.FromHex("#192130");
    public static readonly Color PROBLEM = LevelPalette.REFUSAL;
    public static readonly Color PROBLEM_GLOW = LevelPalette.REFUSAL_GLOW;
    public static readonly Color PANEL = Color.FromHex("#0E131DCC");
    public static readonly Color TOOL = Color.FromHex("#2A3448");
    public static readonly Color TOOL_CHOSEN = LevelPalette.ACCENT;
    public static readonly Color TOOLTIP = Color.FromHex("#0E131DF0");
    public static readonly Color CURSOR = Color.FromHex("#D8E2F0");
}
