using System.Formats.Tar;
using System.IO.Compression;

namespace Hextrail.StartUp;

/// <summary>
/// The game as a player gets it: the release command's linux-x64 archive unpacked into a folder of
/// its own, or a published folder or executable given as it is.
/// </summary>
internal static class PublishedBuild
{
    private const string ARCHIVES = "artifacts";
    private const string ARCHIVE_PATTERN = "hextrail-*-linux-x64.tar.gz";

    /// <summary>The executable at <paramref name="path"/>, or with none given the release archive in artifacts/ if there is one; null when there is none.</summary>
    public static string Executable(string path)
    {
        path ??= Directory.Exists(ARCHIVES) ? Directory.GetFiles(ARCHIVES, ARCHIVE_PATTERN).SingleOrDefault() : null;
        if (path == null) return null;
        if (path.EndsWith(".tar.gz", StringComparison.Ordinal)) path = Unpacked(path);
        string file = Directory.Exists(path) ? Launch.In(path, "Hextrail") : path;
        if (!File.Exists(file)) throw new FileNotFoundException("no published game there", file);
        return Path.GetFullPath(file);
    }

    /// <summary>The archive's one top folder, unpacked under the temporary folder.</summary>
    private static string Unpacked(string archive)
    {
        var into = Directory.CreateTempSubdirectory("hextrail-published-").FullName;
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        return Directory.GetDirectories(into).Single();
    }
}
