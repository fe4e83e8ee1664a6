namespace Hextrail.Solver;

/// <summary>Direction names as a player sees them on screen: east is 0, then anticlockwise.</summary>
public static class Directions
{
    private static readonly string[] NAMES = { "e", "ne", "nw", "w", "sw", "se" };

    public static string Name(int direction) => NAMES[direction];

    public static string Route(IEnumerable<int> route) => string.Join(' ', route.Select(Name));
}
