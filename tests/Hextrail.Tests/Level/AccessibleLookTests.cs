/*
 * Checks what two comfort settings do to a loaded level. The high contrast test builds a board
 * holding one of each special, reads the names and colours of the marks that are showing, then
 * makes a move to see how a fresh tail segment is coloured. The reduced motion test shakes the
 * camera and samples its position frame by frame. The settings are static and are set before the
 * level is loaded, so the scene is built under them.
 */
using Hextrail.Accessibility;
using Hextrail.Effects;
using Hextrail.Level;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Level;

public sealed class AccessibleLookTests : ComfortsTest
{
    /// <summary>One of each special: shooter s firing at catcher c, multiplier entries m and n, sticker k with one wall.</summary>
    private const string SPECIALS = "map\n@ s . c\n m . k .\n. n . .\nend\nshooter s e\ncatcher c\nmultiplier m n\nsticker k wall k e";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HighContrastGivesEverySpecialAShapeOfItsOwnAndDashesTheCarriedWalls(bool highContrast)
    {
        AccessibilitySettings.highContrast = highContrast;
        var level = TestLevel.Load(Host, SPECIALS);

        // Specials are found by name prefix under one parent, and First throws if a kind was not
        // built at all.
        var special = SceneObject.Find("specialHexes").Transform;
        SceneObject Kind(string prefix) => special.Children.First(c => c.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal)).SceneObject;
        var multiplierHex = Kind("multiplier").Transform.Children.First(c => c.SceneObject.Name == "multiplierHex").SceneObject;
        var stickerWall = Kind("sticker").Transform.Children.First(c => c.SceneObject.Tag == "levelWall").SceneObject;
        // Each entry joins the names of the visible marks in child order, so a missing, extra or
        // reordered mark changes the string. The wall is searched through its whole subtree, not
        // through Marks, since its own parts are what differ: one wallModel or three dashes.
        var shapes = new[]
        {
            Marks(Kind("shooter")),
            Marks(Kind("catcher")),
            Marks(multiplierHex),
            Marks(Kind("sticker")),
            string.Join(",", stickerWall.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).Select(r => r.SceneObject.Name)),
        };

        if (highContrast)
        {
            // All five strings differ here. In the ordinary look below, catcher and multiplier
            // both read "ring", so shape alone would not tell them apart.
            Assert.Equal(new[] { "chevron", "ring,targetCentre", "plusAcross,plusAlong", "dot,dot,dot", "dash,dash,dash" }, shapes);
            Assert.Equal(HighContrastLook.GROUND, Camera.Main.ClearColor);
            // The cues wear it as well: the spare piece's ghost is a piece, the lines are their hex's.
            Assert.Equal(HighContrastLook.PIECE, Cue(multiplierHex, "spareGhost").WithAlpha(1f));
            // WithAlpha(1f) takes transparency out of the comparison, which leaves only the hue to
            // match.
            Assert.Equal(HighContrastLook.SHOOTER, Cue(Kind("shooter"), "lineOfFire").WithAlpha(1f));
            Assert.Equal(HighContrastLook.STICKER, Cue(Kind("sticker"), "wallLink").WithAlpha(1f));
            // Segments laid after the build wear the look too.
            Press(Key.D);
            Assert.Equal(HighContrastLook.TAIL, PathColour(level.Player.tailSegments.segments[0]));
        }
        else
        {
            Assert.Equal(new[] { "chevron", "ring", "ring", "dot,dot,dot", "wallModel" }, shapes);
            Press(Key.D);
            Assert.Equal(LevelPalette.TAIL, PathColour(level.Player.tailSegments.segments[0]));
        }
    }

    [Fact]
    public void ReducedMotionKeepsTheCameraStillThroughAShakeThatLastsAsLong()
    {
        AccessibilitySettings.reducedMotion = true;
        TestLevel.Load(Host, FLOWER);
        var camera = Camera.Main.GetComponent<CameraShake>();
        var rest = camera.Transform.LocalPosition;

        // The shake has to be running for the still camera to mean anything, hence the check of
        // shaking after the three sampled frames.
        camera.ShakeCamera(0.1f, 0.3f);
        var seen = new List<Vec3>();
        for (int i = 0; i < 3; i++)
        {
            Host.RunFrame();
            seen.Add(camera.Transform.LocalPosition);
        }
        Assert.True(camera.shaking);
        // This further 0.1 seconds carries the shake past its end, so the flag must have dropped
        // although the camera never moved.
        Host.RunSeconds(0.1f);

        Assert.All(seen, p => Assert.Equal(rest, p));
        Assert.False(camera.shaking);
    }

    /// <summary>The names of a special's visible marks, the plate left out.</summary>
    /// <summary>The marks over a special hex's plate; the first-time cues beside them are no marks.</summary>
    private static string Marks(SceneObject special) => string.Join(",", special.Transform.Children
        .Select(c => c.SceneObject)
        .Where(o => o.Name is not ("plate" or "lineOfFire" or "spareGhost" or "wallLink" or "faintWall") && o.GetComponent<MeshRenderer>() is { Enabled: true })
        .Select(o => o.Name));

    /// <summary>
    /// Reads the material whether or not the cue is showing at the moment; a cue that was never
    /// built makes First throw.
    /// </summary>
    private static Color Cue(SceneObject special, string name) =>
        special.Transform.Children.First(c => c.SceneObject.Name == name).SceneObject.GetComponent<MeshRenderer>().SharedMaterial.Color;

    /// <summary>
    /// Takes the first child whose renderer is enabled, since a segment can also hold parts that
    /// are switched off.
    /// </summary>
    private static Color PathColour(SceneObject segment) =>
        segment.Transform.Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()).First(r => r.Enabled).SharedMaterial.Color;
}
