using Hextrail.Platform.Rendering;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Level;

/// <summary>
/// A level's decorative look: the dark ground behind the board, the haze of soft hexagons that
/// scrolls beneath it and the glows that drift over the haze. All share the levels' calm palette;
/// only the hue changes, so that neighbouring puzzles do not look alike.
/// </summary>
public sealed record LevelTheme(Color Ground, Color Haze, Color Glow)
{
    private static readonly Dictionary<string, LevelTheme> LOOKS = new()
    {
        [ThemeNames.DEFAULT] = new(LevelPalette.BACKGROUND, Color.FromHex("#3A4A66"), Color.FromHex("#8FA8D0")),
        ["tide"] = new(Color.FromHex("#0B171B"), Color.FromHex("#1F5560"), Color.FromHex("#7FD6D2")),
        ["moss"] = new(Color.FromHex("#0F1711"), Color.FromHex("#34553A"), Color.FromHex("#A3D69A")),
        ["ember"] = new(Color.FromHex("#1A100E"), Color.FromHex("#6A3A2C"), Color.FromHex("#F0A27A")),
        ["dusk"] = new(Color.FromHex("#14101C"), Color.FromHex("#4B3A6A"), Color.FromHex("#BFA3F0")),
        ["dune"] = new(Color.FromHex("#18140D"), Color.FromHex("#61533A"), Color.FromHex("#E8CF96")),
        ["frost"] = new(Color.FromHex("#0D141C"), Color.FromHex("#3C5A73"), Color.FromHex("#BFE3FF")),
        ["orchid"] = new(Color.FromHex("#1A0F18"), Color.FromHex("#663A5E"), Color.FromHex("#F0A6DC")),
        ["aurora"] = new(Color.FromHex("#0C1716"), Color.FromHex("#2A5E4F"), Color.FromHex("#9CF5C8")),
        ["honey"] = new(Color.FromHex("#19140A"), Color.FromHex("#66501F"), Color.FromHex("#F5CE6E")),
        ["lagoon"] = new(Color.FromHex("#0A141A"), Color.FromHex("#1E4E6B"), Color.FromHex("#7CC8F5")),
        ["plum"] = new(Color.FromHex("#160E16"), Color.FromHex("#55304F"), Color.FromHex("#D99ACB")),
        ["ash"] = new(Color.FromHex("#131313"), Color.FromHex("#4A4845"), Color.FromHex("#D2CCC2")),
    };

    /// <summary>The look of a theme the level format knows (<see cref="ThemeNames"/>).</summary>
    public static LevelTheme Of(string name) => LOOKS[name];

    public static IEnumerable<string> Names => LOOKS.Keys;
}
