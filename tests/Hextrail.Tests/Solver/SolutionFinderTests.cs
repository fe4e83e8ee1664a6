using Hextrail.Board;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Solver;

public sealed class SolutionFinderTests : PlayTest
{
    /// <summary>Where the main piece's rewind effect stood, each frame it was there.</summary>
    private readonly List<Vec3> rewindEffects = new();

    /// <summary>
    /// Runs the solver on a level and writes down what it asks for: "M" and the route after a move
    /// is chosen, "R" and the route after a rewind, "END" when it stops.
    /// </summary>
    private List<string> Solve(string text, int maxFrames = 20_000)
    {
        Controller.autoSolve = true;
        TestLevel.Start(Host, text);
        var asked = new List<string>();
        var last = SolutionFinder.inputStatus;
        for (int i = 0; i < maxFrames && !Log.Contains(SolutionFinder.SOLUTION_LOG); i++)
        {
            Host.RunFrame();
            if (SceneObject.Find("rewindDurationEffect") is { } effect) rewindEffects.Add(effect.Transform.Position);
            var status = SolutionFinder.inputStatus;
            if (status == last) continue;
            last = status;
            string route = SolutionFinder.RouteText(SolutionFinder.currentRoute);
            if (status == InputStatus.MOVE) asked.Add("M" + route);
            else if (status == InputStatus.REWIND) asked.Add("R" + route);
            else if (status == InputStatus.END)
            {
                asked.Add("END");
                break;
            }
        }
        return asked;
    }

    [Fact]
    public void TheFirstLegalDirectionsLeadStraightToTheSolutionWhichIsLoggedBeforeTheExit()
    {
        var asked = Solve(FLOWER);

        Assert.Equal(new[] { "M0", "M02", "M023", "M0234", "M02345", "M023450" }, asked);
        Assert.True(Log.Contains("solution found: 023450"));
        Assert.True(Controller.isLevelTransitioning);
        Assert.Equal(1f, HexUtilities.FLIP_SPEED);
    }

    [Fact]
    public void ADeadEndIsMarkedTriedAndUndoneOneTurnAtATimeUntilTheRootIsExhausted()
    {
        // A row of four started on its second hex: east runs into a dead end, west strands the east.
        var asked = Solve("map\n. @ . .\nend");

        Assert.Equal(new[] { "M0", "M00", "R0", "R", "M3", "R", "END" }, asked);
        Assert.Equal(new HashSet<string> { "00", "0", "3", "" }, SolutionFinder.routesTried);
        Assert.Equal(new HexCoord(1, 0), TestLevel.HexOf(Controller.players[0]));
        Assert.Empty(Controller.players[0].tailSegments.segments);
        Assert.False(Log.Contains("solution found"));
        // A solver rewind touches no segment: the main piece's effects appear at the origin.
        Assert.NotEmpty(rewindEffects);
        Assert.All(rewindEffects, p => Assert.Equal(Vec3.Zero, p));
    }

    [Fact]
    public void WithNoLegalFirstMoveTheSolverStopsAtOnce()
    {
        var asked = Solve("map\n@\nend");

        Assert.Equal(new[] { "END" }, asked);
        Assert.Equal(new HashSet<string> { "" }, SolutionFinder.routesTried);
        Assert.Null(SolutionFinder.currentNode.parent);
    }

    [Fact]
    public void EachMoveAddsANodeAtThePositionBeforeTheMove()
    {
        Solve("map\n@ . .\nend");

        var node = SolutionFinder.currentNode;
        Assert.Equal(new HexCoord(1, 0), HexCoord.FromWorld(node.position));
        Assert.Equal(new HexCoord(0, 0), HexCoord.FromWorld(node.parent.position));
        Assert.Same(node, node.parent.child);
    }

    public static TheoryData<string> SpecialLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(LevelFiles.Folder, "*" + LevelParser.EXTENSION))
        {
            var level = LevelParser.Load(path);
            if (level.Shooters.Count + level.Multipliers.Count + level.Stickers.Count > 0) data.Add(level.Name);
        }
        return data;
    }

    /// <summary>The levels with special hexes are small; the plain ones are checked by the headless run of the game.</summary>
    [Theory]
    [MemberData(nameof(SpecialLevels))]
    public void EveryShippedLevelWithSpecialHexesIsSolvedThroughTheInputPath(string name)
    {
        Controller.autoSolve = true;
        var level = LevelParser.Load(Path.Combine(LevelFiles.Folder, name + LevelParser.EXTENSION));
        LevelLibrary.Register(level);
        Scenes.LoadSingle(level.Name);

        Assert.True(Host.RunUntil(() => Log.Contains(SolutionFinder.SOLUTION_LOG), 400_000), $"{name}: no solution found");
    }
}
