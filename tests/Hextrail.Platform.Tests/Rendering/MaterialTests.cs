/*
 * Checks when a MeshRenderer shares a material and when it gets its own. Reading Material makes a
 * private copy on first use and puts it in SharedMaterial's place; reading SharedMaterial never
 * copies. Assigning SharedMaterial or instantiating a template starts that cycle again, so code
 * that only wants to look at a material should not read Material.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

public class MaterialTests : EngineTest
{
    private static MeshRenderer MakeRenderer(Material shared, string name = "tile")
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.HexPrism();
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void OwnMaterialIsACopyMadeOnceAndLeavesTheSharedOneAlone()
    {
        // Offset, emission and the additive flag are set to telling values so that the asserts can
        // see whether the copy carries them over.
        var shared = new Material(Color.White) { TextureOffset = new Vec2(0.25f, 0f), Emission = new Color(0.1f, 0.2f, 0.3f), Additive = true };
        var a = MakeRenderer(shared, "a");
        var b = MakeRenderer(shared, "b");

        var own = a.Material;
        own.Color = Color.Black;
        own.TextureOffset += new Vec2(0.5f, 0f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        // The copy takes the shared one's place on this renderer only; b still holds the original.
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), own.Emission);
        Assert.True(own.Additive);
        Assert.Equal((Color.White, new Vec2(0.25f, 0f)), (shared.Color, shared.TextureOffset));
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void AssigningAnotherSharedMaterialMakesTheNextOwnMaterialAFreshCopy()
    {
        var original = new Material(Color.White, "original");
        var highlight = new Material(Color.Black, "highlight");
        var renderer = MakeRenderer(original);
        var first = renderer.Material;

        // The assignment drops the earlier private copy. The next read copies the highlight, so
        // its colour is black, but it is not the highlight object itself.
        renderer.SharedMaterial = highlight;
        var second = renderer.Material;

        Assert.NotSame(first, second);
        Assert.Equal(Color.Black, second.Color);
        Assert.NotSame(highlight, second);
    }

    [Fact]
    public void CopiedRendererSharesTheMaterialUntilItAsksForItsOwn()
    {
        var template = SceneObject.NewTemplate("segment");
        var source = template.AddComponent<MeshRenderer>();
        source.SharedMaterial = new Material(Color.White);
        // This read gives the template its own material, which is the one its instances then start
        // out sharing.
        var templateOwn = source.Material;

        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>();

        Assert.Same(templateOwn, copy.SharedMaterial);
        // An instance must not treat the inherited material as already its own, or recolouring one
        // instance would recolour the template too.
        Assert.NotSame(templateOwn, copy.Material);
    }
}
