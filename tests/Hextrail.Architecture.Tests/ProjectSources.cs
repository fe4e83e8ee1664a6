using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Hextrail.Architecture.Tests;

/// <summary>
/// One project of src/ compiled again by Roslyn from its sources, with the global usings its build
/// generated and the assemblies it was built against, so that every name binds as in the real build.
/// </summary>
internal static class ProjectSources
{
    public static CSharpCompilation Compile(string project, params string[] referencedAssemblies)
    {
        string folder = Repository.PathOf($"src/{project}");
        string built = Path.Combine(folder, "obj", Repository.Configuration, new DirectoryInfo(AppContext.BaseDirectory).Name);
        string globalUsings = Path.Combine(built, $"{project}.GlobalUsings.g.cs");
        if (!File.Exists(globalUsings)) throw new InvalidOperationException($"{globalUsings} is missing: build the solution first");
        string generated = Path.Combine(built, "generated");
        var generatedFiles = Directory.Exists(generated) ? Directory.EnumerateFiles(generated, "*.cs", SearchOption.AllDirectories) : [];

        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuilt(path))
            .Append(globalUsings)
            .Concat(generatedFiles)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path));

        // The runtime's own assemblies only: the test host's list holds the built projects too.
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetDirectoryName(path) == runtime);
        var references = framework
            .Concat(referencedAssemblies.Select(name => Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(path => MetadataReference.CreateFromFile(path));

        var compilation = CSharpCompilation.Create(project, trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Disable));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException($"{project} does not compile as it builds (a generated file left from an older build? clean {built}):\n{string.Join("\n", errors)}");
        return compilation;
    }

    /// <summary>A file of the build's own under obj/ or bin/: the global usings and what generators wrote. It belongs to no folder.</summary>
    public static bool IsBuilt(string path) =>
        Path.GetRelativePath(Repository.Root, path).Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin");
}
