using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub;

/// <summary>The hub's scene start, its three handlers, and loading a level over the hub.</summary>
public sealed partial class LevelManager
{
    public const string HUB_SCENE = "Main";

    /// <summary>The first run goes straight into the intro; later runs fade the hub in.</summary>
    protected override void OnSceneStart()
    {
        if (GetComponent<DeveloperStart>() is { } developer && developer.TakeOverStart()) return;

        bool shouldBecomeNoisy = solvedPuzzles.Count == 0;
        if (shouldBecomeNoisy && !Scenes.IsRegistered(INTRO_SCENE))
        {
            // A build without the intro has nothing to start with: show the hub rather than fail.
            Log.Warning($"The first level \"{INTRO_SCENE}\" is not in this build; the hub opens instead.");
            shouldBecomeNoisy = false;
        }
        if (shouldBecomeNoisy)
        {
            // A hub rebuilt by erasing inherits the open console's input switch; the hidden hub must not take keys under the intro.
            inputEnabled = false;
            currentScene = INTRO_SCENE;
            Scenes.LoadAdditive(INTRO_SCENE);
            SubscribeToSceneLoads();
        }
        else
        {
            HubScreenEffects.FadeInHubScreen();
        }
        StartRoutine(HubScreenEffects.FadeMusicFilter(shouldBecomeNoisy));
    }

    /// <summary>Loads a level over the hub, which stays loaded underneath.</summary>
    public static void StartScene(string sceneName)
    {
        Scenes.LoadAdditive(sceneName);
        currentScene = sceneName;
        SubscribeToSceneLoads();
    }

    /// <summary>A level is in: the hub hides and the level's scene becomes the active one.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // The erase command reloads the hub itself; its fresh content must stay visible.
        if (scene.Name == HUB_SCENE) return;
        container.SetActive(false);
        Scenes.SetActiveScene(scene);
    }

    /// <summary>The hub's clicks and keys act: no transition holds input, and the console is not on its way in or out.</summary>
    public static bool HubInputOpen => inputEnabled && !HubScreenEffects.consoleMoving;

    public void OnLevelSelectButtonClicked()
    {
        if (HubInputOpen) StartRoutine(HubScreenEffects.ZoomLevelSelect(true));
    }

    public void OnConsoleClicked()
    {
        if (HubInputOpen) StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.OpenConsole));
    }

    /// <summary>The close control and the backdrop: collapse the board, else close the console.</summary>
    public void OnDeselectButtonClicked()
    {
        if (!HubInputOpen) return;
        if (levelSelectExpanded) StartRoutine(HubScreenEffects.ZoomLevelSelect(false));
        else if (consoleExpanded) StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.CloseConsole));
    }

    // One subscription serves every later load.
    private static void SubscribeToSceneLoads()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneLoaded += OnSceneLoaded;
    }
}
