using Hextrail.Platform.Core;
using Hextrail.Puzzle;

namespace Hextrail.Hub;

/// <summary>The puzzles in the order they are meant to be played, one scene name a line in "order.txt" beside the level files.</summary>
public static class PlayOrder
{
    public const string FILE_NAME = "order.txt";

    public static string FilePath => Path.Combine(LevelFiles.Folder, FILE_NAME);

    /// <summary>
    /// The names, "Intro" first; blank lines and "#" comments are skipped, a repeated name counts
    /// once, and names past the board's 37 places are left out. A missing file gives an empty board.
    /// </summary>
    public static List<string> Load(string path = null)
    {
        path ??= FilePath;
        if (!File.Exists(path))
        {
            Log.Warning($"{path}: no play order; the level-select board is empty");
            return new List<string>();
        }
        var names = new List<string>();
        foreach (string line in File.ReadAllLines(path))
        {
            string name = line.Split('#')[0].Trim();
            if (name.Length == 0 || names.Contains(name)) continue;
            if (names.Count == LevelManager.NUM_PUZZLES)
            {
                Log.Warning($"{path}: more than {LevelManager.NUM_PUZZLES} names; \"{name}\" and later ones have no place");
                break;
            }
            names.Add(name);
        }
        return names;
    }
}
