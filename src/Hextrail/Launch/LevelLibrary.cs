using Hextrail.Cutscene.Build;
using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Launch;

/// <summary>The level files shipped with the game, each registered as a scene named like its file.</summary>
public static class LevelLibrary
{
    /// <summary>
    /// Reads every level file of the folder and registers the good ones; returns one line per file
    /// that could not be read ("FILE:LINE: problem"), so one bad file never keeps the others out.
    /// </summary>
    public static List<string> RegisterAll(string folder = null)
    {
        folder ??= LevelFiles.Folder;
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
    public static void Register(LevelDefinition level) => Scenes.Register(level.Name, level.Name == LevelManager.FINAL_SCENE
        ? scene => FinalLevelBuilder.Build(level, scene)
        : _ => LevelSceneBuilder.Build(level));
}
