using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.Tweens;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Cutscene;

/// <summary>
/// The final level's ending: while the puzzle runs the cannon idles and the hub's music is held down;
/// when one hex is left the cannon charges and fires, the view wipes to the picnic the shot was
/// for, and a click afterwards hands back to the hub. Enter, Space and Esc do what the click does,
/// and a line says so once it may; the level's buttons step aside while the ending plays.
/// </summary>
public sealed class OrbitalLaserCannon : Behaviour
{
    // The ending's parts go by these names in the rest of the game and its tests.
#pragma warning disable IDE1006
    public SceneObject Cannon;
    public SceneObject Laser;
    public SceneObject Earth;
    public SceneObject ChargeLightParticle;
    public SceneObject Picnic;
    public SceneObject PicnicLaser;
    public SceneObject ScorchMark;
    public SceneObject CandleFlame1;
    public SceneObject CandleFlame2;
    public SceneObject CandleFlame3;
    public SceneObject LaserChargeParticles;
    public SceneObject ScreenWipeParticle;
    public SceneObject MuzzleFlashParticle;
#pragma warning restore IDE1006
    public SceneObject topRing;
    public SceneObject topBase;
    public SceneObject solarPanels;
    public Image picnicScene;
    public Image picnicBackground;
    public Transform cameraTransform;
    public SceneObject planet;
    public Transform moveCameraHereTransform;
    public SceneObject levelPieces;
    public AudioSource music;

    /// <summary>The "Click to continue" line on its plate, clear until the ending may be left.</summary>
    public SceneObject continuePrompt;

    public Vec3 originalCameraPosition;
    public Vec3 originalCameraRotation;
    public bool cutsceneActive;
    public bool cutsceneComplete;
    public bool exiting;
    public AudioSource musicManagerAmbienceSource;
    public float musicManagerAmbientSourceOriginalVolume;

    /// <summary>How long the click that leaves takes: the music and the picture fade out together.</summary>
    private const float EXIT_SECONDS = 2f;

    private const float PROMPT_FADE_SECONDS = 0.8f;

    protected override void OnSceneStart()
    {
        originalCameraPosition = cameraTransform.Position;
        originalCameraRotation = cameraTransform.EulerAngles;

        // Opened on its own (no hub) there is no hub music to hold down.
        musicManagerAmbienceSource = SceneObject.Find("musicManager")?.GetComponent<AudioSource>();
        if (musicManagerAmbienceSource != null)
        {
            musicManagerAmbientSourceOriginalVolume = musicManagerAmbienceSource.Volume;
            musicManagerAmbienceSource.FadeVolume(0f, 1f);
        }

        IdleSpin(topRing, new Vec3(0f, -20f, 0f));
        IdleSpin(solarPanels, new Vec3(0f, 10f, 0f));
        IdleSpin(topBase, new Vec3(0f, 20f, 0f));
    }

    protected override void OnFrame()
    {
        // With the solver at the controls nobody is there to click: its run leaves as soon as it may.
        bool leave = Input.PointerWentDown || ContinueKeyPressed || Controller.autoSolve;
        if (cutsceneActive && cutsceneComplete && !exiting && leave) StartRoutine(ExitOLC());
    }

