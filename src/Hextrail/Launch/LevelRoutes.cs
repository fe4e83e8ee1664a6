using Hextrail.Platform.Core;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Launch;

/// <summary>
/// The moves that solve a level, as directions 0..5, for --auto-play: the solution stored with the
/// level, or for a level without one the route the offline move model finds.
/// </summary>
public static class LevelRoutes
{
    public static IReadOnlyList<int> For(string level)
    {
        try
        {
            var definition = LevelParser.Load(LevelFiles.Folder, level);
            if (definition.Solution.Count > 0) return definition.Solution;
            var route = ModelSearch.AutoSolveRoute(new MoveModel(definition));
            if (route.Count == 0) Log.Warning($"auto-play: \"{level}\" has no solution");
            return route;
        }
        catch (Exception e) when (e is LevelFormatException or IOException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"auto-play: no route for \"{level}\": {e.Message}");
            return Array.Empty<int>();
        }
    }
}
