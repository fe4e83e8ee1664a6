namespace Hextrail.Puzzle;

/// <summary>Direction names as a player sees them on screen: east is 0, then anticlockwise.</summary>
public static class Directions
{
    private static readonly string[] NAMES = { "e", "ne", "nw", "w", "sw", "se" };

    public static string Name(int direction) => NAMES[direction];

    public static string Route(IEnumerable<int> route) => string.Join(' ', route.Select(Name));

    /// <summary>0..5, or the compass names e, ne, nw, w, sw, se as seen on screen.</summary>
    public static bool TryParse(string word, out int direction)
    {
        direction = Array.IndexOf(NAMES, word.ToLowerInvariant());
        if (direction >= 0) return true;
        return int.TryParse(word, out direction) && direction is >= 0 and <= 5 && word.Length == 1;
    }
}
