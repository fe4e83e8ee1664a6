/*
 * Checks how Camera maps world points to screen pixels and back, and which camera counts as the
 * main one. MakeCamera builds a posed camera in the test scene, and AssertNear compares points
 * within a small distance. Screen points hold pixels in X and Y, counted from the bottom left, and
 * depth in Z. The expected numbers rest on a 1280 by 720 screen unless a test resizes it, and on
 * the camera's default field of view.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

public class CameraTests : EngineTest
{
    /// <summary>
    /// Half of a 60 degree vertical view. At depth 10 the half height seen is 10 · 0.577 = 5.77,
    /// and at 16:9 the half width is 10.26; points at those distances must land on the screen
    /// edges.
    /// </summary>
    private static readonly float TAN_HALF_FOV = MathF.Tan(30f * MathF.PI / 180f);

    /// <summary>
    /// The tag defaults to the main camera's, so a test about Camera.Main must pass another tag for
    /// a camera that should not count.
    /// </summary>
    private static Camera MakeCamera(Vec3 position, Vec3 euler, string tag = Camera.MAIN_CAMERA_TAG)
    {
        var obj = new SceneObject("camera") { Tag = tag };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The tolerance is a straight-line distance over the three components, so for screen points it
    /// mixes pixels and depth.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vec3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // Board seen from above: the view edges fall exactly at the screen edges, +x right, +z up.
    public static TheoryData<Vec3, Vec3> TopDownPoints => new()
    {
        { new Vec3(0, 0, 0), new Vec3(640, 360, 10) },
        { new Vec3(0, 2, 0), new Vec3(640, 360, 8) },
        { new Vec3(10 * TAN_HALF_FOV * 16f / 9f, 0, 0), new Vec3(1280, 360, 10) },
        { new Vec3(-10 * TAN_HALF_FOV * 16f / 9f, 0, 0), new Vec3(0, 360, 10) },
        { new Vec3(0, 0, 10 * TAN_HALF_FOV), new Vec3(640, 720, 10) },
        { new Vec3(0, 0, -10 * TAN_HALF_FOV), new Vec3(640, 0, 10) },
    };

    [Theory, MemberData(nameof(TopDownPoints))]
    public void CameraLookingDownShowsXRightAndZUp(Vec3 world, Vec3 expectedScreen)
    {
        // A pitch of 90 degrees turns the view straight down from height 10, so a point at height
        // 2 has depth 8.
        var camera = MakeCamera(new Vec3(0, 10, 0), new Vec3(90, 0, 0));

        AssertNear(expectedScreen, camera.WorldToScreenPoint(world));
    }

    [Fact]
    public void UnrotatedCameraLooksAlongZWithYUp()
    {
        var camera = MakeCamera(Vec3.Zero, Vec3.Zero);

        var right = camera.WorldToScreenPoint(new Vec3(1, 0, 5));
        var up = camera.WorldToScreenPoint(new Vec3(0, 1, 5));

        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 1e-3f);
        Assert.True(up.Y > 360 && MathF.Abs(up.X - 640) < 1e-3f);
        Assert.Equal(5f, up.Z, 4);
        // Only the sign of the depth tells that a point is behind the camera.
        Assert.True(camera.WorldToScreenPoint(new Vec3(0, 0, -5)).Z < 0, "a point behind the camera has negative depth");
    }

    public static TheoryData<Vec3, Vec3, Vec3> Poses => new()
    {
        { new Vec3(0, 10, 0), new Vec3(90, 0, 0), new Vec3(1.7f, 0.4f, -2.3f) },
        { new Vec3(3, 4, -8), new Vec3(20, 35, 10), new Vec3(4, 1, 2) },
        { new Vec3(-2, 6, 5), new Vec3(60, 200, 0), new Vec3(-1, 0, 7.5f) },
    };

    [Theory, MemberData(nameof(Poses))]
    public void ScreenPointRayPassesBackThroughTheProjectedPoint(Vec3 position, Vec3 euler, Vec3 world)
    {
        var camera = MakeCamera(position, euler);
        var screen = camera.WorldToScreenPoint(world);

        // The ray gets the pixel without its depth, so the distance has to be found again by
        // projecting the point onto the ray's direction.
        var ray = camera.ScreenPointToRay(new Vec2(screen.X, screen.Y));
        float along = Vec3.Dot(world - ray.Origin, ray.Direction);

        Assert.True(along > 0, "the point lies ahead of the ray");
        AssertNear(world, ray.GetPoint(along));
        AssertNear(world, camera.ScreenToWorldPoint(screen));
        // Depth is measured along the camera's forward axis, not as the straight distance to the
        // point, which is longer away from the centre of the view.
        Assert.Equal(Vec3.Dot(world - position, camera.Transform.Forward), screen.Z, 3);
    }

    [Fact]
    public void ScreenRayStartsOnTheNearPlane()
    {
        var camera = MakeCamera(new Vec3(0, 10, 0), new Vec3(90, 0, 0));

        var ray = camera.ScreenPointToRay(new Vec2(640, 360));

        // Looking down from height 10, the near plane lies NearClip below the camera, so the ray
        // starts there and not at the camera itself.
        AssertNear(new Vec3(0, 10 - camera.NearClip, 0), ray.Origin);
        AssertNear(-Vec3.UnitY, ray.Direction);
    }

    [Fact]
    public void ScreenSizeChangesTheProjection()
    {
        var camera = MakeCamera(new Vec3(0, 10, 0), new Vec3(90, 0, 0));
        // Resized after the camera is made, so the projection must follow the current screen. On a
        // square screen the half width equals the half height, 5.77 at depth 10, and that point
        // lands on the right edge, x = 800.
        Host.Resize(800, 800);

        AssertNear(new Vec3(800, 400, 10), camera.WorldToScreenPoint(new Vec3(10 * TAN_HALF_FOV, 0, 0)));
    }

    [Fact]
    public void MainIsTheFirstLiveTaggedCamera()
    {
        MakeCamera(Vec3.Zero, Vec3.Zero, tag: "Untagged");
        // The hidden and disabled cameras are made before the expected one, so order alone would
        // pick them; they must be passed over for being inactive or disabled.
        var hidden = MakeCamera(Vec3.Zero, Vec3.Zero);
        var disabled = MakeCamera(Vec3.Zero, Vec3.Zero);
        var main = MakeCamera(Vec3.Zero, Vec3.Zero);
        var later = MakeCamera(Vec3.Zero, Vec3.Zero);
        hidden.SceneObject.SetActive(false);
        disabled.Enabled = false;

        Assert.Same(main, Camera.Main);

        SceneObject.Destroy(main.SceneObject);
        // A frame runs after the destroy before Main is read again.
        Host.RunFrame();
        Assert.Same(later, Camera.Main);

        SceneObject.Destroy(later.SceneObject);
        Host.RunFrame();
        // The untagged, hidden and disabled cameras still exist, yet none of them may stand in.
        Assert.Null(Camera.Main);
    }
}
