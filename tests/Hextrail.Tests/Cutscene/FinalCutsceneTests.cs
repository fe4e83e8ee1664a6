/*
 * Plays the final level without the hub and checks the OrbitalLaserCannon through its idle turning
 * and its ending. LoadFinalLevel brings the level to the point where moves are possible. The tests
 * then either click their way to one hex left with FinalLevel.PlayToOneHexLeft, which triggers the
 * ending, or start PlayCutscene directly when only the pictures matter. Moments in the ending are
 * measured in game time from a t0 taken just after that, and RunTo steps the host to each of them
 * in rising order, since time cannot go back. The last helpers cast rays to test that the stars
 * fill the view.
 */
using Hextrail.Cutscene;
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib.UserInterface;
using Hextrail.Play;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Cutscene;

/// <summary>The final level opened on its own: its idle cannon and the ending's timeline, played to one hex left.</summary>
public sealed class FinalCutsceneTests : GameTest
{
    /// <summary>
    /// Moves are refused a meaning until the fade-in is over, so this waits for
    /// isLevelTransitioning to clear, for at most 300 frames, and then returns the cannon found in
    /// the scene.
    /// </summary>
    private OrbitalLaserCannon LoadFinalLevel()
    {
        LevelLibrary.Register(FinalLevel.Definition());
        Scenes.LoadSingle(LevelManager.FINAL_SCENE);
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => !Controller.isLevelTransitioning, 300), "the final level never faded in");
        return FinalLevel.Logic;
    }

    /// <summary>Runs until game time reaches <paramref name="seconds"/> after <paramref name="start"/>, plus one frame for the step due then.</summary>
    private void RunTo(float start, float seconds) => Host.RunUntil(() => Time.Now >= start + seconds + Host.Step / 2);

    private static float Yaw(SceneObject part) => part.Transform.LocalEulerAngles.Y;

    /// <summary>
    /// Signed shortest turn in degrees, from -180 up to but not including 180. C#'s % keeps the
    /// sign of its left side, so 540 is added to make the sum positive before the second %. From
    /// 350 to 10: -340 + 540 = 200, less 180 is 20. A real turn of 180° or more would come out
    /// wrapped, so measure over short spans.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Theory]
    [InlineData("topRing", -20f)]
    [InlineData("solarPanels", 10f)]
    [InlineData("topBase", 20f)]
    public void WhileThePuzzleRunsTheCannonIdlesEachPartAtItsOwnTurnPerSecond(string part, float degreesPerSecond)
    {
        var logic = LoadFinalLevel();
        var obj = part switch { "topRing" => logic.topRing, "solarPanels" => logic.solarPanels, _ => logic.topBase };
        float before = Yaw(obj);
        Host.RunSeconds(1f);
        Assert.Equal(degreesPerSecond, Turned(before, Yaw(obj)), 1);
        Host.RunSeconds(1f);
        // Measured from the same starting yaw, two seconds must give twice the turn. This catches
        // a part that moves once and then stops.
        Assert.Equal(degreesPerSecond, Turned(before, Yaw(obj)) / 2f, 1);
    }

    [Fact]
    public void FivePanelsUnfoldInPairsASecondApartToTheirThirdsOfATurn()
    {
        var logic = LoadFinalLevel();
        var panels = logic.solarPanels.Transform;
        while (panels.ChildCount < 5) new SceneObject("extraPanel", logic.solarPanels);
        // Taken once there are five panels, so the added ones have a starting rotation too.
        var start = Enumerable.Range(0, 5).Select(k => panels.GetChild(k).LocalRotation).ToArray();
        var firstMoved = new float?[5];

        float t0 = Time.Now;
        logic.StartRoutine(logic.PlayCutscene());
        // The last turn starts at 2 s, so 3.2 s leaves it time to finish before the final angles
        // are read.
        while (Time.Now < t0 + 3.2f)
        {
            Host.RunFrame();
            // Notes the first frame on which each panel has left its starting rotation. The
            // absolute value is needed because a quaternion and its negative are the same
            // rotation. A dot product of 0.99999 corresponds to a turn of about half a degree,
            // which keeps rounding noise from counting as movement.
            for (int k = 0; k < 5; k++)
                if (firstMoved[k] == null && MathF.Abs(Quat.Dot(start[k], panels.GetChild(k).LocalRotation)) < 0.99999f)
                    firstMoved[k] = Time.Now - t0;
        }

        // Panel k turns to k times 120°. Modulo 360 that reads 0, 120, 240, 0 and 120, which is
        // how the Euler angles report it.
        float[] expected = { 0f, 120f, 240f, 360f, 480f };
        for (int k = 0; k < 5; k++)
            Assert.Equal(expected[k] % 360f, panels.GetChild(k).LocalEulerAngles.Y, 2);
        // Turns to 0 and to 360 leave a panel where it was; the others start at 0, 1 and 2 s.
        Assert.Null(firstMoved[0]);
        // The windows of 0.02 s allow for the frame on which the turn first becomes large enough
        // to notice.
        Assert.Null(firstMoved[3]);
        Assert.InRange(firstMoved[1].Value, 0f, 0.02f);
        Assert.InRange(firstMoved[2].Value, 1f, 1.02f);
        Assert.InRange(firstMoved[4].Value, 2f, 2.02f);
    }

    [Fact]
    public void TheEndingRunsOnItsTimelineFromTheLastButOneHexToTheLitCandles()
    {
        var logic = LoadFinalLevel();
        var level = FinalLevel.Definition();
        var camera = logic.cameraTransform;
        // Kept from before the ending, to be compared once the camera has been moved away and put
        // back.
        var (cameraStart, cameraAngles) = (camera.Position, camera.EulerAngles);
        var player = Controller.players[0];

        FinalLevel.PlayToOneHexLeft(Host, level);
        Assert.True(logic.cutsceneActive, "one hex left starts the ending");
        float t0 = Time.Now;
        // One hex is still free and the player stands on another, so the tail covers the rest. On
        // a board of 7 hexes that would be 5 segments.
        Assert.Equal(level.Hexes.Count - 2, player.tailSegments.segments.Count);

        // Charging: the ring and the cap spin fast in opposite ways, 60° every 0.2 s.
        RunTo(t0, 0.5f);
        // Two samples 0.2 s apart give 60° each, or 300° per second. The gap is kept short so that
        // the turn stays well under the 180° that Turned can tell apart.
        var (ring, cap) = (Yaw(logic.topRing), Yaw(logic.topBase));
        Assert.Equal(0f, logic.music.Volume, 3);
        RunTo(t0, 0.7f);
        Assert.Equal(-60f, Turned(ring, Yaw(logic.topRing)), 0);
        Assert.Equal(60f, Turned(cap, Yaw(logic.topBase)), 0);
        Assert.True(logic.LaserChargeParticles.ActiveSelf && logic.ChargeLightParticle.ActiveSelf);
        Assert.True(logic.GetComponent<AudioSource>().IsPlaying);

        RunTo(t0, 2.8f);
        // The ring and the cap have moved apart by equal and opposite amounts. The tuples are
        // compared exactly, so the moves must end on their targets and not merely near them.
        Assert.Equal((-1.2f, 1.2f), (logic.topRing.Transform.LocalPosition.Y, logic.topBase.Transform.LocalPosition.Y));

        RunTo(t0, 3f);
        // At 3 s the shot replaces the puzzle: the planet, the pieces, the player and its tail go,
        // and the wipe and the laser appear. The cannon itself must still be there and is hidden
        // by 3.5 s.
        Assert.False(logic.planet.ActiveSelf);
        Assert.False(logic.levelPieces.ActiveSelf);
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.False(player.tailSegments.segmentBeneathPlayer.ActiveSelf);
        // Assert.All passes on an empty list, but the segment count checked above shows that there
        // is something to test here.
        Assert.All(player.tailSegments.segments, s => Assert.False(s.ActiveSelf));
        Assert.True(logic.ScreenWipeParticle.ActiveSelf);
        Assert.True(logic.Laser.ActiveInHierarchy);
        Assert.False(logic.LaserChargeParticles.ActiveSelf);
        Assert.True(logic.Cannon.ActiveSelf);

        RunTo(t0, 3.5f);
        Assert.False(logic.Cannon.ActiveSelf);
        Assert.Equal(cameraStart, camera.Position);
        // The position has to match exactly, while the angles go through a comparer, since the
        // same pose may be read back as 0 or as nearly 360.
        Assert.Equal(cameraAngles, camera.EulerAngles, new AngleComparer());
        // Both moves end as the camera is put back, and report that they got where they were sent.
        var mark = logic.moveCameraHereTransform;
        // Both positions in the message are the mark's own, so the text matches only if the
        // camera's final position prints the same as its target.
        Assert.True(Log.Contains($"movement complete{mark.Position} should be at {mark.Position}"), "the move reports where it ended");
        Assert.True(Log.Contains("rotation complete"), "the turn reports where it ended");

        RunTo(t0, 5f);
        Assert.Equal((1f, 1f), (logic.picnicScene.Color.A, logic.picnicBackground.Color.A));

        var laser = logic.PicnicLaser.GetComponent<RectTransform>();
        // Read while the picnic laser has yet to appear, as the base for the shift of (50, -50)
        // checked at 6.6 s.
        var laserStart = laser.AnchoredPosition;
        RunTo(t0, 6.2f);
        Assert.True(logic.PicnicLaser.ActiveSelf);
        Assert.False(logic.ScorchMark.ActiveSelf);
        RunTo(t0, 6.4f);
        Assert.True(logic.ScorchMark.ActiveSelf);

        var flames = new[] { logic.CandleFlame1, logic.CandleFlame2, logic.CandleFlame3 };
        for (int k = 0; k < 3; k++)
        {
            RunTo(t0, 6.45f + 0.05f * k);
            // Flame i must be lit exactly when i <= k, so the three lists are one, two and then
            // three flames, 0.05 s apart.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i <= k), flames.Select(f => f.ActiveSelf));
        }

        RunTo(t0, 6.6f);
        Assert.False(logic.Laser.ActiveSelf);
        Assert.False(logic.PicnicLaser.ActiveSelf);
        Assert.Equal(laserStart + new Vec2(50f, -50f), laser.AnchoredPosition);

        RunTo(t0, 8.55f);
        // The checks at 8.55 and 8.6 s bracket the moment of completion, so a delay added earlier
        // in the sequence fails here.
        Assert.False(logic.cutsceneComplete);
        RunTo(t0, 8.6f);
        Assert.True(logic.cutsceneComplete);
        RunTo(t0, 10.6f);
        Assert.Equal(1f, logic.music.Volume);
    }

    [Fact]
    public void TheLastHexCannotBeTakenWhileTheEndingPlays()
    {
        var logic = LoadFinalLevel();
        var level = FinalLevel.Definition();
        FinalLevel.PlayToOneHexLeft(Host, level);
        var player = Controller.players[0];
        var at = player.Transform.Position;

        // CoveringRoute tries directions in a fixed order and so returns the same route that was
        // just played. Its last entry is therefore the one hex still free.
        Host.Click(TestLevel.ScreenOf(FinalLevel.CoveringRoute(level)[^1]));
        Host.RunSeconds(1f);

        Assert.Equal(at, player.Transform.Position);
        Assert.Equal(level.Hexes.Count - 2, player.tailSegments.segments.Count);
        Assert.True(logic.cutsceneActive);
    }

    [Theory]
    [InlineData(Key.Enter, false, true)]
    [InlineData(Key.Space, false, true)]
    [InlineData(Key.Escape, false, true)]
    [InlineData(Key.Enter, true, false)]
    public void TheEndingHidesTheLevelsButtonsThenSaysHowToLeaveAndTakesEnterSpaceOrEscAsTheClick(Key key, bool withAlt, bool leaves)
    {
        var logic = LoadFinalLevel();
        var prompt = logic.continuePrompt.GetComponentsInChildren<Graphic>();
        string[] buttons = ["backButton", "undoButton", "restartButton", "hintButton"];
        Assert.All(buttons, b => Assert.True(SceneObject.Find(b).ActiveInHierarchy));
        FinalLevel.PlayToOneHexLeft(Host, FinalLevel.Definition());
        // Find returned these objects before the ending and must return null now, so the names are
        // looked up again instead of keeping references.
        Assert.All(buttons, b => Assert.Null(SceneObject.Find(b)));

        // Presses the key once a second until the ending completes. Alt is not held yet, even in
        // the row with Alt, so that row also shows that the plain key is ignored while the ending
        // plays.
        for (int second = 0; !logic.cutsceneComplete; second++)
        {
            Host.PressKey(key);
            Assert.False(logic.exiting, $"{key} {second} s into the ending");
            Assert.All(prompt, part => Assert.Equal(0f, part.Color.A));
            Host.RunSeconds(1f);
        }
        // The prompt was fully transparent through the ending and gets one second to fade in.
        Host.RunSeconds(1f);
        Assert.All(prompt, part => Assert.Equal(1f, part.Color.A));
        Assert.Equal("Click to continue", logic.continuePrompt.GetComponentInChildren<Label>().Text);

        // Alt goes down before the key, and the same Enter that would leave must then do nothing.
        if (withAlt) Host.HoldKey(Key.LeftAlt);
        Host.PressKey(key);
        Assert.Equal(leaves, logic.exiting);
    }

    /// <summary>
    /// Width over height runs from 0.8 through 1.78 and 2.37 to 3.56, from a tall window to a very
    /// wide one.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 800, 1000 }, { 1280, 720 }, { 2560, 1080 }, { 3840, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void StarsFillTheWholeWindowFromEveryPoseOfTheCamera(int width, int height)
    {
        // Resized before the level loads, so the scene is built for this window from its first
        // frame.
        Host.Resize(width, height);
        var logic = LoadFinalLevel();
        var stars = Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>()).Where(s => s.Sprite.Name == "stars").ToList();
        AssertStarsFillTheView(stars, "while the puzzle runs");
        // So the background under them is cleared flat: a gradient there would cost a pass over the whole window unseen.
        Assert.Null(Camera.Main.ClearColorEdge);

        // Until the picnic has faded in over them, stars are what the view shows behind the cannon.
        float t0 = Time.Now;
        logic.StartRoutine(logic.PlayCutscene());
        // Checks each frame instead of chosen moments, because the camera moves during this
        // stretch and a gap could open between two samples.
        while (Time.Now < t0 + 4f)
        {
            Host.RunFrame();
            AssertStarsFillTheView(stars, $"{Time.Now - t0:0.00} s into the ending");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheShotWhitesOutTheWholeWindowWithOnePictureAndThenThePicnicCoversTheWorld(int width, int height)
    {
        Host.Resize(width, height);
        var logic = LoadFinalLevel();
        var window = new Rect(0f, 0f, Screen.Width, Screen.Height);
        FinalLevel.PlayToOneHexLeft(Host, FinalLevel.Definition());
        float t0 = Time.Now;

        RunTo(t0, 3.5f);
        // Single also fails if two elements carry this name, which holds the whiteout to one
        // picture.
        var whiteout = UiTree.InDrawOrder().Single(e => e.Graphic.SceneObject.Name == "whiteoutGlow");
        Assert.Equal(1f, whiteout.Graphic.Color.A);
        var rect = whiteout.Placement.ScreenRect;
        Assert.True(rect.X <= 0f && rect.Y <= 0f && rect.XMax >= window.XMax && rect.YMax >= window.YMax, $"the whiteout spans {rect}");
        // The white must not come from the wipe's particles, so none of its effects may start
        // larger than 1.2.
        Assert.DoesNotContain(logic.ScreenWipeParticle.GetComponentsInChildren<ParticleEffect>(), effect => effect.StartSize > 1.2f);

        // From the moment the picnic is fully faded in until the ending is left, the world is not drawn beneath it.
        foreach (float seconds in new[] { 5f, 8f })
        {
            RunTo(t0, seconds);
            Assert.False(whiteout.Graphic.SceneObject.ActiveInHierarchy);
            var elements = UiTree.InDrawOrder();
            // Topmost gives an index into the draw-order list, negative when no element covers the
            // window.
            int cover = WindowCover.Topmost(elements, window);
            Assert.True(cover >= 0, $"nothing covers the window {seconds} s into the ending");
            Assert.Equal("picnicBackground", elements[cover].Graphic.SceneObject.Name);
        }
    }

    /// <summary>Rays through a grid of points over the window, corners and edges included, each meeting a field of stars.</summary>
    private static void AssertStarsFillTheView(List<SpriteRenderer> stars, string when)
    {
        var camera = Camera.Main;
        // Nine steps each way make 81 rays. Dividing by 8 puts the first and last of them on the
        // window's edges.
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
            {
                var ray = camera.ScreenPointToRay(new Vec2(Screen.Width * i / 8f, Screen.Height * j / 8f));
                Assert.True(stars.Exists(s => Meets(s, ray, camera.FarClip)), $"{when}: no stars at ({i / 8f}, {j / 8f}) of a {Screen.Width}x{Screen.Height} window");
            }
    }

    /// <summary>Whether the ray meets the sprite's picture, which lies in its object's x-y plane, centred on it, within a distance.</summary>
    private static bool Meets(SpriteRenderer sprite, Ray ray, float reach)
    {
        var local = sprite.Transform;
        var origin = local.InverseTransformPoint(ray.Origin);
        // The difference of two transformed points gives the ray's direction in the sprite's space
        // without its offset. It is deliberately not normalised, so a multiple of it still equals
        // the same multiple of the world direction.
        var step = local.InverseTransformPoint(ray.Origin + ray.Direction) - origin;
        if (step.Z == 0f) return false;
        // Solves origin.Z + distance * step.Z = 0, the crossing of the sprite's plane. With
        // origin.Z = -10 and step.Z = 0.5 the distance is 20. A step.Z of 0 runs parallel to the
        // plane and was refused above, which also avoids dividing by zero.
        float distance = -origin.Z / step.Z;
        // Crossings behind the ray's start or beyond the given reach do not count.
        if (distance <= 0f || distance > reach) return false;
        var hit = origin + step * distance;
        var half = sprite.Sprite.WorldSize / 2f;
        return MathF.Abs(hit.X) <= half.X && MathF.Abs(hit.Y) <= half.Y;
    }

    /// <summary>
    /// Treats angles as equal when they differ by less than 0.01° around the circle, so 359.995
    /// equals 0.
    /// </summary>
    private sealed class AngleComparer : IEqualityComparer<Vec3>
    {
        public bool Equals(Vec3 a, Vec3 b) =>
            MathF.Abs(Turned(a.X, b.X)) < 0.01f && MathF.Abs(Turned(a.Y, b.Y)) < 0.01f && MathF.Abs(Turned(a.Z, b.Z)) < 0.01f;

        /// <summary>
        /// Values that compare equal must share a hash code. With a tolerance no finer hash can
        /// promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vec3 v) => 0;
    }
}
