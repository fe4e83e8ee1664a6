namespace Hextrail.Fuzz;

/// <summary>A folder of this process's own for the files the readers are given.</summary>
public static class Scratch
{
    private static readonly Lazy<string> ROOT = new(() => Directory.CreateTempSubdirectory("hextrail-fuzz-").FullName);

    /// <summary>An empty folder of that name, emptied again if an earlier input left something in it.</summary>
    public static string EmptyFolder(string name)
    {
        var folder = Path.Combine(ROOT.Value, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Writes the bytes as a file of that name and returns its path.</summary>
    public static string WriteFile(string fileName, byte[] content)
    {
        var path = Path.Combine(ROOT.Value, fileName);
        File.WriteAllBytes(path, content);
        return path;
    }
}
