/*
 * Checks the parallax effects for mesh textures, transforms and images by moving a player object
 * once and measuring how far the members of a layer shift. A shift is the member's factor times
 * scrollModifier, the frame time, and the sum of the player's old and new ground positions.
 * Effects must be set up before the first frame, in which they collect their members and record
 * where the player stands. MovePlayerOneFrame then makes the single move that the expected values
 * are worked out for.
 */
using Hextrail.Effects;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Effects;

public sealed class ParallaxEffectTests : GameTest
{
    private static readonly Vec3 START = new(1f, 0.4f, 2f);
    /// <summary>
    /// From START both x and z grow by 1, while the sums are 3 and 5. A shift built on the
    /// difference would thus fail on both axes.
    /// </summary>
    private static readonly Vec3 MOVED = new(2f, 0.4f, 3f);

    // Recorded plus current position in the ground plane, not their difference.
    private static readonly Vec2 GROUND_SUM = new(START.X + MOVED.X, START.Z + MOVED.Z);

    private readonly SceneObject player;
    private readonly SceneObject root;

    public ParallaxEffectTests()
    {
        // The effects look the player up by this name; the last test renames it to make that
        // lookup fail.
        player = new SceneObject("player");
        player.Transform.Position = START;
        root = new SceneObject("layer");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void MeshTexturesScrollAtFactorsOneAndTwoInHierarchyOrder(float modifier)
    {
        // One material serves all three meshes, so a scroll written to it would move them
        // together. The offsets must land on each renderer's own Material and leave this one at
        // zero.
        var shared = new Material(Color.White, "shared");
        var own = AddMesh(root, shared);
        var child = AddMesh(new SceneObject("child", root), shared);
        var hidden = new SceneObject("hidden", root);
        var late = AddMesh(hidden, shared);
        // Inactive during the first frame but active again before the player moves, so only the
        // collecting step can be what leaves it out.
        hidden.SetActive(false);
        AddEffect<ParallaxMaterialEffect>(modifier);
        Host.RunFrame();
        hidden.SetActive(true);

        MovePlayerOneFrame();

        // With modifier 1 and a step of 1/60 s, the first mesh shifts by (3, 5) / 60, about (0.05,
        // 0.083), and the child by twice that.
        float step = modifier * Host.Step;
        AssertClose(GROUND_SUM * 1f * step, own.Material.TextureOffset);
        AssertClose(GROUND_SUM * 2f * step, child.Material.TextureOffset);
        // Collected once at scene start: what was inactive then is never scrolled.
        Assert.Equal(Vec2.Zero, late.SharedMaterial.TextureOffset);
        Assert.Equal(Vec2.Zero, shared.TextureOffset);
    }

    [Fact]
    public void NothingScrollsWhileThePlayerStandsStillAndEachMoveCountsOnce()
    {
        var mesh = AddMesh(root, new Material(Color.White));
        var effect = AddEffect<ParallaxMaterialEffect>(1f);
        Host.RunFrames(30);
        Assert.Equal(Vec2.Zero, mesh.SharedMaterial.TextureOffset);

        MovePlayerOneFrame();
        var afterMove = mesh.Material.TextureOffset;
        Host.RunFrames(30);

        Assert.NotEqual(Vec2.Zero, afterMove);
        Assert.Equal(afterMove, mesh.Material.TextureOffset);
        // The recorded position has caught up with the player, so the 30 later frames see no new
        // move and add no scroll.
        Assert.Equal(MOVED, effect.recordedPlayerPosition);
    }

    [Fact]
    public void TransformsMoveAtFactorsZeroOneTwoAndCarryTheirChildren()
    {
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        root.Transform.Position = new Vec3(5f, 0f, 5f);
        child.Transform.LocalPosition = new Vec3(1f, 0f, 0f);
        grandchild.Transform.LocalPosition = new Vec3(0f, 0f, 1f);
        // World positions are taken before the move: the child starts at (6, 0, 5) and the
        // grandchild at (6, 0, 6).
        var rootAt = root.Transform.Position;
        var childAt = child.Transform.Position;
        var grandchildAt = grandchild.Transform.Position;
        AddEffect<ParallaxTransformEffect>(1f);
        Host.RunFrame();

        MovePlayerOneFrame();

        // The second ground component is world z. At 1/60 s a unit is about (0.05, 0, 0.083), so
        // the grandchild travels about (0.15, 0, 0.25).
        var unit = new Vec3(GROUND_SUM.X, 0f, GROUND_SUM.Y) * Host.Step;
        Assert.Equal(rootAt, root.Transform.Position);
        AssertClose(childAt + unit, child.Transform.Position);
        // Its own step (factor 2) on top of the one its parent carried it by.
        AssertClose(grandchildAt + unit * 3f, grandchild.Transform.Position);
    }

    [Fact]
    public void ImagesWithAMaterialScrollByTheirPlaceAmongAllImages()
    {
        var first = AddImage(root, withMaterial: true);
        // Without a material it is not scrolled but still takes the second place, so the third
        // image gets factor 3, not 2.
        AddImage(new SceneObject("plain", root), withMaterial: false);
        var third = AddImage(new SceneObject("third", root), withMaterial: true);
        AddEffect<ParallaxSpriteEffect>(1f);
        Host.RunFrame();

        MovePlayerOneFrame();

        AssertClose(GROUND_SUM * 1f * Host.Step, first.Material.TextureOffset);
        AssertClose(GROUND_SUM * 3f * Host.Step, third.Material.TextureOffset);
    }

    [Fact]
    public void ARootWithoutMembersOfItsKindDoesNothing()
    {
        // An image is no mesh, so the material effect on this root must find nothing to scroll.
        new SceneObject("child", root).AddComponent<Image>();
        var meshes = AddEffect<ParallaxMaterialEffect>(1f);
        // No parallaxScrollParentObject is assigned here; the effect must still get through the
        // move with an empty array.
        var orphan = new SceneObject("orphan").AddComponent<ParallaxSpriteEffect>();
        orphan.scrollModifier = 1f;
        Host.RunFrame();

        MovePlayerOneFrame();

        Assert.Empty(meshes.scrollMeshArray);
        Assert.Empty(orphan.rendererArray);
    }

    [Fact]
    public void WithoutAPlayerTheLayerStaysStillAndTheLogSaysWhy()
    {
        player.Name = "somebodyElse";
        var child = new SceneObject("child", root);
        AddEffect<ParallaxTransformEffect>(1f);
        Host.RunFrame();

        MovePlayerOneFrame();

        // The child is checked because its factor is 1. The root has factor 0 and would stay still
        // even with a player.
        Assert.Equal(Vec3.Zero, child.Transform.Position);
        Assert.True(Log.Contains("there is no object named \"player\""));
    }

    /// <summary>
    /// Runs exactly one frame after the move, so the frame time in the expected shift is a single
    /// Host.Step.
    /// </summary>
    private void MovePlayerOneFrame()
    {
        player.Transform.Position = MOVED;
        Host.RunFrame();
    }

    /// <summary>
    /// Sets the fields right after adding the component. Callers must run a frame afterwards,
    /// before moving the player, so the effect starts with them in place.
    /// </summary>
    private T AddEffect<T>(float modifier) where T : ParallaxEffect, new()
    {
        var effect = root.AddComponent<T>();
        effect.scrollModifier = modifier;
        effect.parallaxScrollParentObject = root;
        return effect;
    }

    private static MeshRenderer AddMesh(SceneObject obj, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Image AddImage(SceneObject obj, bool withMaterial)
    {
        var image = obj.AddComponent<Image>();
        if (withMaterial) image.Material = new Material(Color.White) { Texture = new Texture(4, 4) };
        return image;
    }

    private static void AssertClose(Vec2 expected, Vec2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-5f);
        Assert.Equal(expected.Y, actual.Y, 1e-5f);
    }

    private static void AssertClose(Vec3 expected, Vec3 actual) => Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