    /// <summary>The keys that leave as a click does; Alt+Enter stays the window's.</summary>
    private static bool ContinueKeyPressed =>
        Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Escape) || Input.KeyPressed(Key.Enter) && !KeyChords.Alt;

    /// <summary>Left another way (the back button): the hub's music must not stay silent.</summary>
    protected override void OnDestroyed()
    {
        if (exiting || musicManagerAmbienceSource == null) return;
        Tweens.Kill(musicManagerAmbienceSource);
        musicManagerAmbienceSource.FadeVolume(musicManagerAmbientSourceOriginalVolume, EXIT_SECONDS);
    }

    /// <summary>The ending, from the charge to the lit candles. Started by the win check when one hex is left.</summary>
    public TimedRoutine PlayCutscene()
    {
        // Every step keeps to its time from the start, even after a slow frame.
        var timeline = new Timeline();

        // t = 0: charging.
        cutsceneActive = true;
        // The last hex must not end the level a second way while the ending plays, and the level's
        // buttons, which could do nothing now, step aside.
        Controller.isLevelTransitioning = true;
        SceneObject.Find("levelCanvas")?.SetActive(false);
        music.FadeVolume(0f, 0.5f);

        var cameraTarget = moveCameraHereTransform;
        Tweens.Move(cameraTransform, cameraTarget.Position, 3.5f).OnComplete(() =>
            Log.Info("movement complete" + cameraTransform.Position + " should be at " + cameraTarget.Position));
        Tweens.RotateQuaternion(cameraTransform, cameraTarget.Rotation, 3.5f).OnComplete(() =>
            Log.Info("rotation complete" + cameraTransform.EulerAngles + " should be at " + cameraTarget.EulerAngles));

        Tweens.ShakePosition(Cannon.Transform, 0.2f, 0.05f, vibrato: 1000, randomness: 90f, fadeOut: true);

        Tweens.Kill(topRing);
        Tweens.Kill(topBase);
        FastSpin(topRing, new Vec3(0f, -60f, 0f));
        FastSpin(topBase, new Vec3(0f, 60f, 0f));

        Tweens.Kill(solarPanels);
        for (int k = 0; k < solarPanels.Transform.ChildCount; k++)
            Tweens.LocalRotate(solarPanels.Transform.GetChild(k), new Vec3(0f, 120f * k, 0f), 1f).SetDelay(k / 2);

        Tweens.MoveY(topRing.Transform, -1.2f, 0.8f).SetDelay(2f);
        Tweens.MoveY(topBase.Transform, 1.2f, 0.8f).SetDelay(2f);

        Tweens.ShakePosition(Cannon.Transform, 2f, 0.4f, vibrato: 100, randomness: 90f, fadeOut: true).SetDelay(1f);

        GetComponent<AudioSource>().Play();
        LaserChargeParticles.SetActive(true);
        ChargeLightParticle.SetActive(true);
        yield return timeline.Wait(3f);

        // t = 3: the shot and the wipe.
        foreach (var player in Controller.players)
        {
            foreach (var segment in player.tailSegments.segments) segment.SetActive(false);
            player.tailSegments.segmentBeneathPlayer?.SetActive(false);
            player.SceneObject.SetActive(false);
        }
        levelPieces.SetActive(false);
        ScreenWipeParticle.SetActive(true);
        LaserChargeParticles.SetActive(false);
        planet.SetActive(false);
        yield return timeline.Wait(0.5f);

        // t = 3.5. The camera has just arrived: its moves end here, reporting where they got to.
        Cannon.SetActive(false);
        Tweens.Kill(cameraTransform, complete: true);
        Tweens.Move(cameraTransform, originalCameraPosition, 0f);
        Tweens.Rotate(cameraTransform, originalCameraRotation, 0f);
        yield return timeline.Wait(0.5f);

        // t = 4: the picnic fades in over the wipe.
        picnicScene.FadeAlpha(1f, 1f);
        picnicBackground.FadeAlpha(1f, 1f);
        yield return timeline.Wait(2f);

        // t = 6.
        music.FadeVolume(1f, 4f);
        yield return timeline.Wait(0.2f);

        // t = 6.2: the shot arrives in the picture.
        PicnicLaser.SetActive(true);
        yield return timeline.Wait(0.2f);

        // t = 6.4: it sweeps across the candles.
        var laserRect = PicnicLaser.GetComponent<RectTransform>();
        laserRect.MoveAnchored(laserRect.AnchoredPosition + new Vec2(50f, -50f), 0.2f).SetEase(Ease.Linear);
        ScorchMark.SetActive(true);
        yield return timeline.Wait(0.05f);

        // t = 6.45, 6.5, 6.55: one candle after another.
        CandleFlame1.SetActive(true);
        yield return timeline.Wait(0.05f);
        CandleFlame2.SetActive(true);
        yield return timeline.Wait(0.05f);
        CandleFlame3.SetActive(true);
        yield return timeline.Wait(0.05f);

        // t = 6.6.
        music.FadeVolume(1f, 4f);
        Laser.SetActive(false);
        PicnicLaser.SetActive(false);
        yield return timeline.Wait(2f);

        // t = 8.6.
        Tweens.Kill(topRing);
        Tweens.Kill(topBase);
        cutsceneComplete = true;
        foreach (var part in continuePrompt.GetComponentsInChildren<Graphic>()) part.FadeAlpha(1f, PROMPT_FADE_SECONDS);
    }

    private TimedRoutine ExitOLC()
    {
        exiting = true;
        music.FadeVolume(0f, EXIT_SECONDS);
        musicManagerAmbienceSource?.FadeVolume(musicManagerAmbientSourceOriginalVolume, EXIT_SECONDS);
        // A click should be seen to do something: the picture goes to black as the music goes.
        if (Controller.fadeCanvas?.GetComponent<Image>() is { } fade)
            StartRoutine(HexUtilities.DoFade(fade, EXIT_SECONDS, true, () => { }));
        yield return Wait.Seconds(EXIT_SECONDS);
        LevelManager.OnLevelComplete(true);
    }

    private static void IdleSpin(SceneObject part, Vec3 turnPerSecond) =>
        Tweens.LocalRotate(part.Transform, turnPerSecond, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    /// <summary>A relative turn every 0.2 s, so it adds to whatever else turns the part.</summary>
    private static void FastSpin(SceneObject part, Vec3 turn) =>
        Tweens.LocalRotateBy(part.Transform, turn, 0.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
}
