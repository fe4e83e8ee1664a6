using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's palette: a night-blue table with a faint hex weave, a slate board
/// whose solved hexes glow from teal to violet along the play order, cream hexes waiting to be
/// played, an amber rim round the hex pointed at, and the console in the graphite and teal of its own panel.
/// </summary>
public static class HubLooks
{
    public static readonly Color BACKDROP = Color.FromHex("#0D1119");
    public static readonly Color BACKDROP_CENTRE = Palette.GROUND_LIFT;
    public static readonly Color WEAVE = Color.FromHex("#222B3C");
    public static readonly Color PLATE = Palette.BASE;
    public static readonly Color EMPTY_PLACE = Color.FromHex("#171D29");
    public static readonly Color LINK = Color.FromHex("#4F6A8C");
    public static readonly Color LINK_GLOW = Color.FromHex("#141C28");
    public static readonly Color UNLOCKED = Palette.CREAM;
    public static readonly Color UNLOCKED_GLOW = Color.FromHex("#3A3222");
    public static readonly Color SELECTED = Color.FromHex("#FFF6DC");
    public static readonly Color SELECTED_GLOW = Color.FromHex("#B89A55");
    public static readonly Color HIGHLIGHT = Palette.AMBER;
    public static readonly Color HIGHLIGHT_GLOW = Color.FromHex("#7A4A08");
    public static readonly Color DIMMING = Color.FromHex("#05070B");
    public static readonly Color TITLE = Color.FromHex("#C9D3E2");
    public static readonly Color HINT = Palette.INK_DIM;
    public static readonly Color SPARK = Color.FromHex("#FFE2A0");
    public static readonly Color UNLOCK_SPARK = Palette.TEAL_LIGHT;

    /// <summary>Hue (0..1) of the first and the last puzzle's solved colour.</summary>
    private const float FIRST_HUE = 0.47f;
    private const float LAST_HUE = 0.74f;

    /// <summary>
    /// A solved hex's colour by its place in the play order (0 = first). Bright, because the locked
    /// look is the same colour with its value lowered by 0.8.
    /// </summary>
    public static Color SolvedColor(int place, int count)
    {
        float t = count <= 1 ? 0f : place / (float)(count - 1);
        return Color.HsvToRgb(FIRST_HUE + (LAST_HUE - FIRST_HUE) * t, 0.5f, 0.96f);
    }

    /// <summary>Behind the pointed hex's name: the table's night blue, edged like the board's links.</summary>
    public static Sprite CaptionPlate() => new()
    {
        Name = "hexCaption", Fill = Color.FromHex("#101622E6"), CornerRadius = 8f, Outline = LINK, OutlineWidth = 1f,
    };

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };
}
