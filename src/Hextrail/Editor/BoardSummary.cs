using System.Globalization;

namespace Hextrail.Editor;

/// <summary>The panel's line about the board: what it holds and the move model's verdict, or what keeps it from being a level.</summary>
public static class BoardSummary
{
    /// <summary>The line, and whether it tells of a problem.</summary>
    public static (string text, bool problem) Of(BoardReading reading, string verdict)
    {
        if (!reading.IsLevel) return ($"Not a level yet: {reading.Problem}.", true);
        var level = reading.Level;
        var counts = new List<string>
        {
            Count(level.Hexes.Count, "hex", "hexes"),
            Count(level.Walls.Count + level.Stickers.Sum(s => s.Walls.Count), "wall", "walls"),
        };
        if (level.Shooters.Count > 0) counts.Add(Count(level.Shooters.Count, "shooter", "shooters"));
        if (level.Catchers.Count > 0) counts.Add(Count(level.Catchers.Count, "catcher", "catchers"));
        if (level.Multipliers.Count > 0) counts.Add(Count(level.Multipliers.Count, "multiplier", "multipliers"));
        if (level.Stickers.Count > 0) counts.Add(Count(level.Stickers.Count, "sticker", "stickers"));
        return ($"{string.Join(", ", counts)}: {verdict}", false);
    }

    private static string Count(int n, string one, string many) => string.Create(CultureInfo.InvariantCulture, $"{n} {(n == 1 ? one : many)}");
}
