using Hextrail.Hub;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Hub;

/// <summary>The board built from the play order and the level graph the start-up reads from its connectors.</summary>
public sealed class LevelGraphTests : HubTest
{
    [Fact]
    public void TheShippedBoardHoldsEveryPuzzleReachableFromTheIntroWithTwoOrThreeWaysOnEarly()
    {
        LoadHub();
        var graph = LevelManager.puzzlePrerequisites;

        Assert.Equal(37, Order.Count);
        Assert.Equal(LevelManager.INTRO_SCENE, Order[0]);
        Assert.Equal(Order, SceneObject.Find("levels").Transform.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(Order.ToHashSet(), Reachable(graph, LevelManager.INTRO_SCENE));
        Assert.Equal(3, graph[LevelManager.INTRO_SCENE].Count);
        // The first three bands (nine puzzles) open two or three others each; only the last band opens none.
        Assert.All(Order.Take(9), name => Assert.InRange(graph[name].Count, 2, 3));
        Assert.All(Order.Take(30), name => Assert.InRange(graph[name].Count, 1, 3));
        Assert.All(Order.Skip(30), name => Assert.False(graph.ContainsKey(name)));
        Assert.Null(SceneObject.Find("levelConnectors"));
        Assert.Equal(graph.Values.Sum(t => t.Count), SceneObject.Find("levelLinks").Transform.ChildCount);
    }

    [Fact]
    public void ALinkJoinsNeighboursAndLeadsOneStepFartherFromTheIntro()
    {
        var layout = new LevelSelectLayout(PlayOrder.Load());

        Assert.Equal(LevelSelectLayout.INTRO_PLACE, layout.Places[0].Hex);
        Assert.Equal(new Hextrail.Board.HexCoord(LevelSelectLayout.RADIUS, 0), layout.Places[^1].Hex);
        Assert.All(layout.Links, link =>
        {
            Assert.Equal(1, LevelSelectLayout.Distance(link.From.Hex, link.To.Hex));
            Assert.Equal(LevelSelectLayout.Distance(link.From.Hex, LevelSelectLayout.INTRO_PLACE) + 1, LevelSelectLayout.Distance(link.To.Hex, LevelSelectLayout.INTRO_PLACE));
        });
        // The play order never runs backwards across the bands.
        Assert.All(layout.Links, link => Assert.True(link.From.Index < link.To.Index));
    }

    // While the level designer's order is short, the board still has 37 places: the rest stay plain.
    [Fact]
    public void AShortOrderLeavesTheRemainingPlacesEmptyAndEveryNamedPuzzleReachable()
    {
        string[] order = ["Intro", "one", "two", "three", "four", "five"];
        LoadHub(order);

        Assert.Equal(order, SceneObject.Find("levels").Transform.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(37 - order.Length, SceneObject.Find("emptyPlaces").Transform.ChildCount);
        Assert.Equal(order.ToHashSet(), Reachable(LevelManager.puzzlePrerequisites, "Intro"));
    }

    private static HashSet<string> Reachable(Dictionary<string, List<string>> graph, string start)
    {
        var seen = new HashSet<string> { start };
        var queue = new Queue<string>(seen);
        while (queue.Count > 0)
            foreach (string next in graph.GetValueOrDefault(queue.Dequeue(), []))
                if (seen.Add(next)) queue.Enqueue(next);
        return seen;
    }
}
