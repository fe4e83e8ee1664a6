/*
 * Casts rays at box, sphere and hex prism colliders under position, rotation and scale, and
 * compares the hits with distances worked out by hand. Each case carries a builder that runs
 * inside the test, so its collider is created in that test's fresh scene. The small helpers add a
 * collider and set its size, and Placed then moves the object. Two further tests probe the outline
 * of the hex: rays just outside it miss, and neighbouring hexes share the plane without gaps.
 */
namespace Hextrail.Platform.Tests.Physics;

using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;

public class ColliderShapeTests : EngineTest
{
    /// <summary>
    /// A hex of radius 1 measures √3 from flat side to flat side, so a side lies √3 / 2, about
    /// 0.866, from the centre.
    /// </summary>
    private static readonly float SQRT3 = MathF.Sqrt(3f);
    private static readonly float HALF_SQRT2 = MathF.Sqrt(2f) / 2f;

    /// <summary>
    /// Distance is in world units whatever the length of Direction. A null Normal leaves the normal
    /// unchecked, as for the ray that strikes a corner, where two sides meet.
    /// </summary>
    public record Case(string Name, Func<SceneObject, Collider> Build, Vec3 Origin, Vec3 Direction, float Distance, Vec3? Normal)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The collider argument is built before this body runs, so the transform changes after the
    /// collider was added. A missing scale has to become one here, because the default Vec3 is zero
    /// and would flatten the shape.
    /// </summary>
    private static Collider Placed(SceneObject obj, Collider collider, Vec3 position = default, Vec3 euler = default, Vec3? scale = null)
    {
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale ?? Vec3.One;
        return collider;
    }

