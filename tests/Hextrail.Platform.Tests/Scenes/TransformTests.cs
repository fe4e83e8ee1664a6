/*
 * Checks world and local placement, rotation direction and Euler angle conversion against values
 * worked out by hand. Near compares vectors by distance, since the results carry rounding errors.
 * Rotations are compared by the absolute dot product of their quaternions, because q and -q stand
 * for the same rotation.
 */
namespace Hextrail.Platform.Tests.Scenes;

using Hextrail.Platform.Scenes;

public class TransformTests : EngineTest
{
    private static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vec3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPlacement()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vec3(1, 0, 0);
        // Local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by the parent's
        // (0, 0, 5), which gives (0, 0, 3).
        parent.Transform.Position = new Vec3(0, 0, 5);
        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        parent.Transform.EulerAngles = new Vec3(0, 90, 0);

        // A turn of 90 degrees about +y carries +x to -z; the parent's scale doubles the offset.
        Near(new Vec3(0, 0, 3), child.Transform.Position);
        // Writing a world position must be converted back through the parent; its own origin
        // becomes local zero.
        child.Transform.Position = new Vec3(0, 0, 5);
        Near(Vec3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void PositiveTurnAboutZCarriesXTowardsY()
    {
        var obj = new SceneObject("o");
        obj.Transform.EulerAngles = new Vec3(0, 0, 90);
        Near(Vec3.UnitY, obj.Transform.Right);
    }

    [Fact]
    public void RotateAroundAWorldPointMovesAndTurns()
    {
        var obj = new SceneObject("piece");
        obj.Transform.Position = new Vec3(0, 0.4f, 0);
        // The pivot is 0.866 to the right at the same height, so half a turn lands the piece at 2
        // x 0.866 = 1.732, upside down.
        obj.Transform.RotateAround(new Vec3(0.866f, 0.4f, 0), new Vec3(0, 0, -1), 180f);
        Near(new Vec3(1.732f, 0.4f, 0), obj.Transform.Position);
        Near(-Vec3.UnitY, obj.Transform.Up);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsOrResetsWorldPlacement(bool keep)
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vec3(3, 0, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vec3(0, 2, 0);
        // With keep, the world position stays and the local one becomes (-3, 2, 0). Without it,
        // the local (0, 2, 0) stays and is now measured from the parent at x = 3.
        b.Transform.SetParent(a.Transform, keep);
        Near(keep ? new Vec3(0, 2, 0) : new Vec3(3, 2, 0), b.Transform.Position);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.DoesNotContain(b, Scene.Roots);

        // An object without a parent is a root of its scene, so clearing the parent must put it
        // back in the list.
        b.Transform.SetParent(null, true);
        Assert.Contains(b, Scene.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(300, 200, 10)]
    [InlineData(0, 0, 180)]
    [InlineData(120, 0, 240)]
    [InlineData(0, 300, 0)]
    public void EulerAnglesRoundTripInTheirOrder(float x, float y, float z)
    {
        var input = new Vec3(x, y, z);
        var back = Euler.FromQuaternion(Euler.ToQuaternion(input));
        var again = Euler.ToQuaternion(back);
        // Either the same angles, or an equivalent triple for the same rotation, always in [0, 360).
        Assert.True(MathF.Abs(Quat.Dot(again, Euler.ToQuaternion(input))) > 0.9999f);
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.999f);
        // Only x outside 90 to 270 is expected back unchanged. For example, (120, 0, 240) is the
        // same rotation as (60, 180, 60).
        if (x < 90 || x > 270) Near(input, back, 0.01f);
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        var q = Euler.ToQuaternion(new Vec3(90, 90, 90));
        // The rightmost factor acts first. In this order the three quarter turns add up to 90
        // degrees about x, which no other order of them gives, so a swapped order would fail.
        var expected = Quat.CreateFromAxisAngle(Vec3.UnitY, MathF.PI / 2) *
                       Quat.CreateFromAxisAngle(Vec3.UnitX, MathF.PI / 2) *
                       Quat.CreateFromAxisAngle(Vec3.UnitZ, MathF.PI / 2);
        Assert.True(MathF.Abs(Quat.Dot(q, expected)) > 0.9999f);
    }
}
