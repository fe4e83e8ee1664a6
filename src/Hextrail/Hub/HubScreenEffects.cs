using Hextrail.Board;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub;

/// <summary>
/// The hub's visual and audio transitions and the assets they share: the fade-in, the board zoom,
/// the hex highlight, the dive into a puzzle and the music's low-pass fade. The returns from a
/// level and the console zoom are in HubScreenEffects.ReturnAndConsole.cs.
/// </summary>
public sealed partial class HubScreenEffects : Behaviour
{
    // Named like fields: the hub, its builder and its tests know the values by these names.
#pragma warning disable IDE1006
    public const float lowPassFilterDefaultValue = 6000f;
    public const float lowPassFilterFadeValue = 2000f;
    public const float backgroundCanvasFadeValue = 0.78f;
#pragma warning restore IDE1006

    /// <summary>Narrower screens than this (width over height) get the wide field of view.</summary>
    public const double NARROW_SCREEN_RATIO = 1.4;
    public const float NARROW_FIELD_OF_VIEW = 86f;

    public const float COLLAPSED_BLOCK_COUNT = 512f;
    public const float EXPANDED_BLOCK_COUNT = 368f;
    public const float DIVE_BLOCK_COUNT = 8f;

    public static readonly Vec3 CAMERA_REST = new(0f, 10f, 0f);
    public static readonly Vec2 CONSOLE_SHOWN = new(0f, 0f);
    public static readonly Vec2 CONSOLE_HIDDEN = new(0f, 550f);

    public static HubScreenEffects instance;
    public static SceneObject mainCamera;
    public static SceneObject zoomInitial;
    public static SceneObject zoomFinal;
    public static SceneObject levelSelect;
    public static Collider levelSelectCollider;
    public static AudioSource audioSource;
    public static LowPassFilter musicFilter;
    public static Image everythingFade;
    public static SpriteRenderer backgroundFade;
    public static SpriteRenderer consoleImage;

    /// <summary>A console zoom is under way; the hub's handlers wait for it, so the panel and the flags never part.</summary>
    public static bool consoleMoving;

    public SceneObject selectionEffectPrefab;
    public SceneObject completionEffectPrefab;
    public SceneObject unlockEffectPrefab;
    public AudioClip levelSelectUpSFX;
    public AudioClip levelSelectDownSFX;
    public AudioClip consoleActivateSFX;
    public AudioClip consoleDeactivateSFX;
    public AudioClip consoleOpenJournalSFX;
    public AudioClip levelCompleteSoundEffect;
    public AudioClip lockedHexSFX;
    public ParticleEffect journalUnlockParticles;
    public TextureSprite consoleSprite;
    public TextureSprite consoleSpriteSelected;

    /// <summary>Finds the hub's objects, puts the board in its collapsed pose and fits the view to the screen.</summary>
    public static void InitializeFields(HubScreenEffects that)
    {
        instance = that;
        levelSelect = SceneObject.Find("levelSelect");
        mainCamera = SceneObject.Find("mainCamera");
        musicFilter = SceneObject.Find("musicManager").GetComponent<LowPassFilter>();
        levelSelectCollider = levelSelect.GetComponent<Collider>();
        zoomInitial = SceneObject.Find("zoomInitial");
        zoomFinal = SceneObject.Find("zoomFinal");
        audioSource = that.GetComponent<AudioSource>();
        consoleMoving = false;

        SetBoardPose(zoomInitial.Transform.Position, zoomInitial.Transform.EulerAngles, zoomInitial.Transform.LocalScale);

        consoleImage = SceneObject.Find("consoleImage").GetComponent<SpriteRenderer>();
        backgroundFade = SceneObject.Find("backgroundFade").GetComponent<SpriteRenderer>();
        everythingFade = SceneObject.Find("everythingFade").GetComponent<Image>();

        AdjustComponentsBasedOnScreenResolution();
    }

    /// <summary>The first fit; the framing fits again at every change of the window's size.</summary>
    private static void AdjustComponentsBasedOnScreenResolution() => mainCamera.GetComponent<HubFraming>().Fit();

    /// <summary>The hub comes up from black over a second; input opens when it is clear.</summary>
    public static void FadeInHubScreen()
    {
        LevelManager.inputEnabled = false;
        backgroundFade.Color = backgroundFade.Color.WithAlpha(0f);
        levelSelect.SetActive(true);
        instance.StartRoutine(HexUtilities.DoFade(everythingFade, 1f, false, () => LevelManager.inputEnabled = true));
    }

    /// <summary>A short flash on the chosen hex, over while the dive still waits.</summary>
    public static TimedRoutine SelectLevelEffect(SceneObject hitInfoTransform)
    {
        SceneObject.Instantiate(instance.selectionEffectPrefab, hitInfoTransform.Transform);
        var hex = hitInfoTransform.GetComponent<LevelSelectHex>();
        var previousStatus = hex.levelStatus;
        hex.UpdateLevelHex(LevelStatus.SELECTED);
        yield return Wait.Seconds(0.2f);

        hex.UpdateLevelHex(previousStatus);
    }

