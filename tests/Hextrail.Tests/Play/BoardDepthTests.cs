/*
 * Checks the plinth and the shadows that give the board depth, and that high contrast switches
 * both off. The board is two separate islands, which shows how the base copes with a gap.
 */
using Hextrail.Accessibility;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Play;

public sealed class BoardDepthTests : GameTest
{
    /// <summary>Two islands, a gap of one hex between them.</summary>
    private const string ISLANDS = "map\n@ .   . .\nend";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoardStandsOnAPlinthWithAShadowRoundItExceptInHighContrast(bool highContrast)
    {
        AccessibilitySettings.highContrast = highContrast;
        TestLevel.Load(Host, ISLANDS);

        // Looked up among the scene's roots because in high contrast the objects are still there,
        // only inactive.
        var depth = new[] { "boardBase", "shadows" }.Select(name => Scenes.ActiveScene.Roots.Single(r => r.Name == name)).ToList();
        if (highContrast)
        {
            Assert.All(depth, d => Assert.False(d.ActiveSelf));
            return;
        }
        var drawn = depth[0].GetComponentsInChildren<MeshRenderer>().Select(r => r.SceneObject.Name).ToList();
        // One renderer of each kind, in this order, serves the whole board; the two islands do not
        // get a set each.
        Assert.Equal(["plinth", "plinthRim", "tileEdges", "boardShadow"], drawn);
        Assert.Single(depth[1].GetComponentsInChildren<MeshRenderer>());
    }
}
