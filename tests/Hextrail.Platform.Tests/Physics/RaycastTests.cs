/*
 * Checks which colliders a ray may hit, how far it reaches and what it reports. Tests place boxes
 * in the scene, mostly on an axis so that distances can be read off, and cast at them with the
 * single-hit, yes-or-no and all-hits forms of the query. Some change the scene between casts, to
 * show that a query sees the present state and not an earlier one. Where destruction or unloading
 * is involved, a frame is run before casting.
 */
namespace Hextrail.Platform.Tests.Physics;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;

public class RaycastTests : EngineTest
{
    private static readonly Vec3 DOWN = -Vec3.UnitY;

    /// <summary>
    /// The position is set after parenting, so it is a world position whatever the parent. With no
    /// size given the box is a unit cube, its faces 0.5 from the centre.
    /// </summary>
    private static BoxCollider Box(Vec3 position, Vec3? size = null, string layer = Layers.DEFAULT, SceneObject parent = null)
    {
        var obj = new SceneObject("box", parent) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vec3.One;
        return box;
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("mask names its layer", true)]
    [InlineData("mask names another layer", false)]
    [InlineData("ignore layer, default mask", false)]
    [InlineData("ignore layer, mask names it", true)]
    [InlineData("collider disabled", false)]
    [InlineData("object inactive", false)]
    [InlineData("parent inactive", false)]
    [InlineData("object destroyed", false)]
    [InlineData("scene unloaded", false)]
    public void OnlyLiveCollidersOnMaskedLayersAreHit(string setup, bool expectHit)
    {
        var parent = new SceneObject("parent");
        var box = Box(Vec3.Zero, layer: "wall", parent: parent);
        int mask = Physics.DEFAULT_RAYCAST_LAYERS;
        // The case "plain" has no branch and keeps the untouched box and the default mask, as the
        // reference for the others.
        switch (setup)
        {
            case "mask names its layer": mask = Layers.Mask("wall"); break;
            case "mask names another layer": mask = Layers.Mask("tail"); break;
            // The layer changes after the collider was added, so the query has to go by the
            // object's current layer.
            case "ignore layer, default mask": box.SceneObject.Layer = Layers.IGNORE_RAYCAST; break;
            case "ignore layer, mask names it": box.SceneObject.Layer = Layers.IGNORE_RAYCAST; mask = Layers.Mask(Layers.IGNORE_RAYCAST); break;
            case "collider disabled": box.Enabled = false; break;
            case "object inactive": box.SceneObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "object destroyed": SceneObject.Destroy(box.SceneObject); Host.RunFrame(); break;
            case "scene unloaded": Scenes.Unload(Scene.Name); Host.RunFrame(); break;
        }

        var origin = new Vec3(0, 5, 0);
        bool firstHit = Physics.Raycast(origin, DOWN, out var hit, float.PositiveInfinity, mask);

        Assert.Equal(expectHit, firstHit);
        // The forms of the query must agree on the same scene and mask, so a filter applied in
        // only one of them fails here.
        Assert.Equal(expectHit, Physics.Raycast(origin, DOWN, float.PositiveInfinity, mask));
        Assert.Equal(expectHit ? 1 : 0, Physics.RaycastAll(origin, DOWN, float.PositiveInfinity, mask).Length);
        // On a miss the hit is left without a collider, so callers must look at the result before
        // using it.
        Assert.Equal(expectHit ? box : null, hit.Collider);
    }

    [Fact]
    public void DefaultMaskIsEveryLayerButTheIgnoreLayer() => Assert.Equal(Physics.DEFAULT_RAYCAST_LAYERS, Layers.Everything);

    // A wall ray from a hex centre reaches exactly the neighbour's centre, √3 away.
    [Theory]
    [InlineData(1.70f, true)]
    [InlineData(1.73f, true)]
    [InlineData(1.74f, false)]
    public void MaximumLengthLimitsTheRay(float nearFaceX, bool expectHit)
    {
        // The box is 0.1 thick, so moving its centre by 0.05 puts the near face exactly at
        // nearFaceX.
        Box(new Vec3(nearFaceX + 0.05f, 0.4f, 0), new Vec3(0.1f, 1, 1), layer: "wall");
        var origin = new Vec3(0, 0.4f, 0);
        // The limit is a world distance, not a multiple of this vector. Were it multiplied by the
        // length of the step, the ray would reach about 5.2 and the 1.74 case would hit.
        var step = new Vec3(1.7320508f, 0, 0) * 3f; // unnormalised on purpose

        Assert.Equal(expectHit, Physics.Raycast(origin, step, 1.7320508f, Layers.Mask("wall")));
        Assert.Equal(expectHit, Physics.Raycast(origin, step, out var hit, 1.7320508f, Layers.Mask("wall")));
        if (expectHit) Assert.Equal(nearFaceX, hit.Distance, 4);
    }

