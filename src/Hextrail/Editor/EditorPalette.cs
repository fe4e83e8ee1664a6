using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>The editor's own colours: what a level never shows (the waiting spare piece, the guides, refusals, the pointer's place) and and its panel's.</summary>
public static class EditorPalette
{
    public static readonly Color SPARE_PIECE = Color.FromHex("#8E8576");
    public static readonly Color GUIDE = Color.FromHex("#192130");
    public static readonly Color PROBLEM = LevelPalette.REFUSAL;
    public static readonly Color PROBLEM_GLOW = LevelPalette.REFUSAL_GLOW;
    public static readonly Color PANEL = InterfaceStyle.PANEL.WithAlpha(0.92f);
    public static readonly Color PANEL_EDGE = InterfaceStyle.EDGE;
    public static readonly Color TEXT = InterfaceStyle.TEXT;
    public static readonly Color QUIET = InterfaceStyle.QUIET;
    public static readonly Color CURSOR = Color.FromHex("#D8E2F0");
}
