using System.Text;
using Hextrail.Board;

namespace Hextrail.DevTools.RuleAgreement;

/// <summary>
/// A small random level in the level file format, the same for the same seed: a connected board of
/// 3 to 14 hexes, and by chance walls, shooters with catchers on their line (and now and then a
/// shooter with none), multiplier entries and a sticker with walls of its own.
/// </summary>
public static class RandomLevel
{
    private const int MIN_HEXES = 3;
    private const int MAX_HEXES = 14;

    public static string Text(int seed)
    {
        var random = new Random(seed);
        var hexes = Board(random);
        var text = new StringBuilder();
        text.Append("hex ").AppendJoin(' ', hexes.Select(Name)).Append('\n');

        var start = hexes[random.Next(hexes.Count)];
        text.Append("start ").Append(Name(start)).Append('\n');
        // Special hexes take free hexes; the start may hold any but a multiplier.
        var free = hexes.Where(h => h != start).OrderBy(_ => random.Next()).ToList();
        if (random.Next(6) == 0) free.Insert(0, start);
        var edges = new HashSet<(HexCoord, int)>();

        int walls = random.Next(3) == 0 ? 0 : random.Next(1, 4);
        for (int i = 0; i < walls; i++)
            if (NewEdge(random, hexes, edges) is { } wall) text.Append("wall ").Append(Name(wall.hex)).Append(' ').Append(wall.direction).Append('\n');

        if (random.Next(2) == 0) Shooters(random, hexes, free, text);
        if (random.Next(2) == 0)
        {
            var entries = free.Where(h => h != start).Take(random.Next(1, 4)).ToList();
            if (entries.Count > 0)
            {
                free.RemoveAll(entries.Contains);
                text.Append("multiplier ").AppendJoin(' ', entries.Select(Name)).Append('\n');
            }
        }
        if (random.Next(2) == 0 && free.Count > 0)
        {
            var sticker = Take(free);
            text.Append("sticker ").Append(Name(sticker));
            int count = random.Next(1, 3);
            for (int i = 0; i < count; i++)
                if (NewEdge(random, hexes, edges) is { } wall) text.Append(" wall ").Append(Name(wall.hex)).Append(' ').Append(wall.direction);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Grows a board from one hex, each new hex beside one already there.</summary>
    private static List<HexCoord> Board(Random random)
    {
        var hexes = new List<HexCoord> { new(0, 0) };
        int size = random.Next(MIN_HEXES, MAX_HEXES + 1);
        while (hexes.Count < size)
        {
            var next = hexes[random.Next(hexes.Count)].Neighbour(random.Next(6));
            if (!hexes.Contains(next)) hexes.Add(next);
        }
        return hexes;
    }

    private static void Shooters(Random random, List<HexCoord> hexes, List<HexCoord> free, StringBuilder text)
    {
        var catchers = new List<HexCoord>();
        int count = random.Next(1, 3);
        for (int i = 0; i < count && free.Count > 0; i++)
        {
            var shooter = Take(free);
            int direction = random.Next(6);
            text.Append("shooter ").Append(Name(shooter)).Append(' ').Append(direction).Append('\n');
            if (random.Next(8) == 0) continue;
            var line = Enumerable.Range(1, MAX_HEXES).Select(k => Along(shooter, direction, k)).Where(free.Contains).ToList();
            foreach (var catcher in line.OrderBy(_ => random.Next()).Take(random.Next(1, 3)))
            {
                free.Remove(catcher);
                catchers.Add(catcher);
            }
        }
        // Now and then a catcher that no shooter aims at.
        if (random.Next(4) == 0 && free.Count > 0) catchers.Add(Take(free));
        if (catchers.Count > 0) text.Append("catcher ").AppendJoin(' ', catchers.Select(Name)).Append('\n');
    }

    /// <summary>An edge of a board hex not yet walled from either side; null if the draw meets one that is.</summary>
    private static (HexCoord hex, int direction)? NewEdge(Random random, List<HexCoord> hexes, HashSet<(HexCoord, int)> edges)
    {
        var hex = hexes[random.Next(hexes.Count)];
        int direction = random.Next(6);
        if (!edges.Add((hex, direction)) || !edges.Add((hex.Neighbour(direction), (direction + 3) % 6))) return null;
        return (hex, direction);
    }

    private static HexCoord Along(HexCoord from, int direction, int steps)
    {
        for (int i = 0; i < steps; i++) from = from.Neighbour(direction);
        return from;
    }

    private static HexCoord Take(List<HexCoord> free)
    {
        var hex = free[0];
        free.RemoveAt(0);
        return hex;
    }

    private static string Name(HexCoord hex) => $"{hex.Q},{hex.R}";
}
