using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Hub;

/// <summary>
/// The hub's way to the workshop: a small button in the top-right corner and the W key, there only
/// while the hub rests with the board put back and the console closed. A press there lands on the
/// table, which does nothing at rest, so the button's click does nothing else in the hub. The hub
/// fades out and the workshop is loaded over it, as a level is; it comes back through <see cref="Return"/>.
/// </summary>
public sealed class WorkshopDoor : Behaviour
{
    public const string SCENE = "Workshop";
    public const string TOOLTIP = "Your own levels, and levels from others (W)";
    public const float FADE_SECONDS = 0.4f;

    public Button button;
    public SceneObject tooltip;

    private bool opening;

    /// <summary>The hub rests and takes input: the board is put back and the console closed.</summary>
    public static bool HubAtRest =>
        LevelManager.instance is { levelSelectExpanded: false, consoleExpanded: false } && LevelManager.HubInputOpen
        && LevelManager.container is { ActiveSelf: true };

    protected override void OnFrame()
    {
        bool open = HubAtRest && !opening && Scenes.IsRegistered(SCENE);
        button.SceneObject.SetActive(open);
        tooltip.SetActive(open && button.IsHovered);
        if (open && Input.KeyPressed(Key.W) && !KeyChords.Control && !KeyChords.Alt) Open();
    }

    public void Open()
    {
        if (!HubAtRest || opening) return;
        opening = true;
        LevelManager.inputEnabled = false;
        SetScreenshotKey(false);
        StartRoutine(HexUtilities.DoFade(HubScreenEffects.everythingFade, FADE_SECONDS, true, () =>
        {
            opening = false;
            LevelManager.StartScene(SCENE);
        }));
    }

    /// <summary>The workshop has gone: the hub comes back as it was left, fading in from black.</summary>
    public static void Return()
    {
        LevelManager.container.SetActive(true);
        SetScreenshotKey(true);
        HubScreenEffects.FadeInHubScreen();
    }

    /// <summary>Away from the hub, S is the workshop's: a letter of a name, the editor's save.</summary>
    private static void SetScreenshotKey(bool on)
    {
        if (SceneObject.Find("screenshotter")?.GetComponent<Screenshotter>() is { } screenshotter) screenshotter.Enabled = on;
    }
}
