using Hextrail.Hub;

namespace Hextrail.Editor;

/// <summary>
/// The hub's level-select board as the editor keeps it: the play order file, whose first 37 names
/// the board lays out place by place, so where the puzzles stand is the order. The file's opening
/// comments and any names past the board's places are written back as they were.
/// </summary>
public sealed class HubBoardSession
{
    private readonly List<string> beyondBoard = new();

    private HubBoardSession(string filePath) => FilePath = filePath;

    public string FilePath { get; }
    public List<string> Header { get; } = new();

    /// <summary>The puzzles on the board, in play order.</summary>
    public List<string> Names { get; } = new();

    public bool HasUnsavedChanges { get; set; }

    /// <summary>
    /// Reads the order file of the folder, else the one in <paramref name="startFrom"/> (saves still go to
    /// the folder); a missing or empty one is refused (<see cref="FileNotFoundException"/>, <see cref="InvalidDataException"/>).
    /// </summary>
    public static HubBoardSession Open(string folder, string startFrom = null)
    {
        var session = new HubBoardSession(Path.Combine(folder, PlayOrder.FILE_NAME));
        string source = EditorFolder.FirstWith(PlayOrder.FILE_NAME, folder, startFrom)
            ?? throw new FileNotFoundException($"there is no play order at {session.FilePath}", session.FilePath);
        bool inHeader = true;
        foreach (var line in File.ReadAllLines(source))
        {
            if (inHeader && line.TrimStart().StartsWith('#'))
            {
                session.Header.Add(line.TrimEnd());
                continue;
            }
            inHeader = false;
            string name = line.Split('#')[0].Trim();
            if (name.Length == 0 || session.Names.Contains(name) || session.beyondBoard.Contains(name)) continue;
            (session.Names.Count < LevelManager.NUM_PUZZLES ? session.Names : session.beyondBoard).Add(name);
        }
        if (session.Names.Count == 0) throw new InvalidDataException($"{source} names no puzzles, so the board is empty");
        return session;
    }

    /// <summary>Writes the new order atomically; null on success, otherwise why not.</summary>
    public string Save(IReadOnlyList<string> order)
    {
        var lines = Header.Concat(order).Concat(beyondBoard);
        if (EditorFile.Save(FilePath, string.Join('\n', lines) + "\n") is string problem) return problem;
        Names.Clear();
        Names.AddRange(order);
        HasUnsavedChanges = false;
        return null;
    }
}
