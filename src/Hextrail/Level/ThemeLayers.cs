using Hextrail.Effects;
using Hextrail.Puzzle;

namespace Hextrail.Level;

/// <summary>
/// The decorative layers of a level's theme, laid under the board so they show around and between
/// the tiles and drift as the piece moves. Each level seeds them from its name, so two levels of
/// one theme still differ and a level looks the same on every run.
/// </summary>
public static class ThemeLayers
{
    private const float BACKDROP_DEPTH = -1.2f;
    private const float GLOW_DEPTH = -0.6f;
    private const float BACKDROP_SCROLL = 0.004f;
    private const float GLOW_SCROLL = 0.0015f;
    private const int GLOWS = 9;

    /// <summary>The theme's layers under the level's board; without <paramref name="withBackdrop"/> only the drifting glows.</summary>
    public static void Add(LevelDefinition level, bool withBackdrop = true)
    {
        var theme = LevelTheme.Of(level.Theme);
        var centre = Vec3.Zero;
        foreach (var hex in level.Hexes) centre += hex.ToWorld() / level.Hexes.Count;
        // The view keeps a margin round the board, and a wide window shows more at the sides.
        float reach = 4f;
        foreach (var hex in level.Hexes) reach = MathF.Max(reach, Vec3.Distance(hex.ToWorld(), centre) * 2f + 4f);
        int seed = Seed(level.Name);
        if (withBackdrop) ParallaxLayers.ScrollingBackdrop(centre with { Y = BACKDROP_DEPTH }, 4f * reach, BACKDROP_SCROLL, theme.Haze, seed);
        ParallaxLayers.DriftingShapes(centre with { Y = GLOW_DEPTH }, 1.3f * reach, GLOWS, GLOW_SCROLL, theme.Glow, seed);
    }

    /// <summary>A stable number from the name (string hashes change from run to run).</summary>
    private static int Seed(string name)
    {
        int seed = 17;
        foreach (char c in name) seed = seed * 31 + c;
        return seed & int.MaxValue;
    }
}
