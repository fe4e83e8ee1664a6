/*
 * Checks that a camera shake stays within its radius, ends on time and puts the camera back
 * exactly where it rested. The constructor hangs the camera under a raised rig and runs one frame,
 * so the component has recorded LOCAL before a test shakes it. The tests then step frames and
 * compare the local position with LOCAL.
 */
using Hextrail.Effects;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Effects;

public sealed class CameraShakeTests : GameTest
{
    // Under a rig, so the shake must work in the camera's local placement.
    private static readonly Vec3 LOCAL = new(1f, 2f, 3f);

    private readonly SceneObject camera;
    private readonly CameraShake shake;

    public CameraShakeTests()
    {
        var rig = new SceneObject("cameraRig");
        rig.Transform.Position = new Vec3(0f, 10f, 0f);
        camera = new SceneObject("mainCamera", rig);
        camera.Transform.LocalPosition = LOCAL;
        shake = camera.AddComponent<CameraShake>();
        Host.RunFrame();
    }

    [Fact]
    public void AShortShakeDisplacesWholeFramesWithinItsRadiusThenRestoresExactly()
    {
        shake.ShakeCamera(0.1f, 0.05f);

        int displaced = 0;
        for (int i = 0; i < 12; i++)
        {
            Host.RunFrame();
            var offset = Vec3.Distance(camera.Transform.LocalPosition, LOCAL);
            Assert.InRange(offset, 0f, 0.05f + 1e-6f);
            if (offset > 0f) displaced++;
        }

        // At 60 frames a second 0.1 s is six frames, and rounding in the time left may let a
        // seventh through. The other frames of the twelve prove the camera stays restored.
        Assert.InRange(displaced, 6, 7);
        Assert.Equal(LOCAL, camera.Transform.LocalPosition);
        Assert.False(shake.shaking);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AShakeWithNoTimeOnlyRestoresTheRecordedPositionOnTheNextFrame(float duration)
    {
        // Moved off its rest position after that was recorded, so coming back to LOCAL shows the
        // recorded position is used, not the current one.
        camera.Transform.LocalPosition = LOCAL + Vec3.One;
        shake.ShakeCamera(duration, 0.3f);

        Host.RunFrame();

        Assert.Equal(LOCAL, camera.Transform.LocalPosition);
        Assert.False(shake.shaking);
        Assert.Equal(0f, shake.shakeDuration);
    }

    [Fact]
    public void ANewShakeReplacesTheTimeLeftAndTheAmount()
    {
        shake.ShakeCamera(10f, 0.5f);
        Host.RunFrames(3);
        // Two frames' worth of time. If the first shake's 10 s still counted, the camera would not
        // be back at LOCAL four frames later.
        shake.ShakeCamera(2f / 60f, 0.01f);

        Host.RunFrames(2);
        Assert.InRange(Vec3.Distance(camera.Transform.LocalPosition, LOCAL), 0f, 0.01f + 1e-6f);
        Host.RunFrames(2);
        Assert.Equal(LOCAL, camera.Transform.LocalPosition);
    }
}
