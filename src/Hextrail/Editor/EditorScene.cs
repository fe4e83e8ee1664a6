using Hextrail.Effects;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Level;
using Hextrail.Look;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>
/// The editor's scenes: a level's objects, or the hub's level-select board, under the level's light
/// with a camera straight above, the panel, and the editor behaviour with the alignment commands.
/// </summary>
public static class EditorScene
{
    public const string SCENE = "LevelEditor";
    public const string HUB_BOARD_SCENE = "HubBoardEditor";

    /// <summary>Builds the editor for the session's board and shows it in place of the play-test, if one ran.</summary>
    public static void Open(EditorSession session)
    {
        Scenes.Register(SCENE, _ => BuildLevel(session));
        Show(SCENE, session);
    }

    /// <summary>
    /// Loads one of the editor's scenes: as the only scene when the editor is the whole run, else
    /// over the hub in place of the editor's other scene, so that leaving finds the hub as it was.
    /// </summary>
    public static void Show(string scene, EditorSession session)
    {
        if (session.Leave == null)
        {
            Scenes.LoadSingle(scene);
            return;
        }
        Close();
        LevelManager.StartScene(scene);
    }

    /// <summary>Leaves the editor: ends the run it is the whole of, else goes back to whoever opened it.</summary>
    public static void Leave(Action leave)
    {
        if (leave == null)
        {
            Application.Quit();
            return;
        }
        Close();
        leave();
    }

    /// <summary>Unloads whichever of the level editor's scenes is loaded.</summary>
    public static void Close()
    {
        Scenes.Unload(SCENE);
        Scenes.Unload(Playtest.SCENE);
    }

    public static void Open(HubBoardSession session)
    {
        Scenes.Register(HUB_BOARD_SCENE, _ => BuildHubBoard(session));
        Scenes.LoadSingle(HUB_BOARD_SCENE);
    }

    private static void BuildLevel(EditorSession session)
    {
        var (view, marker) = AddStage();
        var obj = new SceneObject("levelEditor");
        var editor = obj.AddComponent<LevelEditor>();
        editor.session = session;
        editor.board = EditorBoard.Build(session.Level);
        // Back from a play-test: the board as it was left, in the same places as the view.
        session.Board?.Restore(editor.board);
        editor.debugUtilities = obj.AddComponent<DebugUtilities>();
        editor.view = view;
        view.barLeft = EditorToolbar.WIDTH;
        editor.problemMarker = marker;
        editor.panel = EditorPanel.Build(LevelEditor.KEYS);
        editor.toolbar = EditorToolbar.Build(editor.panel.Canvas);
    }

    /// <summary>The board as the hub builds it, but flat and unscaled at the origin, where world and board coordinates agree.</summary>
    private static void BuildHubBoard(HubBoardSession session)
    {
        var (view, marker) = AddStage();
        var board = LevelSelectBoardBuilder.Build(null, new LevelSelectLayout(session.Names));
        var obj = new SceneObject("hubBoardEditor");
        var editor = obj.AddComponent<HubBoardEditor>();
        editor.session = session;
        // Lookups by name see loaded scenes only, and this one is still being built.
        editor.levels = board.Transform.Children.Single(c => c.SceneObject.Name == "levels").SceneObject;
        editor.debugUtilities = obj.AddComponent<DebugUtilities>();
        editor.view = view;
        editor.problemMarker = marker;
        editor.panel = EditorPanel.Build(HubBoardEditor.KEYS);
    }

    private static (EditorView view, SceneObject marker) AddStage()
    {
        SceneLight.SetUp();

        var rig = new SceneObject("cameraRig");
        var cameraObject = new SceneObject("mainCamera", rig) { Tag = Camera.MAIN_CAMERA_TAG };
        // Straight down, screen right along +x and screen up along +z, as in a level.
        cameraObject.Transform.LocalEulerAngles = new Vec3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = LevelSceneBuilder.FIELD_OF_VIEW;
        camera.ClearColor = LevelPalette.BACKGROUND;
        var view = rig.AddComponent<EditorView>();
        view.view = camera;
        view.barTop = EditorPanel.TOP_HEIGHT;
        view.barBottom = EditorPanel.BOTTOM_HEIGHT;

        // Rings the object that keeps the board from being saved.
        var marker = new SceneObject("problemMarker");
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.HexRing(1.2f, 1.02f);
        renderer.SharedMaterial = new Material(EditorPalette.PROBLEM, "problem") { Emission = EditorPalette.PROBLEM_GLOW };
        marker.SetActive(false);
        return (view, marker);
    }
}
