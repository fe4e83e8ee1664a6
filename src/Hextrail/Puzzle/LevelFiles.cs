namespace Hextrail.Puzzle;

/// <summary>Where the shipped level files lie: beside the executable, where the build copies them.</summary>
public static class LevelFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "Levels");
}
