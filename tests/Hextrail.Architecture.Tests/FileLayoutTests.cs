/*
 * Compares the first namespace each hand-written source declares with the one its path gives.
 * Folders places code by namespace alone, so the folder graphs match the folders on disk only
 * while this holds.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Hextrail.Architecture.Tests;

/// <summary>A namespace names the folder its files are in, so that the folder list shows what the map speaks of.</summary>
public sealed class FileLayoutTests
{
    [Theory]
    [InlineData("Hextrail")]
    [InlineData("Hextrail.Platform")]
    [InlineData("Hextrail.DevTools")]
    public void EveryFileDeclaresTheNamespaceOfItsFolder(string project)
    {
        string folder = Repository.PathOf($"src/{project}");
        // Files are only parsed, not compiled. One without a namespace gives null, which differs
        // from any expected name and is reported too.
        var misplaced = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !ProjectSources.IsBuilt(path))
            .Select(path => (path, declared: Folders.NamespaceOf(CSharpSyntaxTree.ParseText(File.ReadAllText(path))), expected: Expected(project, folder, path)))
            .Where(file => file.declared != file.expected)
            .Select(file => $"{Path.GetRelativePath(folder, file.path)} declares {file.declared ?? "no namespace"}, its folder is {file.expected}")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    /// <summary>
    /// In Hextrail, a file in Hub/Build gives "Hextrail.Hub.Build"; one directly in the project
    /// folder has the relative path "." and gives "Hextrail".
    /// </summary>
    private static string Expected(string project, string projectFolder, string path)
    {
        string relative = Path.GetRelativePath(projectFolder, Path.GetDirectoryName(path)!);
        return relative == "." ? project : project + "." + relative.Replace(Path.DirectorySeparatorChar, '.');
    }
}
