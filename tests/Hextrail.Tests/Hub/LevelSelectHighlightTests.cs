/*
 * Points at hexes of the expanded board with the mouse and the keys, and checks the ring, the
 * caption and what a click or Enter does. The tests load a hub that is ready for input, expand the
 * board, and then move the pointer or press keys and run a frame before they look, since the
 * highlight is read from the scene. TopOf turns a hex's name into the screen point to aim at, and
 * HexOn finds a hex by its board coordinate. Ring and Caption are looked up by object name, and
 * null stands for nothing shown.
 */
using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using static Hextrail.Hub.LevelStatus;

namespace Hextrail.Tests.Hub;

/// <summary>Pointing at the expanded board's hexes: the hover caption, the keys' highlight, and a locked hex's refusal.</summary>
public sealed class LevelSelectHighlightTests : HubTest
{
    /// <summary>
    /// "a" does not open the last name, so with "a" alone saved that hex stays locked while "b" can
    /// be played.
    /// </summary>
    private static readonly string[] ORDER = ["a", "b", "c", "d", "locked"];

    /// <summary>
    /// Looked up afresh at every use, so a ring that has gone reads as null and not as a stale
    /// object.
    /// </summary>
    private static SceneObject Ring => SceneObject.Find("hexHighlight");

    private static Label Caption => SceneObject.Find("hexCaptionText")?.GetComponent<Label>();

    [Fact]
    public void HoveringAPlayableHexNamesItAboveTheHexALockedOneOnlyRingsAndTheTableShowsNothing()
    {
        LoadReadyHub(ORDER, "a");
        Expand();

        Host.MoveTo(TopOf("b"));
        Host.RunFrame();
        Assert.Equal(Hex("b").Transform.LocalPosition, Ring.Transform.LocalPosition);
        // The number is the place in the play order counted from one: "b" has index 1 and shows 2.
        Assert.Equal("2  ·  b", Caption.Text);
        // The caption's rect is read straight away, so the layout is refreshed first to match the
        // text and place it has now.
        UiLayout.RefreshAll();
        var caption = Caption.GetComponent<RectTransform>().ScreenRect;
        // Screen Y grows upwards and the rect's Y is its lower edge, so the whole caption has to
        // clear the hex's top.
        Assert.True(caption.Y > TopOf("b").Y, "the caption stands above the hex");
        Assert.InRange(caption.Center.X, TopOf("b").X - 2f, TopOf("b").X + 2f);

        Host.MoveTo(TopOf("locked"));
        Host.RunFrame();
        Assert.NotNull(Ring);
        Assert.Null(Caption);

        Host.MoveTo(TableCorner);
        Host.RunFrame();
        Assert.Null(Ring);
        Assert.Null(Caption);
    }

    // The click that expands the board leaves the pointer over its middle hex.
    [Fact]
    public void APointerRestingWhereTheBoardComesUpPointsAtNothingSoTheFirstKeyShowsThePuzzleToPlayNext()
    {
        LoadReadyHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);
        Expand();
        // One more frame with the pointer unmoved gives a hover the chance to appear, which it
        // must not take.
        Host.RunFrame();
        Assert.Null(Ring);

        Host.PressKey(Key.Right);
        Host.RunFrame();

