namespace Hextrail.Puzzle;

/// <summary>The mechanics by name: "walls", "shooters", "multipliers", "stickers".</summary>
public static class MechanicNames
{
    private static readonly (Mechanics mechanic, string name)[] NAMES =
    {
        (Mechanics.WALLS, "walls"), (Mechanics.SHOOTERS, "shooters"), (Mechanics.MULTIPLIERS, "multipliers"), (Mechanics.STICKERS, "stickers"),
    };

    public const Mechanics ALL = Mechanics.WALLS | Mechanics.SHOOTERS | Mechanics.MULTIPLIERS | Mechanics.STICKERS;

    public static string List => string.Join(", ", NAMES.Select(n => n.name));

    public static IEnumerable<string> Names(Mechanics mechanics) => NAMES.Where(n => mechanics.HasFlag(n.mechanic)).Select(n => n.name);

    /// <summary>"walls, shooters", or "plain" for none.</summary>
    public static string Describe(Mechanics mechanics) => mechanics == Mechanics.NONE ? "plain" : string.Join(", ", Names(mechanics));

    /// <summary>Reads a list joined by commas ("walls,shooters"); false when a name is unknown or the list is empty.</summary>
    public static bool TryParse(string list, out Mechanics mechanics)
    {
        mechanics = Mechanics.NONE;
        foreach (string word in list.Split(','))
        {
            int i = Array.FindIndex(NAMES, n => n.name == word.Trim());
            if (i < 0) return false;
            mechanics |= NAMES[i].mechanic;
        }
        return true;
    }
}
