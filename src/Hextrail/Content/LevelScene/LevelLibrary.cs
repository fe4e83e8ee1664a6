using Hextrail.Content.Cutscene;
using Hextrail.Content.LevelFormat;
using Hextrail.Platform;

namespace Hextrail.Content.LevelScene;

/// <summary>The level files shipped with the game, each registered as a scene named like its file.</summary>
public static class LevelLibrary
{
    /// <summary>The level a plain start opens while there is no hub.</summary>
    public const string FIRST_LEVEL = "Bloom";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "Levels");

    /// <summary>
    /// Reads every level file of the folder and registers the good ones; returns one line per file
    /// that could not be read ("FILE:LINE: problem"), so one bad file never keeps the others out.
    /// </summary>
    public static List<string> RegisterAll(string folder = null)
    {
        folder ??= Folder;
        var problems = new List<string>();
        if (!Directory.Exists(folder))
        {
            problems.Add($"{folder}: no such folder of level files");
            return problems;
        }
        foreach (var path in Directory.GetFiles(folder, "*" + LevelParser.EXTENSION).Order(StringComparer.Ordinal))
        {
            try { Register(LevelParser.Load(path)); }
            catch (LevelFormatException e) { problems.Add(e.Message); }
        }
        return problems;
    }

    /// <summary>The final level is a puzzle like the others with its cannon, planet and ending built round it.</summary>
    public static void Register(LevelDefinition level) => Scenes.Register(level.Name, level.Name == FinalLevelBuilder.SCENE
        ? scene => FinalLevelBuilder.Build(level, scene)
        : _ => LevelSceneBuilder.Build(level));
}