    [Fact]
    public void AllHitsComeNearestFirstAndTheFirstHitIsTheNearest()
    {
        // Created out of order, so that results in order of creation would not pass for sorted
        // ones.
        var far = Box(new Vec3(9, 0, 0));
        var near = Box(new Vec3(3, 0, 0));
        var middle = Box(new Vec3(6, 0, 0));
        Box(new Vec3(-3, 0, 0)); // behind the origin

        var all = Physics.RaycastAll(new Ray(Vec3.Zero, Vec3.UnitX));

        Assert.Equal(new Collider[] { near, middle, far }, all.Select(h => h.Collider));
        // Distances run to the near faces, half a unit before the centres at 3, 6 and 9.
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, all.Select(h => h.Distance));
        Assert.True(Physics.Raycast(new Ray(Vec3.Zero, Vec3.UnitX), out var first));
        Assert.Same(near, first.Collider);
        Assert.Same(near.SceneObject, first.SceneObject);
        Assert.Same(near.Transform, first.Transform);
        Assert.Equal(new Vec3(2.5f, 0, 0), first.Point);
        Assert.Equal(-Vec3.UnitX, first.Normal);
    }

    [Fact]
    public void RayFromInsideIgnoresTheColliderItStartsIn()
    {
        // Box, sphere and hex prism all sit at the origin, so the rule is tried on each shape. The
        // ray must pass out through them and report only the wall.
        Box(Vec3.Zero, layer: "player");
        new SceneObject("sphere").AddComponent<SphereCollider>();
        new SceneObject("hex").AddComponent<HexPrismCollider>();
        var wall = Box(new Vec3(3, 0, 0), layer: "wall");

        Assert.True(Physics.Raycast(new Vec3(0.1f, 0.1f, 0), Vec3.UnitX, out var hit));
        Assert.Same(wall, hit.Collider);
        // The wall's near face is at 2.5 and the ray starts at x = 0.1.
        Assert.Equal(2.4f, hit.Distance, 5);
        Assert.Single(Physics.RaycastAll(new Vec3(0.1f, 0.1f, 0), Vec3.UnitX));
        // Nothing else lies this way, so a hit could only be the far side of a shape the ray
        // starts in.
        Assert.False(Physics.Raycast(Vec3.Zero, -Vec3.UnitX));
    }

    [Fact]
    public void CachedPlacementFollowsMovesResizesAndCopies()
    {
        var box = Box(Vec3.Zero);
        var parent = new SceneObject("parent");
        box.Transform.SetParent(parent.Transform);
        var origin = new Vec3(5, 10, 0);
        // This cast misses, but it makes the engine work out the box's placement before the parent
        // moves, so a stale one would show below.
        Assert.False(Physics.Raycast(origin, DOWN));

        // Only the parent moves; the box must follow it. Its top is at 0.5, so the ray from y = 10
        // travels 9.5.
        parent.Transform.Position = new Vec3(5, 0, 0);
        Assert.True(Physics.Raycast(origin, DOWN, out var moved));
        Assert.Equal(9.5f, moved.Distance, 5);

        // Half of the new height is 1.5, which shortens the distance to 8.5 with no transform
        // touched.
        box.Size = new Vec3(1, 3, 1);
        Assert.True(Physics.Raycast(origin, DOWN, out var resized));
        Assert.Equal(8.5f, resized.Distance, 5);

        var template = SceneObject.NewTemplate("template");
        template.AddComponent<SphereCollider>();
        Assert.False(Physics.Raycast(new Vec3(0, 10, 0), DOWN), "a template is not in any scene");
        var copy = SceneObject.Instantiate(template, new Vec3(-5, 0, 0), Quat.Identity);
        Assert.True(Physics.Raycast(new Vec3(-5, 10, 0), DOWN, out var copied));
        Assert.Same(copy, copied.SceneObject);
        // Copying must leave the template itself out of reach, and the copy must not be found at
        // the template's place.
        Assert.False(Physics.Raycast(new Vec3(0, 10, 0), DOWN));
    }

    [Fact]
    public void DegenerateInputFindsNothing()
    {
        // This box lies right under the rays from (0, 5, 0), so their misses come from the zero
        // direction or the negative length and not from an empty scene.
        Box(Vec3.Zero);
        var flat = Box(new Vec3(5, 0, 0));
        // A y scale of zero leaves the box no thickness, and a ray straight through its place must
        // find nothing.
        flat.Transform.LocalScale = new Vec3(1, 0, 1);

        Assert.False(Physics.Raycast(new Vec3(0, 5, 0), Vec3.Zero));
        Assert.Empty(Physics.RaycastAll(new Vec3(0, 5, 0), Vec3.Zero));
        Assert.False(Physics.Raycast(new Vec3(5, 5, 0), DOWN));
        Assert.False(Physics.Raycast(new Vec3(0, 5, 0), DOWN, -1f));
    }
}
