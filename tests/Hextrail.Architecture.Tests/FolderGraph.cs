using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Hextrail.Architecture.Tests;

/// <summary>
/// Which folder of a project uses which, read off the compiler's symbols: every name in the sources
/// (types, members, constants, extension methods, nameof and typeof included) and every target-typed
/// new, tied from the folder that writes it to the folder that declares what it names.
/// </summary>
internal sealed class FolderGraph
{
    private readonly Dictionary<(string from, string to), string> examples = new();

    /// <summary>Each tie between two different folders, with the first place in the sources that makes it.</summary>
    public IReadOnlyDictionary<(string from, string to), string> Ties => examples;

    public IEnumerable<string> Uses(string folder) => examples.Keys.Where(t => t.from == folder).Select(t => t.to);

    public static FolderGraph Measure(CSharpCompilation compilation, Folders folders)
    {
        var graph = new FolderGraph();
        foreach (var tree in compilation.SyntaxTrees)
        {
            string from = folders.Of(tree);
            if (from == null) continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax)) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = Declared(info.Symbol ?? info.CandidateSymbols.FirstOrDefault());
                if (symbol == null || !SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, compilation.Assembly)) continue;
                string to = folders.Of(symbol);
                if (to == from || graph.examples.ContainsKey((from, to))) continue;
                var line = tree.GetLineSpan(node.Span).StartLinePosition.Line + 1;
                graph.examples[(from, to)] = $"{Path.GetFileName(tree.FilePath)}:{line} names {symbol.ToDisplayString()}";
            }
        }
        return graph;
    }

    /// <summary>The declaration a use points to: an alias's target, a generic's definition, a reduced extension's method.</summary>
    private static ISymbol Declared(ISymbol symbol) => symbol switch
    {
        null => null,
        IAliasSymbol alias => Declared(alias.Target),
        INamespaceSymbol => null,
        IMethodSymbol { ReducedFrom: { } extension } => extension.OriginalDefinition,
        ILocalSymbol or IParameterSymbol or ILabelSymbol or IRangeVariableSymbol or IDiscardSymbol or ITypeParameterSymbol => null,
        _ => symbol.OriginalDefinition,
    };

    /// <summary>The folders that take part in a cycle, each group of them once.</summary>
    public List<List<string>> Cycles()
    {
        var folders = examples.Keys.SelectMany(t => new[] { t.from, t.to }).Distinct().Order(StringComparer.Ordinal).ToList();
        var reach = folders.ToDictionary(f => f, Reachable);
        return folders
            .Select(f => folders.Where(g => reach[f].Contains(g) && reach[g].Contains(f)).ToList())
            .Where(group => group.Count > 1)
            .DistinctBy(group => string.Join(",", group))
            .ToList();
    }

    private HashSet<string> Reachable(string start)
    {
        var seen = new HashSet<string>();
        var pending = new Stack<string>(Uses(start));
        while (pending.TryPop(out var folder))
            if (seen.Add(folder)) foreach (var next in Uses(folder)) pending.Push(next);
        return seen;
    }
}
