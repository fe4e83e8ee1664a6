/*
 * Holds the written map against the folder graphs that Measured takes from the sources. The first
 * test makes the map and the game's code agree in both directions. The second then looks for
 * cycles in the map alone, so its result speaks for the code only while the first passes. The
 * third compares the engine's measured cycles with the pairs the map names.
 */
namespace Hextrail.Architecture.Tests;

/// <summary>The folders use each other exactly as docs/architecture.md says, and in layers but for the ties it explains.</summary>
public sealed class LayerTests
{
    private readonly ArchitectureMap map = ArchitectureMap.Read();

    [Fact]
    public void EveryGameFolderUsesExactlyTheFoldersTheMapGivesIt()
    {
        var measured = Measured.Game;
        // Only folders with at least one tie, in or out, are known here, so a section for a folder
        // without ties is reported as well.
        var folders = measured.Ties.Keys.SelectMany(t => new[] { t.from, t.to }).ToHashSet();
        var problems = new List<string>();
        problems.AddRange(folders.Where(f => !map.Uses.ContainsKey(f)).Order().Select(f => $"{f} has no section of its own"));
        problems.AddRange(map.Uses.Keys.Where(f => !folders.Contains(f)).Order().Select(f => $"{f} has a section but no longer exists or ties to nothing"));
        problems.AddRange(measured.Ties
            .Where(t => !(map.Uses.TryGetValue(t.Key.from, out var allowed) && allowed.Contains(t.Key.to)))
            .OrderBy(t => t.Key.from).ThenBy(t => t.Key.to)
            .Select(t => $"{t.Key.from} uses {t.Key.to}, which the map does not allow ({t.Value})"));
        // The other direction: a use that the map allows but no source makes is a problem too, so
        // the map cannot keep stale permissions.
        problems.AddRange(map.Uses
            .SelectMany(f => f.Value.Select(to => (from: f.Key, to)))
            .Where(t => !measured.Ties.ContainsKey(t))
            .Select(t => $"the map lets {t.from} use {t.to}, but it no longer does: take it out"));

        Assert.True(problems.Count == 0, $"{ArchitectureMap.PATH} and the code differ:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void ButForTheTwoWayTiesTheMapExplainsTheGameFoldersAreLayers()
    {
        var problems = new List<string>();
        foreach (var (from, to) in map.BackwardTies)
        {
            // An exception must be needed: both directions have to be among the uses, or the pair
            // is no two-way tie.
            if (!Allows(from, to)) problems.Add($"the two-way tie {from} → {to} is not in {from}'s uses");
            if (!Allows(to, from)) problems.Add($"the two-way tie {from} → {to} is one-way: {to} does not use {from}");
        }
        // Takes out only the listed direction. If A and B use each other and A → B is listed, B →
        // A stays and must fit the layers.
        var layered = map.Uses.ToDictionary(f => f.Key, f => f.Value.Where(to => !map.BackwardTies.Contains((f.Key, to))).ToList());
        problems.AddRange(Cycles(layered).Select(c => $"a cycle that no two-way tie explains: {string.Join(" → ", c)}"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheEngineFoldersHaveNoCycleButThoseTheMapNames()
    {
        var measured = Measured.Engine.Cycles().Select(c => string.Join(" ↔ ", c)).Order().ToList();
        // Each pair is sorted as Cycles sorts its groups, so "B ↔ A" in the map matches a measured
        // "A ↔ B". A group of three or more folders matches no pair and fails the test.
        var named = map.EngineCycles.Select(p => string.Join(" ↔ ", new[] { p.a, p.b }.Order(StringComparer.Ordinal))).Order().ToList();

        Assert.True(named.SequenceEqual(measured),
            $"engine cycles: named in {ArchitectureMap.PATH} [{string.Join("; ", named)}], measured [{string.Join("; ", measured)}]\n"
            + string.Join("\n", Measured.Engine.Ties.Where(t => measured.Any(c => c.Contains(t.Key.from) && c.Contains(t.Key.to))).Select(t => $"{t.Key.from} uses {t.Key.to}: {t.Value}")));
    }

    private bool Allows(string from, string to) => map.Uses.TryGetValue(from, out var allowed) && allowed.Contains(to);

    /// <summary>One path round each cycle of the graph, found by a depth-first search.</summary>
    private static List<List<string>> Cycles(Dictionary<string, List<string>> graph)
    {
        var cycles = new List<List<string>>();
        var done = new HashSet<string>();
        var path = new List<string>();
        void Visit(string folder)
        {
            // Looked up before the done check: a folder on the current path is already in done, so
            // the other order would miss every cycle. For the path A, B, C and a use of A, this
            // adds A, B, C, A.
            int at = path.IndexOf(folder);
            if (at >= 0)
            {
                cycles.Add([.. path[at..], folder]);
                return;
            }
            if (!done.Add(folder)) return;
            path.Add(folder);
            foreach (var next in graph.GetValueOrDefault(folder, [])) Visit(next);
            // Leaves on the path only the folders that led to the one being visited.
            path.RemoveAt(path.Count - 1);
        }
        // Starts from every folder, since a cycle need not be reachable from the first one.
        foreach (var folder in graph.Keys.Order(StringComparer.Ordinal)) Visit(folder);
        return cycles;
    }
}
