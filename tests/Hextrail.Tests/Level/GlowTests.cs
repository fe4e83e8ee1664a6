/*
 * Checks the soft glow effects: halos and still glows on a loaded board, and the dust and shine
 * that follow a landing. Additive materials mark what glows, so the first test picks renderers by
 * that flag and expects none of it in high contrast. The second takes the resting materials from
 * the tail prefab, lands a piece, and compares the new segment with them just after the landing
 * and again once the effects have run out.
 */
using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Level;

public sealed class GlowTests : ComfortsTest
{
    /// <summary>One of each special: shooter s firing at catcher c, multiplier entries m and n, sticker k with one wall.</summary>
    private const string SPECIALS = "map\n@ s . c\n m . k .\n. n . .\nend\nshooter s e\ncatcher c\nmultiplier m n\nsticker k wall k e";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTailTheSpecialHexesAndTheGroundGlowSoftlyExceptInHighContrast(bool highContrast)
    {
        AccessibilitySettings.highContrast = highContrast;
        var level = TestLevel.Load(Host, SPECIALS);
        Press(Key.D);

        var segment = level.Player.tailSegments.segments[0];
        // The halo is recognised by its additive material, not by name, after the move above has
        // laid a first segment.
        var halos = segment.GetComponentsInChildren<MeshRenderer>().Where(r => r.SharedMaterial.Additive).ToList();
        var glows = SceneObject.Find("specialGlows");
        if (highContrast)
        {
            // High contrast has no glow objects, so the test returns here before the checks below
            // would dereference a null.
            Assert.Empty(halos);
            Assert.Null(glows);
            Assert.Null(Camera.Main.ClearColorEdge);
            return;
        }
        Assert.True(Assert.Single(halos).Enabled);
        // The second clear colour is what gives the ground its glow; high contrast leaves it null.
        Assert.Equal(Palette.NIGHT, Camera.Main.ClearColorEdge);
        // One still glow over each special hex, none of them anything a move or a probe could meet.
        var special = level.Definition.Shooters.Select(s => s.Hex).Concat(level.Definition.Catchers)
            .Concat(level.Definition.Multipliers).Concat(level.Definition.Stickers.Select(s => s.Hex));
        // Both sides are sorted as (x, z) pairs, so build order is irrelevant but a missing, extra
        // or doubled glow fails. This board should give five: one shooter, one catcher, two
        // multiplier entries and one sticker.
        Assert.Equal(special.Select(h => (h.ToWorld().X, h.ToWorld().Z)).Order(),
            glows.Transform.Children.Select(c => (c.Position.X, c.Position.Z)).Order());
        Assert.All(glows.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.SharedMaterial.Additive));
        // Inactive objects are searched too, so a collider that is only switched off would still
        // fail.
        Assert.Empty(glows.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALandingPuffsDustAndTheNewSegmentShinesThenSettlesButNeitherWithReducedMotion(bool reducedMotion)
    {
        AccessibilitySettings.reducedMotion = reducedMotion;
        var level = TestLevel.Load(Host, LINE);
        var template = level.Player.tailSegments.playerTailPrefab;
        // The prefab's first child carries the path and its own second MeshRenderer the halo.
        // These shared materials are the reference for rest.
        var restingPath = template.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>().SharedMaterial;
        var restingHalo = template.GetComponents<MeshRenderer>()[1].SharedMaterial;

        Host.Click(ScreenOf(new HexCoord(1, 0)));
        RunUntilLanded();
        Host.RunFrame();
        var segment = level.Player.tailSegments.segments[0];
        var path = segment.Transform.Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()).Single(r => r.Enabled);
        var halo = segment.GetComponents<MeshRenderer>()[1];
        var dust = level.Player.landEffect.GetComponent<ParticleEffect>();

        // Sound is not motion, so it is expected under both settings.
        Assert.True(level.Player.landEffect.GetComponent<AudioSource>().IsPlaying, "the landing is heard either way");
        if (reducedMotion)
        {
            // Assert.Same compares references: with reduced motion the segment must use the
            // prefab's very materials from the start, not equal copies.
            Assert.Equal(0, dust.ParticleCount);
            Assert.Same(restingPath, path.SharedMaterial);
            Assert.Same(restingHalo, halo.SharedMaterial);
        }
        else
        {
            // Dust must exist but stay light, from 1 to 16 particles.
            Assert.InRange(dust.ParticleCount, 1, 16);
            Assert.True(Brightness(path.SharedMaterial.Emission) > Brightness(restingPath.Emission), "the new segment shines");
            Assert.True(halo.SharedMaterial.Color.A > restingHalo.Color.A, "and its halo with it");
        }

        // 0.6 seconds must be enough for dust and shine to end. The segment then has to be back on
        // the shared resting materials themselves, under either setting.
        Host.RunSeconds(0.6f);
        Assert.Equal(0, dust.ParticleCount);
        Assert.Same(restingPath, path.SharedMaterial);
        Assert.Same(restingHalo, halo.SharedMaterial);
    }

    /// <summary>
    /// A plain sum of the channels is enough to compare two emissions of the same path; alpha is
    /// left out.
    /// </summary>
    private static float Brightness(Color c) => c.R + c.G + c.B;
}
