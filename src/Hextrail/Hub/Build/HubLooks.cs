using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's palette, taken from the one the levels use: the same night-blue table with a faint
/// hex weave, a board standing on a plinth, and hexes made as level tiles are, a slate stone under
/// a cap that shows the puzzle's state: slate while locked, porcelain while waiting to be played,
/// lit from teal to violet along the play order once solved. An amber rim marks the hex pointed at.
/// </summary>
public static class HubLooks
{
    public static readonly Color BACKDROP = Palette.GROUND;
    public static readonly Color BACKDROP_CENTRE = Palette.GROUND_LIFT;
    public static readonly Color BACKDROP_EDGE = Palette.NIGHT;
    public static readonly Color WEAVE = Palette.BASE_EDGE;

    /// <summary>
    /// The lamp brightens what faces it by about a quarter; the table is tinted down by as much, so
    /// on screen it is the palette's ground, the same a level's background is.
    /// </summary>
    public static readonly Color TABLE_TINT = new(0.8f, 0.8f, 0.76f);
    public static readonly Color PLATE = Palette.BASE;
    public static readonly Color PLATE_RIM = Palette.BASE_EDGE;
    public static readonly Color STONE = Palette.SLATE;
    public static readonly Color STONE_EDGE = Palette.SLATE_EDGE;
    public static readonly Color EMPTY_PLACE = Palette.SLATE_DEEP;
    public static readonly Color LINK = Color.Lerp(Palette.SLATE, Palette.SLATE_EDGE, 0.5f);
    public static readonly Color LINK_GLOW = Color.FromHex("#08110F");
    public static readonly Color UNLOCKED = Palette.PORCELAIN;
    public static readonly Color UNLOCKED_GLOW = Color.FromHex("#1C1810");
    public static readonly Color SELECTED = Palette.CREAM;
    public static readonly Color SELECTED_GLOW = Color.FromHex("#4A3A1C");
    /// <summary>The deep amber, which the lamp lifts to the palette's amber; brighter, the rim would burn to yellow.</summary>
    public static readonly Color HIGHLIGHT = Palette.AMBER_DEEP;
    public static readonly Color HIGHLIGHT_GLOW = Color.Lerp(Color.Black, Palette.AMBER, 0.15f);
    public static readonly Color HIGHLIGHT_HALO = Palette.AMBER;
    public static readonly Color SHADOW = Palette.SHADOW;
    public static readonly Color DIMMING = Palette.NIGHT;
    public static readonly Color TITLE = Palette.INK;
    public static readonly Color HINT = Palette.INK_DIM;
    public static readonly Color SPARK = Palette.AMBER;
    public static readonly Color UNLOCK_SPARK = Palette.TEAL_LIGHT;

    /// <summary>
    /// The light every solved cap gives off besides its colour. The locked look is made from the
    /// solved material and keeps this light, so it is what lifts a locked cap from near black to
    /// the slate of the stone it stands on, faintly tinted by the colour it will light up in.
    /// </summary>
    public static readonly Color CAP_LIGHT = Palette.BASE_EDGE;

    /// <summary>Hue (0..1) of the first and the last puzzle's solved colour: from teal round to violet.</summary>
    private const float FIRST_HUE = 0.47f;
    private const float LAST_HUE = 0.74f;

    /// <summary>As pale as the palette's own lights (`TEAL_LIGHT`, `VIOLET`): a glow, not a paint.</summary>
    private const float SOLVED_SATURATION = 0.45f;

    /// <summary>
    /// A solved hex's colour by its place in the play order (0 = first). Its value stays high,
    /// because the locked look is the same colour with its value lowered by 0.8.
    /// </summary>
    public static Color SolvedColor(int place, int count)
    {
        float t = count <= 1 ? 0f : place / (float)(count - 1);
        return Color.HsvToRgb(FIRST_HUE + (LAST_HUE - FIRST_HUE) * t, SOLVED_SATURATION, 0.98f);
    }

    /// <summary>Behind the pointed hex's name: the plate every caption and tooltip stands on.</summary>
    public static Sprite CaptionPlate() => InterfaceStyle.Plate("hexCaption");

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };

    /// <summary>A solved cap: its colour under the glaze, with the light every cap keeps.</summary>
    public static Material SolvedCap(int place, int count, string name) =>
        new(SolvedColor(place, count), name) { Emission = CAP_LIGHT, Texture = HubPictures.CapGlaze };
}
