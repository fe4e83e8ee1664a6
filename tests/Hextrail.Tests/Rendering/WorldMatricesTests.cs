/*
 * Checks the view and projection matrices used for drawing against the camera's own screen
 * mapping, and checks the depth range they produce. Points are multiplied as row vectors, so the
 * view matrix comes first in the product, and are divided by W before comparison.
 */
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Raylib.Rendering;

namespace Hextrail.Tests.Rendering;

public class WorldMatricesTests : GameTest
{
    public static TheoryData<Vec3, Vec3> Poses => new()
    {
        { new Vec3(0f, 10f, 0f), new Vec3(90f, 0f, 0f) },
        { new Vec3(0f, 11.6f, -9.4f), new Vec3(51f, 0f, 0f) },
        { new Vec3(3f, 4f, -6f), new Vec3(30f, 340f, 15f) },
    };

    // What the graphics library draws must land where the game's ray casts and screen maths say.
    [Theory, MemberData(nameof(Poses))]
    public void DrawnPointsLandWhereTheCameraMapsThem(Vec3 position, Vec3 euler)
    {
        // The host's size must match the aspect ratio and the half sizes of 640 and 360 used
        // below.
        Host.Resize(1280, 720);
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 46f;
        var toClip = WorldMatrices.View(camera) * WorldMatrices.Projection(camera, 1280f / 720f);

        foreach (var world in new[] { Vec3.Zero, new Vec3(1.7f, 0f, 1.5f), new Vec3(-2.5f, 0.4f, -1f), new Vec3(0.5f, 1f, 3f) })
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), toClip);
            // Maps -1..1 to pixels: an x of 0 lands on 640, the middle, and 1 on 1280.
            var drawn = new Vec2((clip.X / clip.W + 1f) * 640f, (clip.Y / clip.W + 1f) * 360f);
            var expected = camera.WorldToScreenPoint(world);

            Assert.True(Vec2.Distance(new Vec2(expected.X, expected.Y), drawn) < 0.01f, $"{world}: camera says {expected}, drawn at {drawn}");
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }

    [Fact]
    public void DepthRunsFromMinusOneAtTheNearPlaneToOneAtTheFar()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.NearClip = 0.5f;
        camera.FarClip = 50f;
        var toClip = WorldMatrices.View(camera) * WorldMatrices.Projection(camera, 1f);

        // The camera keeps its default pose, so z is the distance in front of it.
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), toClip);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Depth(0.5f), 4);
        Assert.Equal(1f, Depth(50f), 4);
        // Depth must keep growing in between; a perspective projection with these planes gives
        // about 0.818 at 5 and 0.852 at 6.
        Assert.True(Depth(5f) < Depth(6f));
    }
}
