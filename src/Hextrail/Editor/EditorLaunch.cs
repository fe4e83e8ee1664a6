using Hextrail.Hub;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>The --edit NAME switch: a level's file, or "Main" for the hub's level-select board; whether it can be opened, and opening it.</summary>
public static class EditorLaunch
{
    /// <summary>Why the name cannot be edited, for the console before any window opens; null if it can.</summary>
    public static string Check(string name)
    {
        try
        {
            if (name == LevelManager.HUB_SCENE) HubBoardSession.Open(Folder, LevelFiles.Folder);
            else OpenSession(name);
            return null;
        }
        catch (ArgumentException e)
        {
            return $"--edit takes a level's name, the file NAME{LevelParser.EXTENSION} in {Folder}, or {LevelManager.HUB_SCENE} for the hub's board: {e.Message}";
        }
        catch (LevelFormatException e)
        {
            return $"{e.Message}; the editor opens only files it can read, so that a save never replaces one it did not understand";
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"the hub's board cannot be edited: {e.Message}";
        }
    }

    public static void Start(string name)
    {
        if (name == LevelManager.HUB_SCENE) EditorScene.Open(HubBoardSession.Open(Folder, LevelFiles.Folder));
        else EditorScene.Open(OpenSession(name));
    }

    private static string Folder => EditorFolder.ForSaves();

    private static EditorSession OpenSession(string name)
    {
        if (name.EndsWith(LevelParser.EXTENSION, StringComparison.Ordinal)) name = name[..^LevelParser.EXTENSION.Length];
        return EditorSession.Open(Folder, name, startFrom: LevelFiles.Folder);
    }
}
