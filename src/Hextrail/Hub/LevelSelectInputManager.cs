using Hextrail.Accessibility;
using Hextrail.Journal;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Tweens;

namespace Hextrail.Hub;

/// <summary>Turns a press on a hub object into a handler or the launch of a puzzle.</summary>
public sealed class LevelSelectInputManager : Behaviour
{
    public const float LOCKED_SHAKE_SECONDS = 0.3f;
    public const float LOCKED_SHAKE_STRENGTH = 0.12f;

    public static Camera cam;

    protected override void OnCreated() => cam = Camera.Main;

    /// <summary>One click test per press; user-interface controls over a hub object do not stop it.</summary>
    protected override void OnFrame()
    {
        if (!LevelManager.HubInputOpen || !Input.PointerWentDown) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        PerformInteraction(hit.SceneObject.Name, hit.SceneObject);
    }

    private static void PerformInteraction(string hitName, SceneObject hitObject)
    {
        var manager = LevelManager.instance;
        switch (hitName)
        {
            case "consoleImage":
                if (manager.consoleExpanded) return;
                // The console-close transition turns it back on.
                StoryConsole.consoleButton.Enabled = false;
                manager.OnConsoleClicked();
                return;
            case "levelSelect":
                if (!manager.consoleExpanded) manager.OnLevelSelectButtonClicked();
                return;
            case "backgroundImage":
                if (!manager.consoleExpanded) manager.OnDeselectButtonClicked();
                return;
        }

        if (manager.levelSelectExpanded && hitObject.GetComponent<LevelSelectHex>() is { } hex) Choose(hex);
    }

    /// <summary>A hex of the expanded board chosen by a click or by Enter: a playable one launches its puzzle, a locked one shakes.</summary>
    public static void Choose(LevelSelectHex hex)
    {
        if (hex.levelStatus == LevelStatus.LOCKED)
        {
            Refuse(hex);
            return;
        }
        string name = hex.SceneObject.Name;
        // A place whose level is not in this build yet stays on the board but cannot be entered.
        if (hex.levelStatus == LevelStatus.SELECTED || !Scenes.IsRegistered(name)) return;
        var manager = LevelManager.instance;
        manager.StartRoutine(HubScreenEffects.StartPuzzleEffect(name, LevelManager.StartScene));
        manager.StartRoutine(HubScreenEffects.SelectLevelEffect(hex.SceneObject));
    }

    /// <summary>A short shake and a low note: the hex is there, but not open yet.</summary>
    private static void Refuse(LevelSelectHex hex)
    {
        HubScreenEffects.audioSource.PlayOneShot(HubScreenEffects.instance.lockedHexSFX);
        if (AccessibilitySettings.reducedMotion) return;
        // A shake begun mid-shake would take the displaced place as its rest.
        Tweens.Kill(hex.Transform, complete: true);
        Tweens.ShakePosition(hex.Transform, LOCKED_SHAKE_SECONDS, LOCKED_SHAKE_STRENGTH, vibrato: 24, randomness: 20f, fadeOut: true);
    }

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics() => cam = null;
}
