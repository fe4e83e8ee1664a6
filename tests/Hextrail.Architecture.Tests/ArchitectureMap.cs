using System.Text.RegularExpressions;

namespace Hextrail.Architecture.Tests;

/// <summary>
/// The ties docs/architecture.md writes down: under "The game's folders" a section a folder, headed by
/// its name, with a line "Uses: A, B and C." (or "Uses: nothing."); under "Two-way ties" one item a tie
/// that runs against the layers, "**From → To**: why"; under "The engine" one item a pair of engine
/// folders that use each other, "**A ↔ B**: why".
/// </summary>
internal sealed partial class ArchitectureMap
{
    public const string PATH = "docs/architecture.md";

    private ArchitectureMap() { }

    /// <summary>Each game folder with the folders it may use.</summary>
    public Dictionary<string, HashSet<string>> Uses { get; } = new(StringComparer.Ordinal);

    /// <summary>The ties that run against the layers, each kept for a reason the map gives.</summary>
    public List<(string from, string to)> BackwardTies { get; } = new();

    /// <summary>The pairs of engine folders allowed to use each other.</summary>
    public List<(string a, string b)> EngineCycles { get; } = new();

    public static ArchitectureMap Read() => Parse(File.ReadAllText(Repository.PathOf(PATH)));

    public static ArchitectureMap Parse(string text)
    {
        var map = new ArchitectureMap();
        string section = null, folder = null;
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.StartsWith("## ", StringComparison.Ordinal)) (section, folder) = (line[3..].Trim(), null);
            else if (section == GAME_FOLDERS && line.StartsWith("### ", StringComparison.Ordinal)) folder = FirstWord(line[4..]);
            else if (section == GAME_FOLDERS && folder != null && line.StartsWith(USES, StringComparison.Ordinal))
            {
                if (!map.Uses.TryAdd(folder, Names(line[USES.Length..]))) throw new FormatException($"{PATH}: two '{USES}' lines for {folder}");
            }
            else if (section == TWO_WAY && Tie().Match(line) is { Success: true } tie) map.BackwardTies.Add((tie.Groups[1].Value, tie.Groups[2].Value));
            else if (section == ENGINE && Pair().Match(line) is { Success: true } pair) map.EngineCycles.Add((pair.Groups[1].Value, pair.Groups[2].Value));
        }
        if (map.Uses.Count == 0) throw new FormatException($"{PATH}: no '{USES}' line under '## {GAME_FOLDERS}'");
        return map;
    }

    private const string GAME_FOLDERS = "The game's folders";
    private const string TWO_WAY = "Two-way ties";
    private const string ENGINE = "The engine";
    private const string USES = "Uses: ";

    private static string FirstWord(string heading) => heading.Trim().Split(' ')[0].Trim('`');

    private static HashSet<string> Names(string list)
    {
        string body = list.Trim().TrimEnd('.');
        if (body == "nothing") return new HashSet<string>(StringComparer.Ordinal);
        return body.Replace(" and ", ",").Split(',').Select(n => n.Trim().Trim('`')).Where(n => n.Length > 0).ToHashSet(StringComparer.Ordinal);
    }

    [GeneratedRegex(@"^- \*\*`?(\w+)`? → `?(\w+)`?\*\*")]
    private static partial Regex Tie();

    [GeneratedRegex(@"^- \*\*`?(\w+)`? ↔ `?(\w+)`?\*\*")]
    private static partial Regex Pair();
}
