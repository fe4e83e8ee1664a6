using Hextrail.Hub;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// The ways into the editor: the --edit NAME switch (a level's file, or "Main" for the hub's
/// level-select board), and a level file opened from inside the game, which the editor leaves
/// again for whoever opened it.
/// </summary>
public static class EditorLaunch
{
    /// <summary>Why the name cannot be edited, for the console before any window opens; null if it can.</summary>
    public static string Check(string name)
    {
        try
        {
            if (name == LevelManager.HUB_SCENE) HubBoardSession.Open(HubFolder, LevelFiles.Folder);
            else OpenSession(name);
            return null;
        }
        catch (ArgumentException e)
        {
            return $"--edit takes a level's name, the file NAME{LevelParser.EXTENSION} in {EditorFolder.UserLevels()}, or {LevelManager.HUB_SCENE} for the hub's board: {e.Message}";
        }
        catch (LevelFormatException e)
        {
            return Unreadable(e);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"the hub's board cannot be edited: {e.Message}";
        }
    }

    /// <summary>The editor as the whole run (--edit): leaving it ends the run.</summary>
    public static void Start(string name)
    {
        if (name == LevelManager.HUB_SCENE) EditorScene.Open(HubBoardSession.Open(HubFolder, LevelFiles.Folder));
        else EditorScene.Open(OpenSession(name));
    }

    /// <summary>
    /// The editor on a level file (a new level when there is no file yet), over the scenes already
    /// loaded, which it hides as a level does. Saves go to that file. When the player leaves, the
    /// editor's scenes go and <paramref name="leave"/> runs. Null when the editor opens; otherwise why
    /// it cannot, and nothing has changed.
    /// </summary>
    public static string Open(string levelFilePath, Action leave)
    {
        if (!levelFilePath.EndsWith(LevelParser.EXTENSION, StringComparison.Ordinal))
            return $"{Path.GetFileName(levelFilePath)} is not a level file: its name must end in {LevelParser.EXTENSION}";
        string name = Path.GetFileNameWithoutExtension(levelFilePath);
        EditorSession session;
        try
        {
            session = EditorSession.Open(Path.GetDirectoryName(Path.GetFullPath(levelFilePath)), name);
        }
        catch (ArgumentException e)
        {
            return e.Message;
        }
        catch (LevelFormatException e)
        {
            return Unreadable(e);
        }
        session.IsPlayerLevel = true;
        session.Leave = leave;
        EditorScene.Open(session);
        return null;
    }

    private static string HubFolder => EditorFolder.SourceLevels() ?? EditorFolder.UserLevels();

    private static EditorSession OpenSession(string name)
    {
        if (name.EndsWith(LevelParser.EXTENSION, StringComparison.Ordinal)) name = name[..^LevelParser.EXTENSION.Length];
        string source = EditorFolder.SourceLevels();
        string folder = EditorFolder.ForLevel(name, source);
        var session = EditorSession.Open(folder, name, startFrom: LevelFiles.Folder);
        session.IsPlayerLevel = folder != source;
        return session;
    }

    private static string Unreadable(LevelFormatException e) =>
        $"{e.Message}; the editor opens only files it can read, so that a save never replaces one it did not understand";
}
