using System.Text;
using Hextrail.Board;

namespace Hextrail.Puzzle;

/// <summary>
/// Writes a level in the file format <see cref="LevelParser"/> reads: a map of the board, then one
/// line per kind of object. The map's first cell of the top row is 0,0 to the parser, so every
/// coordinate is written relative to that hex; the board reads back the same, moved as a whole.
/// Hexes that directives name get map labels (keeping the level's own where it has them).
/// </summary>
public static class LevelWriter
{
    private const string LABEL_CHARACTERS = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The file text; <paramref name="header"/> lines (comments, each starting with '#') come first.</summary>
    public static string Write(LevelDefinition level, IEnumerable<string> header = null)
    {
        var origin = TopLeft(level.Hexes);
        var labels = ChooseLabels(level);
        string Name(HexCoord hex) => labels.TryGetValue(hex, out char c) ? c.ToString() : $"{hex.Q - origin.Q},{hex.R - origin.R}";

        var directives = new StringBuilder();
        foreach (var (hex, directions) in ByHex(level, level.Walls))
            directives.Append("wall ").Append(Name(hex)).Append(' ').Append(directions).Append('\n');
        foreach (var shooter in level.Shooters)
            directives.Append("shooter ").Append(Name(shooter.Hex)).Append(' ').Append(Directions.Name(shooter.Direction)).Append('\n');
        if (level.Catchers.Count > 0)
            directives.Append("catcher ").AppendJoin(' ', level.Catchers.Select(Name)).Append('\n');
        if (level.Multipliers.Count > 0)
            directives.Append("multiplier ").AppendJoin(' ', level.Multipliers.Select(Name)).Append('\n');
        foreach (var sticker in level.Stickers)
        {
            directives.Append("sticker ").Append(Name(sticker.Hex));
            foreach (var (hex, directions) in ByHex(level, sticker.Walls))
                directives.Append(" wall ").Append(Name(hex)).Append(' ').Append(directions);
            directives.Append('\n');
        }
        // The look and the stored route stand apart from the board's objects.
        var about = new StringBuilder();
        if (level.Theme != ThemeNames.DEFAULT) about.Append("theme ").Append(level.Theme).Append('\n');
        if (level.Solution.Count > 0) about.Append("solution ").AppendJoin(' ', level.Solution.Select(Directions.Name)).Append('\n');
        if (about.Length > 0) directives.Append(directives.Length > 0 ? "\n" : "").Append(about);

        var text = new StringBuilder();
        foreach (var line in header ?? Enumerable.Empty<string>()) text.Append(line).Append('\n');
        WriteMap(text, level, labels);
        if (directives.Length > 0) text.Append('\n').Append(directives);
        return text.ToString();
    }

    /// <summary>The hex the parser will call 0,0: the first cell of the map's top row.</summary>
    public static HexCoord TopLeft(IReadOnlyCollection<HexCoord> hexes)
    {
        int top = hexes.Max(h => h.R);
        return new HexCoord(hexes.Where(h => h.R == top).Min(h => h.Q), top);
    }

    // Rows run down from the highest R; a cell's column grows with world x (2Q + R), so alternate
    // rows fall half a hex apart as the parser expects.
    private static void WriteMap(StringBuilder text, LevelDefinition level, Dictionary<HexCoord, char> labels)
    {
        int left = level.Hexes.Min(h => 2 * h.Q + h.R);
        int top = level.Hexes.Max(h => h.R), bottom = level.Hexes.Min(h => h.R);
        text.Append("map\n");
        for (int r = top; r >= bottom; r--)
        {
            var row = new StringBuilder();
            foreach (var hex in level.Hexes.Where(h => h.R == r).OrderBy(h => h.Q))
            {
                int column = 2 * hex.Q + hex.R - left;
                row.Append(' ', column - row.Length);
                row.Append(hex == level.Start ? '@' : labels.TryGetValue(hex, out char c) ? c : '.');
            }
            text.Append(row).Append('\n');
        }
        text.Append("end\n");
    }

    /// <summary>Labels for the hexes the directives name, and for those the level labelled itself; the start is '@' and takes none.</summary>
    private static Dictionary<HexCoord, char> ChooseLabels(LevelDefinition level)
    {
        var labels = new Dictionary<HexCoord, char>();
        var used = new HashSet<char>();
        foreach (var (label, hex) in level.Labels.OrderBy(l => l.Key))
        {
            if (hex == level.Start || !level.HasHex(hex) || labels.ContainsKey(hex)) continue;
            labels[hex] = label;
            used.Add(label);
        }
        var free = LABEL_CHARACTERS.Where(c => !used.Contains(c)).GetEnumerator();
        foreach (var hex in NamedHexes(level))
        {
            if (hex == level.Start || labels.ContainsKey(hex)) continue;
            // Past 62 labels the rest are written as coordinates.
            if (!free.MoveNext()) break;
            labels[hex] = free.Current;
        }
        return labels;
    }

    private static IEnumerable<HexCoord> NamedHexes(LevelDefinition level)
    {
        foreach (var (hex, _) in ByHex(level, level.Walls)) yield return hex;
        foreach (var shooter in level.Shooters) yield return shooter.Hex;
        foreach (var hex in level.Catchers) yield return hex;
        foreach (var hex in level.Multipliers) yield return hex;
        foreach (var sticker in level.Stickers)
        {
            yield return sticker.Hex;
            foreach (var (hex, _) in ByHex(level, sticker.Walls)) yield return hex;
        }
    }

    /// <summary>
    /// Walls grouped by the hex they are written on, with their directions ("e ne"). A wall is written
    /// from a side on the board, as the parser asks, from a hex other than the start where it can, so
    /// that it gets a label, and from a side the level already labelled rather than one it did not.
    /// </summary>
    private static IEnumerable<(HexCoord hex, string directions)> ByHex(LevelDefinition level, List<WallEdge> walls)
    {
        var groups = new List<(HexCoord hex, List<int> directions)>();
        bool IsLabelled(HexCoord hex) => level.Labels.ContainsValue(hex);
        foreach (var wall in walls)
        {
            var edge = wall;
            var other = wall.Opposite;
            bool otherWritable = level.HasHex(other.Hex) && other.Hex != level.Start;
            if (!level.HasHex(edge.Hex) || edge.Hex == level.Start && level.HasHex(other.Hex)
                || otherWritable && IsLabelled(other.Hex) && !IsLabelled(edge.Hex)) edge = other;
            int i = groups.FindIndex(g => g.hex == edge.Hex);
            if (i < 0) groups.Add((edge.Hex, new List<int> { edge.Direction }));
            else groups[i].directions.Add(edge.Direction);
        }
        return groups.Select(g => (g.hex, string.Join(' ', g.directions.Select(Directions.Name))));
    }
}
