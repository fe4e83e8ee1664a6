using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>One file of the player's levels folder, read with the game's own level reader: a level, or why it is none.</summary>
public sealed class PlayerLevel
{
    private PlayerLevel(string filePath, LevelDefinition level, string problem)
    {
        FilePath = filePath;
        Level = level;
        Problem = problem;
    }

    /// <summary>The file's name without its extension: the level's name when the file is a level.</summary>
    public string Name => Path.GetFileNameWithoutExtension(FilePath);

    public string FilePath { get; }

    /// <summary>The level the file holds; null when it cannot be read or its name is not a level's.</summary>
    public LevelDefinition Level { get; }

    /// <summary>Why the file is no level ("FILE:LINE: problem"); null when it is one.</summary>
    public string Problem { get; }

    public bool IsLevel => Level != null;

    public static PlayerLevel Read(string filePath)
    {
        string name = Path.GetFileNameWithoutExtension(filePath);
        if (!LevelParser.IsLevelName(name))
            return new PlayerLevel(filePath, null, $"{Path.GetFileName(filePath)}: the name is not a level's: rename it with letters, digits, '-' and '_'");
        try
        {
            return new PlayerLevel(filePath, LevelParser.Load(filePath), null);
        }
        catch (LevelFormatException e)
        {
            return new PlayerLevel(filePath, null, e.Message);
        }
    }
}
