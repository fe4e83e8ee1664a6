/*
 * Follows one glyph from spawn to burst in a small hand-built scene, without loading the hub. The
 * test wires a Glyphinator to a console, a particle effect and a one-piece template, then steps
 * the clock and checks the glyph at chosen moments of its flight.
 */
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Hub;

public sealed class GlyphinatorTests : GameTest
{
    [Fact]
    public void TheGlyphGrowsRisesAndFliesIntoTheConsoleWhereItVanishesInABurst()
    {
        var console = new SceneObject("console");
        console.Transform.Position = new Vec3(3f, 0f, -2f);
        var burst = new SceneObject("burst", console).AddComponent<ParticleEffect>();
        burst.BurstCount = 5;
        var template = SceneObject.NewTemplate("glyph");
        new SceneObject("piece", template);
        var obj = new SceneObject("glyphinator");
        obj.Transform.Position = new Vec3(0f, 3f, -1f);
        var glyphinator = obj.AddComponent<Glyphinator>();
        glyphinator.glyphParentHexPrefab = template;
        glyphinator.consoleTransform = console.Transform;
        glyphinator.despawnParticles = burst;
        glyphinator.testSpawnOnStartup = true;
        // Switched on first, so that finding it off a frame later shows that the spawn took input
        // away.
        LevelManager.inputEnabled = true;

        Host.RunFrame();
        var glyph = glyphinator.glyphToSpawn;
        Assert.Same(glyphinator, Glyphinator.instance);
        Assert.False(LevelManager.inputEnabled);
        Assert.Equal(Vec3.Zero, glyph.Transform.LocalScale);

        Host.RunSeconds(0.2f + 0.2f + 0.05f);
        Assert.Equal(new Vec3(200f), glyph.Transform.LocalScale);
        // In front of the glyphinator (2.5 towards +z), and already rising.
        Assert.Equal((0f, 1.5f), (glyph.Transform.Position.X, MathF.Round(glyph.Transform.Position.Z, 3)));
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quat.Dot(Quat.Identity, glyph.Transform.Rotation)) > 0.9999f);

        Host.RunSeconds(0.6f);
        Assert.InRange(glyph.Transform.Position.Y, 3.9f, 4f);   // a unit up
        Assert.False(glyph.IsDestroyed);

        // Brings the flight to 0.45 + 0.6 + 0.35 = 1.4 s after the first frame, past its end.
        Host.RunSeconds(0.35f);
        Assert.True(glyph.IsDestroyed);
        Assert.True(burst.IsPlaying);
    }
}
