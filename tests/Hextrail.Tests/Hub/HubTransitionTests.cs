/*
 * Plays the hub's transitions in a running game and checks the values they leave behind: camera,
 * board pose, dimming, pixelation, buttons and filter cutoff. The tests build their hub on the
 * small order with "a" saved. The zoom and dive tests then call Expand, which waits until the
 * board is up and input is back, because a click sent earlier would meet a hub that isn't taking
 * input. The filter test starts its routines by hand instead, on the HubScreenEffects instance,
 * whose static members are read after the hub has loaded.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Hub;

/// <summary>The board zoom, the dive into a puzzle, the screen fit and the music's filter.</summary>
public sealed class HubTransitionTests : HubTest
{
    /// <summary>
    /// Width over height decides: 1024×768 (1.33) and 1400×1000 (1.4) get 86, while 1280×800 (1.6)
    /// and 1280×720 (1.78) get 70, so the switch lies between 1.4 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 86f)]
    [InlineData(1400, 1000, 86f)]
    [InlineData(1280, 800, 70f)]
    [InlineData(1280, 720, 70f)]
    public void NarrowScreensGetTheWideFieldOfView(int width, int height, float fieldOfView)
    {
        LoadHub(SMALL, "a", width, height);

        Assert.Equal(fieldOfView, Camera.Main.FieldOfView);
    }

    [Fact]
    public void ZoomingInThenOutReturnsTheBoardDimmingAndBlocksToExactlyTheirRestingValues()
    {
        LoadReadyHub(SMALL, "a");
        var board = HubScreenEffects.levelSelect.Transform;
        // Taken before the zoom and compared without tolerance below, so a zoom out that stops a
        // fraction short fails.
        var rest = (board.Position, board.EulerAngles, board.LocalScale);
        var pixelation = Camera.Main.GetComponent<PixelationEffect>();

        Expand();
        Assert.Equal(HubScreenEffects.zoomFinal.Transform.Position, board.Position);
        Assert.Equal(HubScreenEffects.backgroundCanvasFadeValue, HubScreenEffects.backgroundFade.Color.A);
        Assert.Equal(368f, pixelation.BlockCount);
        Assert.False(HubScreenEffects.levelSelectCollider.Enabled || StoryConsole.consoleButton.Enabled);

        ClickOnTable();
        // Input has to be off straight after the click, or the wait below would end at once with
        // the board still up.
        Assert.False(LevelManager.inputEnabled);
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 60));

        Assert.Equal(rest, (board.Position, board.EulerAngles, board.LocalScale));
        Assert.Equal(0f, HubScreenEffects.backgroundFade.Color.A);
        Assert.Equal(512f, pixelation.BlockCount);
        Assert.True(pixelation.Enabled);
        Assert.True(HubScreenEffects.levelSelectCollider.Enabled && StoryConsole.consoleButton.Enabled);
        Assert.False(Manager.levelSelectExpanded);
    }

    [Fact]
    public void TheBoardResetPutsAnExpandedBoardBackInItsCollapsedPoseAndHidesIt()
    {
        LoadReadyHub(SMALL, "a");
        var board = HubScreenEffects.levelSelect.Transform;
        var initial = HubScreenEffects.zoomInitial.Transform;
        Expand();

        // No frame runs after this call, so the reset must do all its work at once and not through
        // a routine.
        HubScreenEffects.ResetLevelSelect();

        Assert.Equal((initial.Position, initial.EulerAngles, initial.LocalScale), (board.Position, board.EulerAngles, board.LocalScale));
        Assert.False(Camera.Main.GetComponent<PixelationEffect>().Enabled);
        Assert.False(HubScreenEffects.levelSelect.ActiveSelf);
        Assert.False(StoryConsole.consoleButton.Enabled);
    }

    [Fact]
    public void TheDivesLastStepIsNearlyBlackWithJustOverEightBlocksWhenThePuzzleIsAskedFor()
    {
        LoadReadyHub(SMALL, "a");
        Expand();
        var pixelation = Camera.Main.GetComponent<PixelationEffect>();
        var overlay = HubScreenEffects.everythingFade;
        float alpha = 0f, blocks = 0f;
        Vec3 camera = default;

        Host.Click(ScreenOf(SceneObject.Find("b")));
        // The last frame before the load request is the last step of the dive.
        while (LevelManager.currentScene != "b")
        {
            alpha = overlay.Color.A;
            blocks = pixelation.BlockCount;
            camera = HubScreenEffects.mainCamera.Transform.Position;
            Host.RunFrame();
            // Stops the loop if "b" is never asked for; otherwise the test would hang.
            Assert.True(Time.Now < 5f, "the dive never ended");
        }

        // The share of the half-second dive that one frame covers. With a step of 1/60 s it is
        // 1/30, so alpha must have reached 0.967, the blocks must be down from 368 to at most 20,
        // and the camera must be within about 0.3 of its goal. The open ends, just under 1 and
        // just over 8, show that the final values are not reached before the load request.
        float oneStep = Host.Step / 0.5f;
        Assert.InRange(alpha, 1f - oneStep, 0.99999f);
        Assert.InRange(blocks, 8.00001f, 8f + 360f * oneStep);
        Assert.Equal(overlay.Color.A, HubScreenEffects.backgroundFade.Color.A);
        Assert.True(Vec3.Distance(camera, SceneObject.Find("b").Transform.Position + Vec3.UnitY) < 9f * oneStep + 1e-3f);
    }

    // Each fade starts from its own "from" value, wherever the last one had got to.
    [Fact]
    public void TheMusicFilterStartsFromItsTableValueWhateverItShowedBefore()
    {
        LoadReadyHub(SMALL, "a");
        var filter = HubScreenEffects.musicFilter;
        var host = HubScreenEffects.instance;

        host.StartRoutine(HubScreenEffects.FadeMusicFilter(false));
        // Read before any frame runs, so the routine has to set its start value before its first
        // yield.
        Assert.Equal(2000f, filter.CutoffFrequency);
        Host.RunSeconds(0.2f);
        Assert.InRange(filter.CutoffFrequency, 2000f, 6000f);

        // Stopped midway, the rising fade leaves the cutoff somewhere below 6000 and can't write
        // against the next one.
        host.StopAllRoutines();
        host.StartRoutine(HubScreenEffects.FadeMusicFilter(true));
        Assert.Equal(6000f, filter.CutoffFrequency);
        Host.RunSeconds(1.05f);
        // The sweep covers 4000 in one second, so after 1.05 s it may be at most one frame's share
        // from its end.
        Assert.InRange(filter.CutoffFrequency, 2000f, 2000f + 4000f * Host.Step);
    }
}
