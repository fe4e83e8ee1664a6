namespace Hextrail.Puzzle;

/// <summary>The themes a level file may name with "theme NAME"; what each looks like is decided where levels are built.</summary>
public static class ThemeNames
{
    /// <summary>The theme of a level that names none.</summary>
    public const string DEFAULT = "slate";

    public static readonly IReadOnlyList<string> ALL = new[]
    {
        DEFAULT, "tide", "moss", "ember", "dusk", "dune", "frost", "orchid", "aurora", "honey", "lagoon", "plum", "ash",
    };

    public static bool IsKnown(string name) => ALL.Contains(name);

    public static string List => string.Join(", ", ALL);
}
