using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Hextrail.Architecture.Tests;

/// <summary>
/// How a use is placed in a folder: by namespace, grouped by the top folder of the project
/// (Hextrail.Hub and Hextrail.Hub.Build are both the game's Hub; Hextrail.Platform.UserInterface.Text
/// is the engine's UserInterface). <see cref="FileLayoutTests"/> keeps namespaces and folders the same.
/// </summary>
internal sealed class Folders(string project)
{
    public static readonly Folders Game = new("Hextrail");
    public static readonly Folders Engine = new("Hextrail.Platform");

    /// <summary>The project's top folder of a namespace; the project's own root namespace is named like the project.</summary>
    public string Of(string name)
    {
        if (name == project) return project;
        if (!name.StartsWith(project + ".", StringComparison.Ordinal)) throw new ArgumentException($"{name} is not a namespace of {project}");
        return name[(project.Length + 1)..].Split('.')[0];
    }

    public string Of(ISymbol symbol) => Of(((symbol as INamedTypeSymbol) ?? symbol.ContainingType).ContainingNamespace.ToDisplayString());

    /// <summary>The folder of a file written by hand; null for the build's own (global usings, what generators wrote).</summary>
    public string Of(SyntaxTree tree) => ProjectSources.IsBuilt(tree.FilePath) ? null : Of(NamespaceOf(tree));

    /// <summary>The namespace a file declares.</summary>
    public static string NamespaceOf(SyntaxTree tree) =>
        tree.GetRoot().DescendantNodes(n => n is CompilationUnitSyntax or BaseNamespaceDeclarationSyntax)
            .OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
}
