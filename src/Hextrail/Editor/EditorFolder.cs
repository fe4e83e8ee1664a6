using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// Where the editor keeps what it saves: a player's level in the player's own data folder; the
/// game's own levels and play order in the source tree's level folder when the game runs from a
/// build of it (the developer's path). Never the installed game's folder, which a package or another
/// user may own.
/// </summary>
public static class EditorFolder
{
    /// <summary>The source tree's level folder when the game runs from a build of it; null for an installed game.</summary>
    public static string SourceLevels()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string levels = Path.Combine(dir.FullName, "Content", "Levels");
            if (File.Exists(Path.Combine(dir.FullName, "Hextrail.csproj")) && Directory.Exists(levels)) return levels;
        }
        return null;
    }

    /// <summary>The source tree's folder for one of the game's own levels found in it, else the player's folder.</summary>
    public static string ForLevel(string name, string sourceLevels) =>
        sourceLevels != null && LevelParser.IsLevelName(name) && File.Exists(LevelParser.PathOf(sourceLevels, name))
            ? sourceLevels
            : UserLevels();

    /// <summary>XDG_DATA_HOME/hextrail/levels (~/.local/share/hextrail/levels) on Linux; the local application-data folder elsewhere.</summary>
    public static string UserLevels()
    {
        if (OperatingSystem.IsLinux())
        {
            // The XDG rules ignore a relative XDG_DATA_HOME.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var data = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(data, "hextrail", "levels");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hextrail", "levels");
    }

    /// <summary>The path of the file in the first folder that has it; null if none does.</summary>
    public static string FirstWith(string fileName, params string[] folders) =>
        folders.Where(folder => folder != null).Select(folder => Path.Combine(folder, fileName)).FirstOrDefault(File.Exists);
}
