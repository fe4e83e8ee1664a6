using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// The level file being edited and what the editor holds of it between scenes: the board to show,
/// the file's opening comments (kept on save), and whether there are changes not yet written.
/// </summary>
public sealed class EditorSession
{
    /// <summary>What the writer writes; a file using any other directive is not saved over.</summary>
    private static readonly HashSet<string> WRITTEN_DIRECTIVES = new() { "hex", "start", "wall", "shooter", "catcher", "multiplier", "sticker", "theme", "solution" };

    private EditorSession(string folder, string name)
    {
        Name = name;
        FilePath = LevelParser.PathOf(folder, name);
    }

    public string Name { get; }
    public string FilePath { get; }
    public string FileName => Path.GetFileName(FilePath);

    /// <summary>The level as its file was opened; the editor's board is built from it.</summary>
    public LevelDefinition Level { get; private set; }

    public List<string> Header { get; } = new();

    /// <summary>The file's look and winning route: kept across edits, which change only the board.</summary>
    public string Theme { get; private set; } = ThemeNames.DEFAULT;
    public List<int> Solution { get; } = new();

    /// <summary>
    /// Where leaving the editor goes once its scenes are gone: back to whoever opened it (the
    /// workshop). Null when the editor is the whole run (--edit), which leaving ends.
    /// </summary>
    public Action Leave { get; set; }

    /// <summary>
    /// A player's level is saved with the move model's shortest solution, so that a shared copy proves
    /// what it claims; the game's own levels keep the solution they had while it still wins.
    /// </summary>
    public bool IsPlayerLevel { get; set; }

    /// <summary>The edits made since the file was opened, kept across play-tests.</summary>
    public EditHistory History { get; } = new();

    /// <summary>The board as its file holds it, as last opened or saved: the unsaved changes are what differs from it.</summary>
    public BoardSnapshot Saved { get; set; }

    /// <summary>The board as the editor's scene last left it (for a play-test); null before it first opens.</summary>
    public BoardSnapshot Board { get; set; }

    /// <summary>The tool last chosen, still in hand after a play-test.</summary>
    public EditorTool Tool { get; set; } = EditorTool.Hex;

    /// <summary>Where the view stood when the editor's scene last closed, e.g. for a play-test; null before it first opens.</summary>
    public EditorView.Viewpoint? Viewpoint { get; set; }

    /// <summary>What the editor says first when its scene opens again, e.g. after a play-test.</summary>
    public string Note { get; set; }
    public bool IsNew { get; private set; }
    public bool HasUnsavedChanges { get; set; }

    /// <summary>A directive of the file this editor cannot write back, which a save would lose; null if none.</summary>
    public string UnwritableDirective { get; private set; }

    /// <summary>
    /// Opens NAME.level in the folder, else the same file in <paramref name="startFrom"/> (saves still go
    /// to the folder), else starts a new level of one hex with the piece on it. A file that does not parse
    /// is not opened (<see cref="LevelFormatException"/>), so a save can never replace a level the editor
    /// did not understand.
    /// </summary>
    public static EditorSession Open(string folder, string name, string startFrom = null)
    {
        if (!LevelParser.IsLevelName(name)) throw new ArgumentException($"'{name}' is not a level name (use letters, digits, '-' and '_')");
        var session = new EditorSession(folder, name);
        string source = EditorFolder.FirstWith(session.FileName, folder, startFrom);
        if (source == null)
        {
            session.IsNew = true;
            session.Level = LevelParser.Parse(session.FileName, "map\n@\nend\n");
            return session;
        }
        session.Level = LevelParser.Load(source);
        session.Theme = session.Level.Theme;
        session.Solution.AddRange(session.Level.Solution);
        session.ReadHeaderAndDirectives(File.ReadAllText(source));
        return session;
    }

    /// <summary>Writes the level atomically, once the parser has read the text back. Null on success, otherwise why not.</summary>
    public string Save(LevelDefinition level)
    {
        string text = LevelWriter.Write(level, Header);
        if (UnwritableDirective != null)
            return $"{FileName} uses '{UnwritableDirective}', which this editor cannot write yet; saving would lose it";
        try
        {
            LevelParser.Parse(FileName, text);
        }
        catch (LevelFormatException e)
        {
            return $"the text written would not read back ({e.Message})";
        }
        if (EditorFile.Save(FilePath, text) is string problem) return problem;
        IsNew = false;
        HasUnsavedChanges = false;
        Solution.Clear();
        Solution.AddRange(level.Solution);
        return null;
    }

    // The opening comment block describes the level and is kept; comments further down belong to
    // lines the writer lays out anew and are not.
    private void ReadHeaderAndDirectives(string text)
    {
        bool inHeader = true, inMap = false;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            string line = raw.TrimEnd();
            if (inHeader && line.TrimStart().StartsWith('#'))
            {
                Header.Add(line);
                continue;
            }
            inHeader = false;
            int hash = line.IndexOf('#');
            var words = (hash >= 0 ? line[..hash] : line).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (inMap) { inMap = words[0] != "end"; continue; }
            if (words[0] == "map") { inMap = true; continue; }
            if (!WRITTEN_DIRECTIVES.Contains(words[0])) UnwritableDirective ??= words[0];
        }
    }

}