    private static BoxCollider Box(SceneObject obj, Vec3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static SphereCollider Sphere(SceneObject obj, float radius, Vec3 center = default)
    {
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = center;
        return sphere;
    }

    /// <summary>
    /// Radius reaches from centre to corner. With the default height of 0.2 the top lies at 0.1,
    /// hence 5 - 0.1 = 4.9 in the top case.
    /// </summary>
    private static HexPrismCollider Hex(SceneObject obj, float radius = 1f, float height = 0.2f)
    {
        var hex = obj.AddComponent<HexPrismCollider>();
        hex.Radius = radius;
        hex.Height = height;
        return hex;
    }

    /// <summary>
    /// Each distance is the origin's distance less the shape's scaled extent: a unit box scaled by
    /// 4 reaches 2, so a ray from 10 away travels 8. On the slanted hex side at x = 0.3 the surface
    /// is at z = -(1 - 0.3 / √3), about -0.827, giving 4.173 from z = -5. Doubling z halves the z
    /// part of that side's normal before it is normalised again, hence √3 / 4 instead of √3 / 2.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("box stretched along x", o => Placed(o, Box(o, Vec3.One), scale: new(4, 1, 1)),
            new(-10, 0, 0), Vec3.UnitX, 8f, -Vec3.UnitX),
        new("box turned upright about z", o => Placed(o, Box(o, new(4, 1, 1)), euler: new(0, 0, 90)),
            new(0, 10, 0), -Vec3.UnitY, 8f, Vec3.UnitY),
        new("box turned 45 degrees about y", o => Placed(o, Box(o, Vec3.One), euler: new(0, 45, 0)),
            new(-5, 0, 5), new(1, 0, -1), 5f * MathF.Sqrt(2f) - 0.5f, new(-HALF_SQRT2, 0, HALF_SQRT2)),
        new("box under a scaled parent", o =>
            {
                var parent = new SceneObject("parent");
                parent.Transform.LocalScale = new Vec3(2, 2, 2);
                o.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
                // The parent's scale doubles this to a world x of 2 and the box's half height to
                // 1, so the ray from y = 10 travels 9.
                o.Transform.LocalPosition = new Vec3(1, 0, 0);
                return Box(o, Vec3.One);
            },
            new(2, 10, 0), -Vec3.UnitY, 9f, Vec3.UnitY),
        new("sphere stretched along y, from above", o => Placed(o, Sphere(o, 0.5f), scale: new(1, 3, 1)),
            new(0, 10, 0), -Vec3.UnitY, 8.5f, Vec3.UnitY),
        new("sphere stretched along y, from the side", o => Placed(o, Sphere(o, 0.5f), scale: new(1, 3, 1)),
            new(-10, 0, 0), Vec3.UnitX, 9.5f, -Vec3.UnitX),
        new("sphere with a scaled centre offset", o => Placed(o, Sphere(o, 0.5f, new(0, 0, 2)), scale: new(2, 2, 2)),
            Vec3.Zero, Vec3.UnitZ, 3f, -Vec3.UnitZ),
        new("hex flat side faces -x", o => Hex(o),
            new(-5, 0, 0), Vec3.UnitX, 5f - SQRT3 / 2f, -Vec3.UnitX),
        new("hex slanted side", o => Hex(o),
            new(0.3f, 0, -5), Vec3.UnitZ, 5f - (SQRT3 / 2f - 0.15f) / (SQRT3 / 2f), new(0.5f, 0, -SQRT3 / 2f)),
        new("hex top", o => Hex(o),
            new(0, 5, 0), -Vec3.UnitY, 4.9f, Vec3.UnitY),
        new("hex turned 30 degrees shows a corner at +x", o => Placed(o, Hex(o), euler: new(0, 30, 0)),
            new(5, 0, 0), -Vec3.UnitX, 4f, null),
        new("hex stretched along x", o => Placed(o, Hex(o), scale: new(2, 1, 1)),
            new(-5, 0, 0), Vec3.UnitX, 5f - SQRT3, -Vec3.UnitX),
        new("hex stretched along z keeps its slanted normal square to the side", o => Placed(o, Hex(o), scale: new(1, 1, 2)),
            new(0.3f, 0, -5), Vec3.UnitZ, 5f - 2f * (SQRT3 / 2f - 0.15f) / (SQRT3 / 2f), Vec3.Normalize(new(0.5f, 0, -SQRT3 / 4f))),
        new("hex laid on its side", o => Placed(o, Hex(o), euler: new(0, 0, 90)),
            new(5, 0, 0), -Vec3.UnitX, 4.9f, Vec3.UnitX),
    };

    [Theory, MemberData(nameof(Cases))]
    public void RayEntersTheTransformedShape(Case c)
    {
        var collider = c.Build(new SceneObject(c.Name));

        Assert.True(Physics.Raycast(c.Origin, c.Direction, out var hit), "expected a hit");
        Assert.Same(collider, hit.Collider);
        Assert.Equal(c.Distance, hit.Distance, 4);
        // The direction is normalised here because a case may pass a longer one, such as (1, 0,
        // -1).
        Assert.True(Vec3.Distance(c.Origin + Vec3.Normalize(c.Direction) * c.Distance, hit.Point) < 1e-4f);
        if (c.Normal is { } normal)
            Assert.True(Vec3.Distance(normal, hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    /// <summary>
    /// A point is past the slanted side when x / 2 + z × √3 / 2 exceeds √3 / 2: for (0.8, 0.55)
    /// that is 0.876 against 0.866.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f)]    // beyond the flat side
    [InlineData(0.8f, 0.55f)] // past the slanted side near a corner
    [InlineData(0f, 1.01f)]   // just past the corner at +z
    public void RayPastTheHexMisses(float x, float z)
    {
        Hex(new SceneObject("hex"));

        Assert.False(Physics.Raycast(new Vec3(x, 5, z), -Vec3.UnitY));
    }

    // Board hexes of radius 1 tile the plane: every point over the board lies over exactly one hex.
    [Theory]
    [InlineData(0.86f, 0.1f, 0)]
    [InlineData(0.87f, 0.1f, 1)]
    [InlineData(0.4f, 0.75f, 0)]
    [InlineData(0.4f, 0.79f, 2)]
    [InlineData(1.3f, 0.6f, 1)]
    [InlineData(1.3f, 0.8f, 2)]
    public void BoardHexesTileWithoutGapsOrOverlaps(float x, float z, int expectedHex)
    {
        // Neighbours at √3 along x, and at half that with 1.5 along z. The test points straddle
        // the shared sides: hexes 0 and 1 meet at x = 0.866, between 0.86 and 0.87, and at x = 0.4
        // hexes 0 and 2 meet at z = 0.769, between 0.75 and 0.79.
        var centres = new[] { Vec3.Zero, new Vec3(SQRT3, 0, 0), new Vec3(SQRT3 / 2f, 0, 1.5f) };
        var hexes = centres.Select((centre, i) =>
        {
            var obj = new SceneObject($"hex{i}");
            obj.Transform.Position = centre;
            return Hex(obj);
        }).ToArray();

        var hits = Physics.RaycastAll(new Vec3(x, 1, z), -Vec3.UnitY);

        // Asking for all hits catches both faults: a gap would give none and an overlap two.
        Assert.Single(hits);
        Assert.Same(hexes[expectedHex], hits[0].Collider);
    }
}
