namespace Hextrail.Architecture.Tests;

/// <summary>The checkout these tests were built from, found upwards from the test assembly.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The build configuration of this test run (Debug or Release), read from bin/CONFIGURATION/TFM/.</summary>
    public static string Configuration { get; } = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Hextrail.sln"))) return folder.FullName;
        throw new InvalidOperationException($"no Hextrail.sln above {AppContext.BaseDirectory}");
    }
}
