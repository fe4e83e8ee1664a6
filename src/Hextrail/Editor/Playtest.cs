using Hextrail.Board;
using Hextrail.Level;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// Plays the editor's level as its own scene, built by the level builder like any level, and comes
/// back to the editor on Escape or when the level is left (solved or by the back button). Leaving
/// is taken over before the level hands over to the hub, so a play-test needs no hub and never
/// records a solve in the player's progress.
/// </summary>
public sealed class Playtest : Behaviour
{
    /// <summary>A scene name no level has, so a play-test never stands in for the puzzle of the same name.</summary>
    public const string SCENE = "LevelEditorPlaytest";

    /// <summary>Time to see the completion before the fade back.</summary>
    private const float FADE_DELAY = 0.5f;

    public EditorSession session;

    private bool opened;
    private bool leaving;

    public static void Start(EditorSession session, LevelDefinition level)
    {
        Scenes.Register(SCENE, _ =>
        {
            LevelSceneBuilder.Build(level);
            new SceneObject("playtest").AddComponent<Playtest>().session = session;
        });
        EditorScene.Show(SCENE, session);
    }

    protected override void OnFrame()
    {
        if (leaving) return;
        if (Input.KeyPressed(Key.Escape))
        {
            BackToEditor("Back from the play-test.");
            return;
        }
        if (!Controller.isLevelTransitioning)
        {
            opened = true;
            return;
        }
        if (!opened) return;
        // The level has started to leave: its own fade would end in the hand-over to the hub.
        leaving = true;
        bool solved = IsCovered();
        Controller.instance.StopAllRoutines();
        StartRoutine(HexUtilities.DoFade(Controller.fadeCanvas.GetComponent<Image>(), Controller.FADE_SPEED, FADE_DELAY, true,
            () => BackToEditor(solved ? "Solved in the play-test." : "Left the play-test.")));
    }

    private static bool IsCovered() =>
        Controller.players.Sum(p => p.tailSegments.segments.Count + 1) == Controller.levelHexCount;

    private void BackToEditor(string note)
    {
        leaving = true;
        session.Note = note;
        EditorScene.Open(session);
    }
}
