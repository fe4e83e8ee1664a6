using Hextrail.Board;
using Hextrail.Cutscene;
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Cutscene;

/// <summary>The shipped final level, a route through it, and playing it by clicks the way a player would.</summary>
public static class FinalLevel
{
    public static LevelDefinition Definition() => LevelParser.Load(Path.Combine(LevelFiles.Folder, LevelManager.FINAL_SCENE + LevelParser.EXTENSION));

    public static OrbitalLaserCannon Logic => SceneObject.Find("OLC-Logic").GetComponent<OrbitalLaserCannon>();

    /// <summary>Clicks along a covering route until one hex is left, which is the move that starts the ending.</summary>
    public static void PlayToOneHexLeft(HeadlessHost host, LevelDefinition level)
    {
        var route = CoveringRoute(level);
        for (int i = 1; i < route.Count - 1; i++)
        {
            host.Click(TestLevel.ScreenOf(route[i]));
            Assert.True(host.RunUntil(() => !Controller.players[0].isFlipping, 300), $"the move onto {route[i]} never landed");
        }
    }

    /// <summary>The hexes of a route from the start through every hex once, never across a wall.</summary>
    public static List<HexCoord> CoveringRoute(LevelDefinition level)
    {
        var hexes = level.Hexes.ToHashSet();
        var walls = level.Walls.SelectMany(w => new[] { w, w.Opposite }).ToHashSet();
        var route = new List<HexCoord> { level.Start };
        bool Walk(HexCoord at)
        {
            if (route.Count == hexes.Count) return true;
            for (int d = 0; d < 6; d++)
            {
                var next = at.Neighbour(d);
                if (!hexes.Contains(next) || route.Contains(next) || walls.Contains(new WallEdge(at, d))) continue;
                route.Add(next);
                if (Walk(next)) return true;
                route.RemoveAt(route.Count - 1);
            }
            return false;
        }
        Assert.True(Walk(level.Start), "the final level has no covering route");
        return route;
    }
}