    /// <summary>The camera dives onto the chosen hex as the picture coarsens and goes dark, then the puzzle loads.</summary>
    public static TimedRoutine StartPuzzleEffect(string selectedLevel, OnEffectComplete onComplete)
    {
        LevelManager.inputEnabled = false;
        yield return Wait.Seconds(0.3f);

        var start = CAMERA_REST;
        var end = SceneObject.Find(selectedLevel).Transform.Position + new Vec3(0f, 1f, 0f);
        var pixelation = Pixelation;
        float startCount = pixelation.BlockCount;
        yield return Countdown(0.5f, r =>
        {
            float a = 1f - r;
            everythingFade.Color = everythingFade.Color.WithAlpha(a);
            backgroundFade.Color = everythingFade.Color.WithAlpha(a);
            mainCamera.Transform.Position = end + (start - end) * r;
            pixelation.BlockCount = DIVE_BLOCK_COUNT + (startCount - DIVE_BLOCK_COUNT) * r;
        });

        instance.StartRoutine(FadeMusicFilter(true));
        onComplete(selectedLevel);
    }

    /// <summary>Expands the board (true) from its collapsed marker to its expanded one, or collapses it (false).</summary>
    public static TimedRoutine ZoomLevelSelect(bool toOrFrom)
    {
        LevelManager.inputEnabled = false;
        var pixelation = Pixelation;
        pixelation.Enabled = true;
        if (toOrFrom) audioSource.PlayOneShot(instance.levelSelectUpSFX, 0.4f);
        else audioSource.PlayOneShot(instance.levelSelectDownSFX, 0.5f);

        float duration = toOrFrom ? 0.5f : 0.3f;
        var fadeColor = backgroundFade.Color;
        var (from, to) = toOrFrom ? (zoomInitial.Transform, zoomFinal.Transform) : (zoomFinal.Transform, zoomInitial.Transform);
        float fromAlpha = toOrFrom ? 0f : backgroundCanvasFadeValue, toAlpha = toOrFrom ? backgroundCanvasFadeValue : 0f;
        float fromCount = toOrFrom ? COLLAPSED_BLOCK_COUNT : EXPANDED_BLOCK_COUNT, toCount = toOrFrom ? EXPANDED_BLOCK_COUNT : COLLAPSED_BLOCK_COUNT;
        yield return Countdown(duration, r =>
        {
            float alpha = Lerp(toAlpha, fromAlpha, r);
            pixelation.BlockCount = Lerp(toCount, fromCount, r);
            SetBoardPose(
                Lerp(to.Position, from.Position, r),
                Lerp(to.EulerAngles, from.EulerAngles, r),
                Lerp(to.LocalScale, from.LocalScale, r));
            backgroundFade.Color = fadeColor.WithAlpha(alpha);
        });

        backgroundFade.Color = fadeColor.WithAlpha(toAlpha);
        pixelation.BlockCount = toCount;
        SetBoardPose(to.Position, to.EulerAngles, to.LocalScale);
        LevelManager.instance.levelSelectExpanded = toOrFrom;
        StoryConsole.consoleButton.Enabled = !toOrFrom;
        levelSelectCollider.Enabled = !toOrFrom;
        LevelManager.inputEnabled = true;
    }

    /// <summary>Muffles the music (true: 6000 Hz down to 2000 Hz over 1 s) or clears it (false: back up over 0.6 s).</summary>
    public static TimedRoutine FadeMusicFilter(bool shouldBecomeNoisy)
    {
        float duration = shouldBecomeNoisy ? 1.0f : 0.6f;
        float from = shouldBecomeNoisy ? lowPassFilterDefaultValue : lowPassFilterFadeValue;
        float to = shouldBecomeNoisy ? lowPassFilterFadeValue : lowPassFilterDefaultValue;
        yield return Countdown(duration, r => musicFilter.CutoffFrequency = Lerp(to, from, r));
    }

    /// <summary>Puts the board back in its collapsed pose and hides it; nothing in the hub's flow uses it.</summary>
    public static void ResetLevelSelect()
    {
        Pixelation.Enabled = false;
        SetBoardPose(zoomInitial.Transform.Position, zoomInitial.Transform.EulerAngles, zoomInitial.Transform.LocalScale);
        levelSelect.SetActive(false);
        StoryConsole.consoleButton.Enabled = false;
    }

    /// <summary>
    /// The timing of every hub transition: steps for r = i / T from 1 down towards 0, one a frame,
    /// i counting down by each frame's duration. The last step's r is above 0 by up to a frame.
    /// </summary>
    private static TimedRoutine Countdown(float duration, Action<float> step)
    {
        for (float i = duration; i >= 0f; i -= Time.DeltaTime)
        {
            step(i / duration);
            yield return null;
        }
    }

    private static PixelationEffect Pixelation => mainCamera.GetComponent<PixelationEffect>();

    private static void SetBoardPose(Vec3 position, Vec3 eulerAngles, Vec3 localScale)
    {
        var board = levelSelect.Transform;
        board.Position = position;
        board.EulerAngles = eulerAngles;
        board.LocalScale = localScale;
    }

    // "to + (from - to) * r": the ratio runs from the "from" value at 1 to the "to" value at 0.
    private static float Lerp(float to, float from, float r) => to + (from - to) * r;

    private static Vec3 Lerp(Vec3 to, Vec3 from, float r) => to + (from - to) * r;

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        mainCamera = null;
        zoomInitial = null;
        zoomFinal = null;
        levelSelect = null;
        levelSelectCollider = null;
        audioSource = null;
        musicFilter = null;
        everythingFade = null;
        backgroundFade = null;
        consoleImage = null;
        consoleMoving = false;
    }
}
