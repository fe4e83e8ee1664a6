using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;

namespace Hextrail.Level;

/// <summary>The rings that show a player where to go: teal on the hex of the next move, gold on the tail segment to tap.</summary>
public static class HintLooks
{
    public static readonly Color MOVE_MARKER = LevelPalette.MOTE;
    public static readonly Color MOVE_MARKER_GLOW = Color.FromHex("#3FA892");
    public static readonly Color TAP_MARKER = Palette.AMBER;
    public static readonly Color TAP_MARKER_GLOW = Color.FromHex("#9A6A1C");

    private static readonly Lazy<Mesh> moveRing = new(() => Meshes.HexRing(0.8f, 0.58f));
    private static readonly Lazy<Mesh> tapRing = new(() => Meshes.HexRing(0.95f, 0.8f));

    public static Mesh MoveRing => moveRing.Value;
    public static Mesh TapRing => tapRing.Value;
}
