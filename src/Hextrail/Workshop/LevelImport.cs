using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>
/// A level file from outside, dropped on the window or typed as a path: read with the game's own
/// level reader and its limits before anything is written, so a bad file is refused with the
/// reader's "FILE:LINE: problem" and changes nothing.
/// </summary>
public sealed class LevelImport
{
    private LevelImport(string source, string name, byte[] content, string problem)
    {
        Source = source;
        Name = name;
        Content = content;
        Problem = problem;
    }

    public string Source { get; }

    /// <summary>The name the file asks for: its own, without the prefix an export gave it.</summary>
    public string Name { get; }

    /// <summary>The file's bytes as read, comments and all.</summary>
    public byte[] Content { get; }

    /// <summary>Why the file is refused; null when it is a level.</summary>
    public string Problem { get; }

    /// <summary>Reads the file a path names; a typed path may be quoted and may start with ~/.</summary>
    public static LevelImport Read(string path)
    {
        path = path.Trim();
        if (path.Length >= 2 && path[0] == path[^1] && path[0] is '\'' or '"') path = path[1..^1];
        if (path.StartsWith("~/", StringComparison.Ordinal))
            path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path[2..]);
        if (path.Length == 0) return Refused(path, "no file named: type the path of a .level file");
        string fileName = Path.GetFileName(path);
        if (!fileName.EndsWith(LevelParser.EXTENSION, StringComparison.OrdinalIgnoreCase))
            return Refused(path, $"{fileName}: only {LevelParser.EXTENSION} files hold levels");
        if (!File.Exists(path)) return Refused(path, $"{path}: there is no such file");
        try
        {
            LevelParser.Load(path);
            return new LevelImport(path, NameAsked(fileName), File.ReadAllBytes(path), null);
        }
        catch (LevelFormatException e)
        {
            return Refused(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(path, $"{fileName}: cannot be read ({e.Message})");
        }
    }

    private static string NameAsked(string fileName)
    {
        string name = fileName[..^LevelParser.EXTENSION.Length];
        return name.StartsWith(LevelExport.PREFIX, StringComparison.Ordinal) && name.Length > LevelExport.PREFIX.Length
            ? name[LevelExport.PREFIX.Length..]
            : name;
    }

    private static LevelImport Refused(string path, string problem) => new(path, null, null, problem);
}
