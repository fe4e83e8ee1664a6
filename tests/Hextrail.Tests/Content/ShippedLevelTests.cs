/*
 * Checks the level files that ship with the game and how LevelLibrary registers a folder of them.
 * LevelFiles picks the files without special hexes, and each becomes one theory case that
 * CoveringPathExists searches for a full route. The other tests call RegisterAll, which returns
 * its problems as text instead of throwing, and then ask Scenes which names became known.
 */
using Hextrail.Board;
using Hextrail.Content.LevelFormat;
using Hextrail.Content.LevelScene;

namespace Hextrail.Tests.Content;

public sealed class ShippedLevelTests : GameTest
{
    /// <summary>Levels of plain hexes and walls; those with special hexes are played through by the solver's tests.</summary>
    public static TheoryData<string> LevelFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(LevelLibrary.Folder, "*" + LevelParser.EXTENSION))
        {
            var level = LevelParser.Load(path);
            // Special hexes are left out because the search below knows only neighbour steps and
            // walls.
            if (level.Shooters.Count + level.Catchers.Count + level.Multipliers.Count + level.Stickers.Count == 0) data.Add(Path.GetFileName(path));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void EveryShippedLevelCanBeCoveredInOnePath(string file)
    {
        var level = LevelParser.Load(Path.Combine(LevelLibrary.Folder, file));
        Assert.True(CoveringPathExists(level), $"{file}: no route from the start covers every hex");
    }

    [Fact]
    public void TheSamplesAreAPlainSevenAWalledOneAndALargeOne()
    {
        // An empty result means that no shipped file was refused. The call must come before the
        // IsRegistered check at the end, which relies on it.
        Assert.Empty(LevelLibrary.RegisterAll());
        var levels = Directory.GetFiles(LevelLibrary.Folder, "*.level").Select(LevelParser.Load).ToList();
        Assert.Contains(levels, l => l.Hexes.Count == 7 && l.Walls.Count == 0);
        Assert.Contains(levels, l => l.Walls.Count > 0);
        Assert.Contains(levels, l => l.Hexes.Count >= 20);
        Assert.All(levels, l => Assert.True(Scenes.IsRegistered(l.Name)));
    }

    [Fact]
    public void ABadFileIsReportedAndTheOthersStillRegister()
    {
        var folder = Directory.CreateTempSubdirectory("hextrail-levels-").FullName;
        File.WriteAllText(Path.Combine(folder, "Good.level"), "map\n. @\nend\n");
        File.WriteAllText(Path.Combine(folder, "Bad.level"), "map\n. @\nend\nwall q e\n");

        var problems = LevelLibrary.RegisterAll(folder);

        Assert.Equal(new[] { "Bad.level:4: no hex is labelled 'q' in the map" }, problems);
        Assert.True(Scenes.IsRegistered("Good"));
        Assert.False(Scenes.IsRegistered("Bad"));
    }

    /// <summary>Depth-first search for a route of neighbour steps through every hex once, never across a wall.</summary>
    private static bool CoveringPathExists(LevelDefinition level)
    {
        var hexes = level.Hexes.ToHashSet();
        // A wall is stored from one side only, as a hex and a direction. Adding the opposite edge
        // lets the lookup below block the step from either side.
        var walls = level.Walls.SelectMany(w => new[] { w, w.Opposite }).ToHashSet();
        var visited = new HashSet<HexCoord> { level.Start };
        bool Walk(HexCoord at)
        {
            // Comparing counts is enough, because each hex added after the start was first found
            // in the level's set. A level of one hex succeeds at once.
            if (visited.Count == hexes.Count) return true;
            for (int d = 0; d < 6; d++)
            {
                var next = at.Neighbour(d);
                if (!hexes.Contains(next) || visited.Contains(next) || walls.Contains(new WallEdge(at, d))) continue;
                visited.Add(next);
                if (Walk(next)) return true;
                // Undoes the step before the next direction is tried. Without it, hexes from a
                // dead end would stay marked, and a route that exists could be missed.
                visited.Remove(next);
            }
            return false;
        }
        return Walk(level.Start);
    }
}