        Assert.Equal(Hex("Bloom").Transform.LocalPosition, Ring.Transform.LocalPosition);
        Assert.Equal("2  ·  Bloom", Caption.Text);
    }

    // From the board's middle, up twice and down twice: a zigzag that keeps to the column and comes back.
    [Fact]
    public void TheKeysStepTheHighlightHexByHexAndEnterPlaysTheHexItIsOn()
    {
        LoadReadyHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);
        Host.PressKey(Key.Enter);
        // Opened by key, the board already shows its highlight on the next puzzle, with no further
        // key needed.
        Assert.True(Host.RunUntil(() => Manager.levelSelectExpanded && LevelManager.HubInputOpen, 120));
        Host.RunFrame();
        Assert.Equal(Hex("Bloom").Transform.LocalPosition, Ring.Transform.LocalPosition);

        var middle = HexOn(new HexCoord(0, 0));
        // Hovering moves the highlight to a known hex, from which the key steps below are counted.
        Host.MoveTo(TopOf(middle.SceneObject.Name));
        Host.RunFrame();
        Host.PressKey(Key.Up);
        Host.PressKey(Key.Up);
        Host.RunFrame();
        var twoUp = Ring.Transform.LocalPosition;
        // A neighbouring row is shifted sideways by half a hex, so a single step up would change
        // X; after two steps X is back and Z has grown by two rows.
        Assert.Equal(middle.Transform.LocalPosition.X, twoUp.X, 3);
        Assert.Equal(middle.Transform.LocalPosition.Z + 2f * HexCoord.ROW_DEPTH, twoUp.Z, 3);
        Host.PressKey(Key.Down);
        Host.PressKey(Key.Down);
        Host.RunFrame();
        Assert.Equal(middle.Transform.LocalPosition, Ring.Transform.LocalPosition);

        // A locked hex refuses Enter; the intro's corner, three steps left, plays.
        Host.PressKey(Key.Enter);
        // Long enough for a launch to show itself, had Enter been accepted.
        Host.RunSeconds(0.5f);
        Assert.Null(LevelManager.currentScene);
        // A works as Left does. The 37 places form rings of 1, 6, 12 and 18, so a corner is three
        // steps from the middle.
        foreach (var key in new[] { Key.A, Key.Left, Key.Left }) Host.PressKey(key);
        Host.RunFrame();
        Assert.Equal(Hex(LevelManager.INTRO_SCENE).Transform.LocalPosition, Ring.Transform.LocalPosition);
        Host.PressKey(Key.Enter);
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(LevelManager.INTRO_SCENE) != null, 120), "Enter did not play the intro");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnALockedHexShakesItBackToItsPlaceWithALowNoteAndLaunchesNothing(bool reducedMotion)
    {
        LoadReadyHub(ORDER, "a");
        Expand();
        // Set after the board has expanded, so the two cases differ in the shake alone.
        AccessibilitySettings.SetReducedMotion(reducedMotion);
        var hex = Hex("locked");
        var rest = hex.Transform.LocalPosition;
        // A clip with a single positive sample: if the refusal plays it, the first sample rendered
        // after the click is above zero. The music source is switched off and the volume set to
        // full so that neither can hide or fake it.
        HubScreenEffects.instance.lockedHexSFX = new AudioClip("probeLocked", [0.5f]);
        SceneObject.Find("musicManager").GetComponent<AudioSource>().Enabled = false;
        AudioListener.Volume = 1f;
        // Renders away what was still sounding, so it can't be taken for the probe.
        Mixer.Render(Mixer.OUTPUT_RATE * 2);

        Host.Click(TopOf("locked"));
        Assert.True(Mixer.Render(1)[0] > 0f, "no sound");
        Host.RunSeconds(0.1f);
        // In mid-shake the hex is off its place, unless reduced motion is on, when it must not
        // have moved at all.
        Assert.Equal(reducedMotion, hex.Transform.LocalPosition == rest);
        // This click falls into the running shake. If the shifted position were taken as the new
        // resting place, the hex would end up beside its own.
        Host.Click(TopOf("locked"));
        Host.RunSeconds(LevelSelectInputManager.LOCKED_SHAKE_SECONDS + 0.1f);

        Assert.Equal(rest, hex.Transform.LocalPosition);
        Assert.Equal(LOCKED, hex.levelStatus);
        Assert.Null(LevelManager.currentScene);
        Assert.True(Manager.levelSelectExpanded);
    }

    private static Vec2 TopOf(string name)
    {
        // Aims at the middle of the top face. The hex's origin lies lower, and through a
        // perspective camera it appears at another point of the screen.
        var p = Camera.Main.WorldToScreenPoint(Hex(name).Transform.TransformPoint(new Vec3(0f, LevelSelectBoardBuilder.HEX_HEIGHT, 0f)));
        return new Vec2(p.X, p.Y);
    }

    /// <summary>
    /// Single throws if no hex, or more than one, lies on the coordinate, so a wrong board fails
    /// here and not in a later comparison.
    /// </summary>
    private static LevelSelectHex HexOn(HexCoord coord) =>
        SceneObject.Find("levels").GetComponentsInChildren<LevelSelectHex>().Single(h => HexCoord.FromWorld(h.Transform.LocalPosition) == coord);
}
