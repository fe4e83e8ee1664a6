using System.Text;
using Hextrail.Board;

namespace Hextrail.Puzzle;

/// <summary>
/// Reads level files (the format is described in Content/Levels/FORMAT.md). The board (map and hex lines)
/// is read first, so the other directives may come before or after it and may use the map's labels.
/// Every problem is reported with the file name and the line.
/// </summary>
public sealed class LevelParser
{
    public const string EXTENSION = ".level";

    // Levels come from other players too: these bound what one file may ask of the reader.
    public const int MAX_FILE_BYTES = 256 * 1024;
    public const int MAX_LINE_BYTES = 4 * 1024;
    public const int MAX_HEXES = 1000;
    public const int MAX_NAME_LENGTH = 64;

    private readonly string fileName;
    private readonly LevelDefinition level;
    private readonly Dictionary<string, Action<Statement>> directives;
    private readonly Dictionary<HexCoord, int> hexLines = new();
    private readonly Dictionary<WallEdge, int> wallLines = new();
    private readonly Dictionary<HexCoord, (string kind, int line)> specialLines = new();
    private int startLine;
    private int mapLine;

    private LevelParser(string fileName)
    {
        this.fileName = fileName;
        level = new LevelDefinition(Path.GetFileNameWithoutExtension(fileName), fileName);
        // Each directive reads its own words; new kinds of objects add an entry here.
        directives = new Dictionary<string, Action<Statement>>
        {
            ["start"] = ReadStart,
            ["wall"] = ReadWall,
            ["shooter"] = ReadShooter,
            ["catcher"] = ReadCatchers,
            ["multiplier"] = ReadMultipliers,
            ["sticker"] = ReadSticker,
            ["theme"] = ReadTheme,
            ["solution"] = ReadSolution,
        };
    }

    /// <summary>
    /// A level's name is its file's name in the levels folder: letters, digits, '-' and '_', so that
    /// no name reaches outside the folder, however it came (a switch, the play order, another player).
    /// </summary>
    public static bool IsLevelName(string name) =>
        name.Length is > 0 and <= MAX_NAME_LENGTH && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The file of the named level in a folder; a name that is not a level name is refused.</summary>
    public static string PathOf(string folder, string name)
    {
        if (!IsLevelName(name))
            throw new LevelFormatException(name + EXTENSION, 0, $"is not a level file's name: a level's name is letters, digits, '-' and '_', at most {MAX_NAME_LENGTH} of them, and names a file in the levels folder");
        return Path.Combine(folder, name + EXTENSION);
    }

    /// <summary>Reads the named level's file from a folder.</summary>
    public static LevelDefinition Load(string folder, string name) => Load(PathOf(folder, name));

    /// <summary>Reads a level file from disk; the level's name is the file's name.</summary>
    public static LevelDefinition Load(string path)
    {
        var fileName = Path.GetFileName(path);
        string text;
        try
        {
            using var stream = File.OpenRead(path);
            // Measured before reading, so that a huge file is never read whole.
            if (stream.Length > MAX_FILE_BYTES) throw TooLarge(fileName);
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(fileName, 0, $"cannot be read ({e.Message})");
        }
        return Parse(fileName, text);
    }

    public static LevelDefinition Parse(string fileName, string text)
    {
        if (Encoding.UTF8.GetByteCount(text) > MAX_FILE_BYTES) throw TooLarge(fileName);
        return new LevelParser(fileName).Read(text);
    }

    private static LevelFormatException TooLarge(string fileName) =>
        new(fileName, 0, $"the file is larger than {MAX_FILE_BYTES / 1024} KB, the most a level file may be");

    private LevelDefinition Read(string text)
    {
        var statements = new List<Statement>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (Encoding.UTF8.GetByteCount(lines[i]) > MAX_LINE_BYTES)
                throw Error(i + 1, $"the line is longer than {MAX_LINE_BYTES / 1024} KB, the most a line of a level file may be");
        for (int i = 0; i < lines.Length; i++)
        {
            string line = WithoutComment(lines[i]);
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 0) continue;
            if (words[0] == "map")
            {
                if (words.Length > 1) throw Error(i + 1, "'map' stands alone on its line; the rows follow on the next lines");
                i = ReadMap(lines, i);
                continue;
            }
            if (words[0] == "end") throw Error(i + 1, "'end' without a 'map' before it");
            statements.Add(new Statement(i + 1, words));
        }

        foreach (var s in statements)
            if (s.Keyword == "hex") ReadHexes(s);
        foreach (var s in statements)
        {
            if (s.Keyword == "hex") continue;
            if (!directives.TryGetValue(s.Keyword, out var read))
                throw Error(s.Line, $"unknown directive '{s.Keyword}' (known: map, hex, {string.Join(", ", directives.Keys)})");
            read(s);
        }

