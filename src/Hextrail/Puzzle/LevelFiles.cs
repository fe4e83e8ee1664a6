namespace Hextrail.Puzzle;

/// <summary>Where the shipped level files lie: beside the executable, where the build copies them.</summary>
public static class LevelFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "Levels");

    /// <summary>Whether a scene of this name is one of the shipped levels, not a player's (a play-test's, the workshop's).</summary>
    public static bool Has(string name) => LevelParser.IsLevelName(name) && File.Exists(LevelParser.PathOf(Folder, name));
}
