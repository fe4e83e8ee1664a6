using System.Globalization;
using System.Text;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Workshop;

/// <summary>
/// A copy of a player's level file for sending to someone: Hextrail-NAME.level where the player
/// looks (<see cref="PlayerFolders.Exports"/>). A file already there is never written over: the copy
/// takes the next free number, unless that file is already this same copy. A shared level carries the
/// model's shortest solution: a file whose own line is longer, or missing, is exported with it instead.
/// </summary>
public static class LevelExport
{
    public const string PREFIX = "Hextrail-";

    /// <summary>Where the copy now lies; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be made.</summary>
    public static string Write(PlayerLevel level, string folder)
    {
        byte[] content = SharedContent(level);
        Directory.CreateDirectory(folder);
        for (int n = 1; ; n++)
        {
            string suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, PREFIX + level.Name + suffix + Path.GetExtension(level.FilePath));
            if (File.Exists(path))
            {
                if (new FileInfo(path).Length == content.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) return path;
                continue;
            }
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            stream.Write(content);
            return path;
        }
    }

    private static byte[] SharedContent(PlayerLevel level)
    {
        var own = PlayerLevel.Read(level.FilePath).Level;
        var shortest = ModelSearch.Measure(new MoveModel(own)).Shortest;
        bool keepsShortest = own.Solution.Count == shortest.Count && ModelSearch.CheckRoute(new MoveModel(own), own.Solution) == null;
        if (keepsShortest) return File.ReadAllBytes(level.FilePath);
        own.Solution.Clear();
        own.Solution.AddRange(shortest);
        return Encoding.UTF8.GetBytes(LevelWriter.Write(own));
    }
}