        if (level.Hexes.Count == 0) throw Error(0, "the level has no hexes (draw them between 'map' and 'end', or list them with 'hex Q,R')");
        if (startLine == 0) throw Error(0, "the level has no start for the piece (mark a hex '@' in the map, or add 'start HEX')");
        foreach (var hex in level.Multipliers)
            if (hex == level.Start)
                throw Error(specialLines[hex].line, $"hex {hex} is the piece's start; a multiplier's spare piece needs a hex of its own");
        return level;
    }

    private static string WithoutComment(string line)
    {
        int hash = line.IndexOf('#');
        return (hash >= 0 ? line[..hash] : line).TrimEnd();
    }

    // Rows go down the screen (R = 0, -1, -2, ...); each row is shifted half a hex from the one above,
    // so the cells of one row sit in every other column. The first cell of the top row is 0,0, so
    // re-indenting the drawing keeps every coordinate. Returns the index of the 'end' line.
    private int ReadMap(string[] lines, int mapIndex)
    {
        if (mapLine != 0) throw Error(mapIndex + 1, $"a level has one map; the first starts on line {mapLine}");
        mapLine = mapIndex + 1;
        var cells = new List<(char cell, HexCoord raw, int line)>();
        int parity = -1;
        for (int row = 0; mapIndex + 1 + row < lines.Length; row++)
        {
            int lineNumber = mapIndex + 2 + row;
            string text = WithoutComment(lines[mapIndex + 1 + row]);
            if (text.Trim() == "end")
            {
                AddMapCells(cells);
                return mapIndex + 1 + row;
            }
            for (int column = 0; column < text.Length; column++)
            {
                char cell = text[column];
                if (cell == ' ') continue;
                if (cell == '\t') throw Error(lineNumber, "tabs are not allowed in a map (their width is unclear); indent with spaces");
                if (cell != '.' && cell != '@' && !char.IsAsciiLetterOrDigit(cell))
                    throw Error(lineNumber, $"unknown map cell '{cell}' at column {column + 1} (use '.' for a hex, '@' for the piece's start, a letter or digit for a labelled hex)");
                if (parity < 0) parity = (column + row) % 2;
                if ((column + row) % 2 != parity)
                {
                    string expected = ((parity - row) % 2 + 2) % 2 == 0 ? "odd" : "even";
                    throw Error(lineNumber, $"cell '{cell}' at column {column + 1} is off the hex grid: each row is shifted half a hex from the row above, so this row's cells belong in {expected} columns");
                }
                cells.Add((cell, new HexCoord((column + row - parity) / 2, -row), lineNumber));
            }
        }
        throw Error(mapIndex + 1, "the map that starts here is never closed with 'end'");
    }

    private void AddMapCells(List<(char cell, HexCoord raw, int line)> cells)
    {
        if (cells.Count == 0) return;
        var origin = cells[0].raw;
        foreach (var (cell, raw, line) in cells)
        {
            var hex = new HexCoord(raw.Q - origin.Q, raw.R - origin.R);
            AddHex(hex, line);
            if (cell == '@') SetStart(hex, line);
            else if (cell != '.')
            {
                if (level.Labels.TryGetValue(cell, out var other))
                    throw Error(line, $"label '{cell}' is used twice in the map (first at hex {other})");
                level.Labels[cell] = hex;
            }
        }
    }

    private void ReadHexes(Statement s)
    {
        if (s.Words.Length < 2) throw Error(s.Line, "'hex' needs one or more coordinates, e.g. 'hex 0,0 1,0'");
        for (int i = 1; i < s.Words.Length; i++)
        {
            if (!TryCoordinate(s.Words[i], out var hex)) throw Error(s.Line, $"'{s.Words[i]}' is not a coordinate Q,R");
            AddHex(hex, s.Line);
        }
    }

    private void ReadStart(Statement s)
    {
        if (s.Words.Length != 2) throw Error(s.Line, "'start' takes one hex, e.g. 'start 0,0' or 'start a'");
        SetStart(BoardHex(s, s.Words[1]), s.Line);
    }

    private void ReadWall(Statement s)
    {
        if (s.Words.Length < 3) throw Error(s.Line, "'wall' takes a hex and one or more directions, e.g. 'wall a ne' or 'wall 0,0 1 2'");
        ReadWallEdges(s, 1, s.Words.Length, level.Walls);
    }

    /// <summary>A hex followed by directions, words [from, to) of the line: one wall per direction.</summary>
    private void ReadWallEdges(Statement s, int from, int to, List<WallEdge> into)
    {
        var hex = BoardHex(s, s.Words[from]);
        for (int i = from + 1; i < to; i++)
        {
            var edge = new WallEdge(hex, Direction(s, s.Words[i]));
            if (wallLines.TryGetValue(edge, out int first) || wallLines.TryGetValue(edge.Opposite, out first))
                throw Error(s.Line, $"the wall between {edge.Hex} and {edge.Opposite.Hex} is already given on line {first}");
            wallLines[edge] = s.Line;
            into.Add(edge);
        }
    }

    private void ReadTheme(Statement s)
    {
        if (s.Words.Length != 2 || !ThemeNames.IsKnown(s.Words[1]))
            throw Error(s.Line, $"'theme' takes one of the theme names: {ThemeNames.List}");
        level.Theme = s.Words[1];
    }

    // solution DIR ...: a winning route, one direction a move, kept with the level so a check can replay it.
    private void ReadSolution(Statement s)
    {
        if (s.Words.Length < 2) throw Error(s.Line, "'solution' takes the winning moves as directions, e.g. 'solution e ne nw'");
        for (int i = 1; i < s.Words.Length; i++) level.Solution.Add(Direction(s, s.Words[i]));
    }

    private void ReadShooter(Statement s)
    {
        if (s.Words.Length != 3) throw Error(s.Line, "'shooter' takes a hex and the direction it fires in, e.g. 'shooter s e'");
        var hex = SpecialHex(s, s.Words[1], "shooter");
        level.Shooters.Add(new ShooterHex(hex, Direction(s, s.Words[2])));
    }

    private void ReadCatchers(Statement s)
    {
        if (s.Words.Length < 2) throw Error(s.Line, "'catcher' takes one or more hexes, e.g. 'catcher c' or 'catcher 3,0 4,0'");
        for (int i = 1; i < s.Words.Length; i++) level.Catchers.Add(SpecialHex(s, s.Words[i], "catcher"));
    }

    private void ReadMultipliers(Statement s)
    {
        if (s.Words.Length < 2) throw Error(s.Line, "'multiplier' takes one or more hexes, each holding a spare piece, e.g. 'multiplier m n'");
        for (int i = 1; i < s.Words.Length; i++) level.Multipliers.Add(SpecialHex(s, s.Words[i], "multiplier"));
    }

    // sticker HEX [wall HEX DIR... ]...: each group after the sticker's hex reads like a 'wall' line.
    private void ReadSticker(Statement s)
    {
        if (s.Words.Length < 2) throw Error(s.Line, "'sticker' takes a hex and then its walls, e.g. 'sticker s wall a ne wall b e'");
        var sticker = new StickerHex(SpecialHex(s, s.Words[1], "sticker"), new List<WallEdge>());
        int i = 2;
        while (i < s.Words.Length)
        {
            if (s.Words[i] != "wall")
                throw Error(s.Line, $"after the sticker's hex come its walls as 'wall HEX DIR ...', not '{s.Words[i]}'");
            int end = i + 1;
            while (end < s.Words.Length && s.Words[end] != "wall") end++;
            if (end - i < 3) throw Error(s.Line, "each 'wall' of a sticker takes a hex and one or more directions, e.g. 'wall a ne'");
            ReadWallEdges(s, i + 1, end, sticker.Walls);
            i = end;
        }
        level.Stickers.Add(sticker);
    }

    private void AddHex(HexCoord hex, int line)
    {
        if (hexLines.TryGetValue(hex, out int first)) throw Error(line, $"hex {hex} is given twice (first on line {first})");
        if (hexLines.Count == MAX_HEXES) throw Error(line, $"the board has more than {MAX_HEXES:N0} hexes, the most a level may have");
        hexLines[hex] = line;
        level.Hexes.Add(hex);
    }

    private void SetStart(HexCoord hex, int line)
    {
        if (startLine != 0) throw Error(line, $"the piece's start is given twice (first on line {startLine})");
        startLine = line;
        level.Start = hex;
    }

    /// <summary>A board hex for a special hex of some kind; a hex holds one special hex at most.</summary>
    private HexCoord SpecialHex(Statement s, string word, string kind)
    {
        var hex = BoardHex(s, word);
        if (specialLines.TryGetValue(hex, out var first))
            throw Error(s.Line, $"hex {hex} already holds a {first.kind} (line {first.line}); a hex holds one special hex at most");
        specialLines[hex] = (kind, s.Line);
        return hex;
    }

    /// <summary>A hex of the board named by a map label or by Q,R.</summary>
    private HexCoord BoardHex(Statement s, string word)
    {
        HexCoord hex;
        if (word.Length == 1 && char.IsAsciiLetterOrDigit(word[0]))
        {
            if (!level.Labels.TryGetValue(word[0], out hex)) throw Error(s.Line, $"no hex is labelled '{word}' in the map");
        }
        else if (!TryCoordinate(word, out hex))
        {
            throw Error(s.Line, $"'{word}' is neither a map label nor a coordinate Q,R");
        }
        if (!hexLines.ContainsKey(hex)) throw Error(s.Line, $"hex {hex} is not on the board");
        return hex;
    }

    private int Direction(Statement s, string word)
    {
        if (Directions.TryParse(word, out int direction)) return direction;
        throw Error(s.Line, $"'{word}' is not a direction (use 0-5 or e, ne, nw, w, sw, se)");
    }

    private static bool TryCoordinate(string word, out HexCoord hex)
    {
        hex = default;
        var parts = word.Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int q) || !int.TryParse(parts[1], out int r)) return false;
        hex = new HexCoord(q, r);
        return true;
    }

    private LevelFormatException Error(int line, string problem) => new(fileName, line, problem);

    private sealed record Statement(int Line, string[] Words)
    {
        public string Keyword => Words[0];
    }
}
