using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Storage;

namespace Hextrail.DevTools;

/// <summary>
/// The --reset-save LIST switch: <see cref="DebugUtilities.ResetLevelSave"/> with the list, stored as
/// given. A name that is not on the level-select board is stored too, with a note: the hub erases
/// such a save when it starts.
/// </summary>
public static class SaveReset
{
    public static int Run(string levelString)
    {
        new DebugUtilities().ResetLevelSave(levelString);
        Console.WriteLine(levelString.Length == 0
            ? $"Hextrail: every preference erased ({Preferences.FilePath}); the game starts as for a new player"
            : $"Hextrail: every preference erased ({Preferences.FilePath}); solved puzzles: {levelString}");
        if (levelString.Length == 0) return 0;
        var board = PlayOrder.Load();
        foreach (var name in levelString.Split(',').Where(n => !board.Contains(n)).Distinct())
            Console.Error.WriteLine($"Hextrail: note: '{name}' is not on the level-select board ({PlayOrder.FilePath}); the hub will erase this save when it starts");
        return 0;
    }
}
