/*
 * Checks how a level's theme reaches the scene: the ground colour on the camera and the drifting
 * parallax layers beneath the board. Small boards are loaded with and without a theme line, the
 * final level is loaded through its registered scene, and the names a level file may use are
 * matched against the looks that exist.
 */
using Hextrail.Effects;
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Level;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;
using Hextrail.Tests.Cutscene;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Level;

public sealed class LevelThemeTests : GameTest
{
    [Fact]
    public void TheThemeTintsTheGroundAndLaysItsDriftingLayersUnderTheBoard()
    {
        TestLevel.Load(Host, "map\n@ . .\nend\ntheme ember");
        var ember = LevelTheme.Of("ember");

        Assert.Equal(ember.Ground, Camera.Main.ClearColor);
        var backdrop = SceneObject.Find("parallaxBackdrop");
        var glows = SceneObject.Find("parallaxShapes");
        Assert.True(backdrop.Transform.Position.Y < 0f && glows.Transform.Position.Y < 0f, "the layers lie below the hexes");
        Assert.NotNull(backdrop.GetComponent<ParallaxMaterialEffect>());
        Assert.NotNull(glows.GetComponent<ParallaxTransformEffect>());
    }

    [Fact]
    public void TheFinalLevelLaysOnlyTheDriftingGlowsOverItsOwnSpace()
    {
        // The scene must be registered before it can be loaded by name.
        LevelLibrary.Register(FinalLevel.Definition());
        Scenes.LoadSingle(LevelManager.FINAL_SCENE);
        Host.RunFrame();

        Assert.Null(SceneObject.Find("parallaxBackdrop"));
        Assert.NotNull(SceneObject.Find("parallaxShapes").GetComponent<ParallaxTransformEffect>());
    }

    [Fact]
    public void ALevelWithoutAThemeHasTheSlateOne()
    {
        TestLevel.Load(Host, "map\n@ . .\nend");
        Assert.Equal(LevelTheme.Of(ThemeNames.DEFAULT).Ground, Camera.Main.ClearColor);
    }

    [Fact]
    public void EveryThemeALevelFileMayNameHasALookAndNoLookGoesUnnamed()
    {
        // Comparing the two sorted lists checks both directions at once: a name without a look
        // fails, and so does a look without a name.
        Assert.Equal(ThemeNames.ALL.Order(), LevelTheme.Names.Order());
    }
}
