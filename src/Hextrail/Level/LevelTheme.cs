using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Puzzle;

namespace Hextrail.Level;

/// <summary>
/// A level's decorative look: the ground behind the board where the lamp falls on it (the view
/// darkens from there to the night at its corners), the haze of soft hexagons that scrolls beneath
/// the board and the glows that drift over the haze. Each theme is one tint mixed from the palette,
/// laid thinly over the table's own blue, so neighbouring puzzles differ while the board, lit far
/// brighter, stays what the eye goes to.
/// </summary>
public sealed record LevelTheme(Color Ground, Color Haze, Color Glow)
{
    private const float GROUND_TINT = 0.1f;
    private const float HAZE_TINT = 0.25f;
    private const float GLOW_TINT = 0.4f;

    private static readonly Dictionary<string, LevelTheme> LOOKS = new()
    {
        [ThemeNames.DEFAULT] = Tinted(Palette.SLATE_EDGE),
        ["tide"] = Tinted(Palette.TEAL),
        ["moss"] = Tinted(Color.Lerp(Palette.TEAL, Palette.AMBER, 0.45f)),
        ["ember"] = Tinted(Color.Lerp(Palette.CORAL, Palette.AMBER, 0.3f)),
        ["dusk"] = Tinted(Palette.VIOLET),
        ["dune"] = Tinted(Palette.AMBER_DEEP),
        ["frost"] = Tinted(Color.Lerp(Palette.SLATE_EDGE, Palette.INK, 0.6f)),
        ["orchid"] = Tinted(Color.Lerp(Palette.VIOLET, Palette.CORAL, 0.5f)),
        ["aurora"] = Tinted(Palette.TEAL_LIGHT),
        ["honey"] = Tinted(Palette.AMBER),
        ["lagoon"] = Tinted(Color.Lerp(Palette.TEAL_LIGHT, Palette.VIOLET, 0.35f)),
        ["plum"] = Tinted(Color.Lerp(Palette.VIOLET, Palette.CORAL, 0.25f)),
        ["ash"] = Tinted(Palette.STONE),
    };

    /// <summary>The look of a theme the level format knows (<see cref="ThemeNames"/>).</summary>
    public static LevelTheme Of(string name) => LOOKS[name];

    public static IEnumerable<string> Names => LOOKS.Keys;

    private static LevelTheme Tinted(Color tint) => new(
        Color.Lerp(Palette.GROUND_LIFT, tint, GROUND_TINT),
        Color.Lerp(Palette.GROUND, tint, HAZE_TINT),
        Color.Lerp(Palette.GROUND_LIFT, tint, GLOW_TINT));
}
