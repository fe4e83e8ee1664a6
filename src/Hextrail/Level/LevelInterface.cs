using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Play;
using Hextrail.Play.Build;

namespace Hextrail.Level;

/// <summary>
/// The level's user interface: the back button ("backButton", its animated "backButtonImage" and the
/// words that explain the second tap), the control behind everything that cancels an armed back button
/// ("backButtonCancel"), and the full-screen fade image ("fadeCanvas").
/// </summary>
public static class LevelInterface
{
    /// <summary>Builds the interface and returns its canvas, for the help the level adds to it.</summary>
    public static SceneObject Build(Controller controller)
    {
        var canvas = Ui.Canvas("levelCanvas", sortOrder: 10).SceneObject;

        var clickAudio = canvas.AddComponent<AudioSource>();
        clickAudio.Volume = 0.5f;

        // First child, so drawn beneath the button: a tap anywhere else cancels the armed state.
        var cancel = Ui.Button("backButtonCancel", canvas, null, Color.Clear);
        cancel.GetComponent<RectTransform>().Stretch();
        cancel.AddListener(() =>
        {
            if (Controller.backButtonConfirm) clickAudio.PlayOneShot(LevelSounds.ButtonCancel);
        });
        cancel.AddListener(controller.OnCancelBackButtonClicked);

        var back = LevelButtonLooks.Pointable(Ui.Button("backButton", canvas, null, Color.Clear));
        back.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(InterfaceGrid.MARGIN, -InterfaceGrid.MARGIN), new Vec2(InterfaceGrid.BUTTON));
        back.AddListener(() =>
        {
            if (!Controller.isLevelTransitioning) clickAudio.PlayOneShot(LevelSounds.ButtonArm);
        });
        back.AddListener(controller.OnBackButtonClicked);

        var image = Ui.Image("backButtonImage", back.SceneObject, LevelButtonLooks.Button("backButton", SpriteIcon.ArrowBack), LevelButtonLooks.Idle);
        image.GetComponent<RectTransform>().Stretch();
        image.RaycastTarget = false;
        var animator = image.SceneObject.AddComponent<Animator>();
        animator.AddState(new AnimatorState("idle") { Duration = 0.15f, Color = LevelButtonLooks.Idle, Scale = Vec3.One });
        animator.AddState(new AnimatorState("armed") { Duration = 0.15f, Color = LevelButtonLooks.Armed, Scale = new Vec3(1.12f) });
        animator.AddState(new AnimatorState("leaving") { Duration = 0.3f, Alpha = 0f, Scale = new Vec3(0.8f) });
        animator.AddTransition("idle", "firstClick", "armed");
        animator.AddTransition("armed", "deactivate", "idle");
        animator.AddTransition(null, "secondClick", "leaving");

        // Beside the button on the top row, clear of it even when the armed button swells.
        var hint = Ui.Label("backButtonHint", canvas, "Tap again to leave", InterfaceGrid.TEXT_SIZE, LevelButtonLooks.Text.WithAlpha(0f));
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.WordWrap = false;
        float height = InterfaceGrid.LineHeight(InterfaceGrid.TEXT_SIZE);
        hint.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(InterfaceGrid.Inset(1), -InterfaceGrid.ROW_MIDDLE + height / 2f), new Vec2(240f, height));
        hint.RaycastTarget = false;
        var armedWords = hint.SceneObject.AddComponent<BackButtonHint>();
        armedWords.label = hint;
        armedWords.button = back;

        // Its own canvas above everything; it starts black so the first frame never shows the board unfaded.
        var fade = new SceneObject("fadeCanvas");
        fade.AddComponent<Canvas>().SortOrder = 100;
        fade.AddComponent<Image>().Color = Color.Black;
        fade.GetComponent<Image>().RaycastTarget = false;
        return canvas;
    }
}
