using Hextrail.Journal;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub;

/// <summary>Turns a press on a hub object into a handler or the launch of a puzzle.</summary>
public sealed class LevelSelectInputManager : Behaviour
{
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

        if (!manager.levelSelectExpanded) return;
        var hex = hitObject.GetComponent<LevelSelectHex>();
        if (hex == null || hex.levelStatus is LevelStatus.LOCKED or LevelStatus.SELECTED) return;
        // A place whose level is not in this build yet stays on the board but cannot be entered.
        if (!Scenes.IsRegistered(hitName)) return;
        manager.StartRoutine(HubScreenEffects.StartPuzzleEffect(hitName, LevelManager.StartScene));
        manager.StartRoutine(HubScreenEffects.SelectLevelEffect(hitObject));
    }

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics() => cam = null;
}
