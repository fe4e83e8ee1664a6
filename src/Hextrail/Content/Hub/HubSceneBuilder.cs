using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform;

namespace Hextrail.Content.Hub;

/// <summary>
/// Builds the hub scene "Main": the camera, the hub content under "container", the hub object
/// with its behaviours, and the story console's panel. For now it holds only what the console
/// needs; the hub engineer extends it with the board, the level graph and the effects.
/// </summary>
public static class HubSceneBuilder
{
    public const string SCENE = "Main";

    public static readonly Color BACKDROP = Color.FromHex("#101318");

    /// <summary>Registers "Main"; the console flags are the developer's way to open it at once.</summary>
    public static void Register(bool openConsole = false, int revealPage = 0) =>
        Scenes.Register(SCENE, _ => Build(openConsole, revealPage));

    private static void Build(bool openConsole, int revealPage)
    {
        var cameraObject = new SceneObject("mainCamera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.AddComponent<Camera>().ClearColor = BACKDROP;
        cameraObject.AddComponent<AudioListener>();
        cameraObject.Transform.Position = new Vec3(0f, 10f, 0f);
        cameraObject.Transform.EulerAngles = new Vec3(90f, 0f, 0f);

        var container = new SceneObject("container");
        var consoleImage = new SceneObject("consoleImage", container);
        consoleImage.AddComponent<BoxCollider>().Size = new Vec3(2f, 0.2f, 1.5f);
        GlyphinatorBuilder.Add(container, consoleImage.Transform);
        var hubCanvas = Ui.Canvas("hubCanvas");
        hubCanvas.Transform.SetParent(container.Transform, keepWorldPlacement: false);

        var hub = new SceneObject("levelManager");
        hub.AddComponent<AudioSource>();
        hub.AddComponent<LevelManager>();
        var console = hub.AddComponent<StoryConsole>();
        var effects = hub.AddComponent<HubScreenEffects>();
        effects.consoleActivateSFX = ConsoleSounds.Activate();
        effects.consoleDeactivateSFX = ConsoleSounds.Deactivate();
        effects.consoleOpenJournalSFX = ConsoleSounds.OpenJournal();
        var standIn = hub.AddComponent<ConsoleStartUpStandIn>();
        standIn.openConsole = openConsole;
        standIn.revealPage = revealPage;

        var panel = ConsolePanelBuilder.Build(hubCanvas.SceneObject, console);
        panel.Close.AddListener(() => hub.GetComponent<LevelManager>().StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.CloseConsole)));
    }
}
