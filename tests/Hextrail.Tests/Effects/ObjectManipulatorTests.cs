/*
 * Checks the component that spins and bobs an ornament, against motion computed by hand from game
 * time. The constructor sets the amounts but leaves both flags off, so a test turns on just the
 * motion it measures. Both motion tests first tilt the object, so that local and world axes
 * differ.
 */
using Hextrail.Effects;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Tests.Effects;

public sealed class ObjectManipulatorTests : GameTest
{
    private readonly SceneObject obj;
    private readonly ObjectManipulator manipulator;

    public ObjectManipulatorTests()
    {
        obj = new SceneObject("ornament");
        obj.Transform.Position = new Vec3(1f, 2f, 3f);
        manipulator = obj.AddComponent<ObjectManipulator>();
        // Rotation is in degrees per second. The levitation amount is the largest step per frame,
        // and the speed is in radians per second of game time.
        manipulator.rotationAmount = new Vec3(0f, 90f, 0f);
        manipulator.levitationAmount = 0.01f;
        manipulator.levitationSpeed = 2f;
    }

    [Fact]
    public void WithBothFlagsOffNothingMoves()
    {
        Host.RunFrames(60);

        Assert.Equal(new Vec3(1f, 2f, 3f), obj.Transform.Position);
        Assert.Equal(Quat.Identity, obj.Transform.Rotation);
    }

    [Fact]
    public void RotationFollowsGameTimeAboutTheLocalAxes()
    {
        obj.Transform.LocalEulerAngles = new Vec3(0f, 0f, 90f);
        var tilted = obj.Transform.Rotation;
        manipulator.shouldRotate = true;

        Host.RunSeconds(1f);

        // One second: a quarter turn about the object's own y, which its tilt has laid along world -x.
        var expected = tilted * Quat.CreateFromAxisAngle(Vec3.UnitY, MathF.PI / 2f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quat.Dot(expected, obj.Transform.Rotation)) > 0.9999f, $"{obj.Transform.EulerAngles}");
        Assert.Equal(new Vec3(1f, 2f, 3f), obj.Transform.Position);
    }

    [Fact]
    public void LevitationStepsAlongTheLocalUpByTheSineOfGameTimeEachFrame()
    {
        // Tilted a quarter turn about z: local up is world -x.
        obj.Transform.LocalEulerAngles = new Vec3(0f, 0f, 90f);
        manipulator.shouldLevitate = true;

        // Over 90 frames, 1.5 s, the sine's angle reaches about 3 radians, just short of half a
        // cycle. The steps therefore add up to about 0.6 instead of cancelling out.
        float expectedX = 1f;
        for (int i = 0; i < 90; i++)
        {
            Host.RunFrame();
            // A step per frame, not scaled by the frame's duration.
            expectedX += MathF.Sin(manipulator.levitationSpeed * Time.Now) * manipulator.levitationAmount;
        }

        Assert.Equal(expectedX, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(2f, obj.Transform.Position.Y, 1e-4f);
        Assert.Equal(3f, obj.Transform.Position.Z, 1e-4f);
    }
}
