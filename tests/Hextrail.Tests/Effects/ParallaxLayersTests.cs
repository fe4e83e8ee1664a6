/*
 * Checks the ready-made backdrop and drifting shapes: when the player moves, later parts must
 * shift by whole multiples of the first part's shift. Comparing ratios keeps the test independent
 * of the frame time and scroll speed. The player's z stays 0, so the shift is measured along x
 * alone.
 */
using Hextrail.Effects;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Effects;

public sealed class ParallaxLayersTests : GameTest
{
    [Fact]
    public void ReadyLayersDriftAsThePieceMovesTheNearerPartsFaster()
    {
        var player = new SceneObject("player");
        player.Transform.Position = new Vec3(1f, 0.4f, 0f);
        var backdrop = ParallaxLayers.ScrollingBackdrop(new Vec3(0f, -1.5f, 0f), 30f, 0.01f, Color.White);
        var shapes = ParallaxLayers.DriftingShapes(new Vec3(0f, -0.6f, 0f), 5f, 3, 0.002f, Color.White);
        // The list must be made now: a lazy query would read the positions after the move and show
        // no drift.
        var shapeStarts = Children(shapes).Select(t => t.Position).ToList();
        Host.RunFrame();

        player.Transform.Position = new Vec3(2f, 0.4f, 0f);
        Host.RunFrame();

        var planes = Children(backdrop).Select(t => t.SceneObject.GetComponent<MeshRenderer>().Material.TextureOffset.X).ToList();
        Assert.True(planes[0] > 0f);
        Assert.Equal(2f * planes[0], planes[1], 1e-6f);
        var moved = Children(shapes).Select((t, i) => t.Position.X - shapeStarts[i].X).ToList();
        Assert.True(moved[0] > 0f);
        for (int i = 1; i < moved.Count; i++) Assert.Equal((i + 1) * moved[0], moved[i], 1e-5f);
    }

    private static IEnumerable<Transform> Children(SceneObject root) => root.Transform.Children;
}
