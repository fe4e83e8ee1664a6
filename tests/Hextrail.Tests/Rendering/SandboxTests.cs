/*
 * Loads the sandbox scene in the headless host and checks its contents and its pixelation keys.
 * Each test starts through LoadSandbox, which registers the scene before loading it and then lets
 * time pass.
 */
using Hextrail.FrameTime;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Rendering;

public class SandboxTests : GameTest
{
    private void LoadSandbox()
    {
        Sandbox.Register();
        Scenes.LoadSingle(Sandbox.SCENE_NAME);
        // Gives the particle effects time to fill up before they are counted.
        Host.RunSeconds(2.5f);
    }

    [Fact]
    public void ShowcaseHasItsPrismsAndSteadyParticles()
    {
        LoadSandbox();

        int prisms = SceneObject.FindAllWithTag("Untagged")
            .Select(o => o.GetComponent<MeshRenderer>())
            .Count(r => r != null && r.Mesh.Name.Contains("HexPrism"));
        int particles = Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<ParticleEffect>()).Sum(e => e.ParticleCount);

        Assert.Equal(Sandbox.PRISM_COUNT, prisms);
        // A range, because particles come and go while the number of prisms is fixed.
        Assert.InRange(particles, 250, 380);
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void PSwitchesThePixelationAndArrowsChangeItsBlocks()
    {
        LoadSandbox();
        var pixelation = Camera.Main.GetComponent<PixelationEffect>();
        Assert.False(pixelation.Enabled);
        float blocks = pixelation.BlockCount;

        Host.PressKey(Key.P);
        Assert.True(pixelation.Enabled);
        // Down is pressed while the effect is on, and must lower the block count.
        Host.PressKey(Key.Down);
        Assert.True(pixelation.BlockCount < blocks);
        Host.PressKey(Key.P);
        Assert.False(pixelation.Enabled);
    }
}
