/*
 * Examines the tail a piece lays behind it: which of a segment's models is visible, how it is
 * turned, and when its collider works. The segment beneath the piece is the head and travels along
 * with it, while segments left behind are kept in the order they were laid. One test plays real
 * moves, another calls the model table directly for chosen pairs of directions, and the last
 * inspects the template.
 */
using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class TailTests : PlayTest
{
    /// <summary>
    /// Single throws unless exactly one child has its renderer on, so each use also proves that no
    /// second model shows.
    /// </summary>
    private static string VisibleModel(SceneObject segment) =>
        segment.Transform.Children.Single(c => c.SceneObject.GetComponent<MeshRenderer>().Enabled).SceneObject.Tag;

    [Fact]
    public void TheFirstMoveStartsThePathAndATurnLaysTheMatchingBend()
    {
        var level = TestLevel.Load(Host, FLOWER);
        var tail = level.Player.tailSegments;
        var head = tail.segmentBeneathPlayer;
        Assert.Equal("head", head.Name);
        Assert.Equal("startTail", VisibleModel(head));
        Assert.Equal(180f, head.Transform.EulerAngles.Y, 2);
        // The segment under the piece cannot be hit; its collider is on once the piece has moved
        // off, as the last lines of this test show.
        Assert.False(head.GetComponent<Collider>().Enabled);

        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        RunUntilLanded();
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0).Neighbour(2)));
        RunUntilLanded();

        var (first, second) = (tail.segments[0], tail.segments[1]);
        Assert.Equal("body", first.Name);
        Assert.Equal(FLOWER_CENTRE.ToWorld(HexUtilities.TAIL_HEIGHT), first.Transform.Position);
        Assert.Equal(("startTail", 180f), (VisibleModel(first), Round(first.Transform.EulerAngles.Y)));
        // Leaving towards 2 after arriving from 3: a bend between 2 and 3, turned by 3.
        Assert.Equal(("sharpRightTail", 0f), (VisibleModel(second), Round(second.Transform.EulerAngles.Y)));
        Assert.True(second.GetComponent<Collider>().Enabled);
        Assert.Equal(head.Transform.Position.X, level.Player.Transform.Position.X, 4);
    }

    /// <summary>
    /// A straight piece is turned by −60 × before, so before 1 gives −60, which is 300. The bends
    /// use 180 − 60 × before, as in 0 and 2: 180 − 120 = 60. For 1 and 5 the bend is turned by
    /// after instead: 180 − 60 = 120.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "straightTail", 180)]
    [InlineData(3, 0, "straightTail", 0)]
    [InlineData(0, 1, "sharpRightTail", 120)]
    [InlineData(5, 0, "sharpRightTail", 180)]
    [InlineData(0, 2, "rightTail", 60)]
    [InlineData(4, 0, "rightTail", 180)]
    [InlineData(1, 5, "rightTail", 120)]
    [InlineData(2, 2, "rightTail", 60)]
    [InlineData(4, 1, "straightTail", 300)]
    public void ASegmentShowsOneModelTurnedByTheTable(int after, int before, string model, float yaw)
    {
        var level = TestLevel.Load(Host, FLOWER);
        Host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        RunUntilLanded();
        var tail = level.Player.tailSegments;

        // The call goes straight to the table, so pairs can be tried without finding a route that
        // produces them.
        tail.SetModelAndRotation(tail.segmentBeneathPlayer, after, before);

        Assert.Equal(model, VisibleModel(tail.segmentBeneathPlayer));
        Assert.Equal(yaw, Round(tail.segmentBeneathPlayer.Transform.EulerAngles.Y));
    }

    [Fact]
    public void TheTemplateHasARimColliderOnTheTailLayerAndFourTaggedModels()
    {
        var level = TestLevel.Load(Host, FLOWER);
        var template = level.Player.tailSegments.playerTailPrefab;

        Assert.Equal("tail", template.Layer);
        Assert.NotNull(template.GetComponent<MeshRenderer>());
        Assert.Equal(new[] { "startTail", "straightTail", "rightTail", "sharpRightTail" },
            template.Transform.Children.Select(c => c.SceneObject.Tag));
        Assert.All(template.Transform.Children, c => Assert.NotNull(c.SceneObject.GetComponent<MeshRenderer>()));
    }

    /// <summary>
    /// The remainder turns 360 into 0, so a yaw of 359.9999 equals an expected 0.
    /// </summary>
    private static float Round(float degrees) => MathF.Round(degrees) % 360f;
}
