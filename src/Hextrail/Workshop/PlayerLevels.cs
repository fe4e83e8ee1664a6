using System.Globalization;
using Hextrail.Platform.Storage;
using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>
/// The player's levels folder and what the workshop does to its files. Every name that becomes a
/// file passes the level reader's name rule, so nothing lands outside the folder, and nothing is
/// ever written over: each operation either does all it says or changes nothing and says why.
/// </summary>
public static class PlayerLevels
{
    /// <summary>Every level file of the folder by name; a folder not made yet holds none.</summary>
    public static List<PlayerLevel> ReadAll(string folder)
    {
        if (!Directory.Exists(folder)) return new List<PlayerLevel>();
        return Directory.GetFiles(folder, "*" + LevelParser.EXTENSION)
            .Order(StringComparer.OrdinalIgnoreCase)
            .Select(PlayerLevel.Read)
            .ToList();
    }

    public static string PathOf(string folder, string name) => LevelParser.PathOf(folder, name);

    public static bool IsTaken(string folder, string name) => File.Exists(PathOf(folder, name));

    /// <summary>Why a name cannot be given to a level in the folder; null when it can.</summary>
    public static string NameProblem(string folder, string name)
    {
        if (!LevelParser.IsLevelName(name))
            return $"'{name}' is not a level's name: use letters, digits, '-' and '_', at most {LevelParser.MAX_NAME_LENGTH} of them";
        return IsTaken(folder, name) ? $"there is a level named {name} already" : null;
    }

    /// <summary>The name itself if it is free, else the first free one of NAME-2, NAME-3, ...; the start is made a level's name first.</summary>
    public static string FreeName(string folder, string wanted)
    {
        string name = AsLevelName(wanted);
        if (!IsTaken(folder, name)) return name;
        for (int n = 2; ; n++)
        {
            string suffix = "-" + n.ToString(CultureInfo.InvariantCulture);
            string numbered = name[..Math.Min(name.Length, LevelParser.MAX_NAME_LENGTH - suffix.Length)] + suffix;
            if (!IsTaken(folder, numbered)) return numbered;
        }
    }

    /// <summary>Writes a new level file from bytes; null on success, otherwise why not.</summary>
    public static string Add(string folder, string name, byte[] content) =>
        NameProblem(folder, name) ?? Attempt(() => WriteNew(PathOf(folder, name), content));

    public static string Duplicate(PlayerLevel original, string folder, string name) =>
        NameProblem(folder, name) ?? Attempt(() => WriteNew(PathOf(folder, name), File.ReadAllBytes(original.FilePath)));

    public static string Rename(PlayerLevel level, string folder, string name) =>
        NameProblem(folder, name) ?? Attempt(() => File.Move(level.FilePath, PathOf(folder, name), overwrite: false));

    public static string Delete(PlayerLevel level) => Attempt(() => File.Delete(level.FilePath));

    /// <summary>Letters, digits, '-' and '_' of a wanted name, anything else as '-'; "Level" when nothing is left.</summary>
    private static string AsLevelName(string wanted)
    {
        var kept = new string(wanted.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '-').ToArray()).Trim('-');
        if (kept.Length > LevelParser.MAX_NAME_LENGTH) kept = kept[..LevelParser.MAX_NAME_LENGTH];
        return kept.Length > 0 ? kept : "Level";
    }

    /// <summary>Whole or not at all, even if the game is stopped half-way.</summary>
    private static void WriteNew(string path, byte[] content) => AtomicFile.Write(path, stream => stream.Write(content));

    private static string Attempt(Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
