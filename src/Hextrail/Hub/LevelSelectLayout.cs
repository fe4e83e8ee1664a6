using Hextrail.Board;

namespace Hextrail.Hub;

/// <summary>
/// Where the puzzles stand on the level-select board and which solve unlocks which, from the play
/// order alone. The board is the hexagon of radius 3 (37 places). "Intro" stands at its left
/// corner; the puzzles follow the play order in bands of growing distance from it, each band read
/// from its two ends towards the board's middle line, so the last puzzle takes the right corner.
/// Solving a puzzle unlocks each neighbour one step farther from the intro: the intro opens three
/// ways, every later puzzle two or three (none on the last band), and every puzzle is reached.
/// </summary>
public sealed class LevelSelectLayout
{
    public const int RADIUS = 3;
    public static readonly HexCoord INTRO_PLACE = new(-RADIUS, 0);

    /// <summary>One place of the board, in play order; <see cref="Name"/> is null where the order ran out.</summary>
    public sealed record Place(int Index, HexCoord Hex, string Name);

    public LevelSelectLayout(IReadOnlyList<string> playOrder)
    {
        var hexes = BoardHexes().OrderBy(h => Distance(h, INTRO_PLACE))
            .ThenByDescending(h => Math.Abs(h.R))
            .ThenByDescending(h => h.R)
            .ToList();
        for (int i = 0; i < hexes.Count; i++)
            Places.Add(new Place(i, hexes[i], i < playOrder.Count ? playOrder[i] : null));

        var named = Places.Where(p => p.Name != null).ToDictionary(p => p.Hex);
        foreach (var place in Places)
        {
            if (place.Name == null) continue;
            for (int d = 0; d < 6; d++)
                if (named.TryGetValue(place.Hex.Neighbour(d), out var next) && Distance(next.Hex, INTRO_PLACE) == Distance(place.Hex, INTRO_PLACE) + 1)
                    Links.Add((place, next));
        }
    }

    /// <summary>Every place of the board in play order.</summary>
    public List<Place> Places { get; } = new();

    /// <summary>Which solve unlocks which, in the order of the unlocking puzzle, then direction.</summary>
    public List<(Place From, Place To)> Links { get; } = new();

    public static int Distance(HexCoord a, HexCoord b)
    {
        int dq = a.Q - b.Q, dr = a.R - b.R;
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    private static IEnumerable<HexCoord> BoardHexes()
    {
        for (int q = -RADIUS; q <= RADIUS; q++)
            for (int r = -RADIUS; r <= RADIUS; r++)
                if (Math.Abs(q + r) <= RADIUS) yield return new HexCoord(q, r);
    }
}
