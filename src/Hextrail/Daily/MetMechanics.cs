using Hextrail.Generator;
using Hextrail.Hub;
using Hextrail.Puzzle;

namespace Hextrail.Daily;

/// <summary>The mechanics a player has met: walls from the start, and each kind of special hex once a solved puzzle uses it.</summary>
public static class MetMechanics
{
    public static Mechanics FromSave() => Of(LevelManager.ReadSavedPuzzles());

    public static Mechanics Of(IEnumerable<string> solvedPuzzles, string folder = null)
    {
        folder ??= LevelFiles.Folder;
        var met = Mechanics.WALLS;
        foreach (string name in solvedPuzzles.Distinct())
        {
            // A saved name with no readable level (a damaged save, a puzzle taken out) teaches nothing.
            try { met |= LevelParser.Load(folder, name).Mechanics; }
            catch (LevelFormatException) { }
        }
        return met;
    }
}
