using Hextrail.Level;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>
/// Plays the editor's level as its own scene, built by the level builder like any level, and comes
/// back to the editor on Escape or when the level is left (solved or by the back button). The level
/// is the play-test's own (<see cref="LevelOwner"/>), so it is handed back here instead of to the
/// hub: a play-test needs no hub, and over one it records no solve and leaves no glyph.
/// </summary>
public sealed class Playtest : Behaviour
{
    /// <summary>A scene name no level has, so a play-test never stands in for the puzzle of the same name.</summary>
    public const string SCENE = "LevelEditorPlaytest";

    public EditorSession session;

    private bool leaving;

    public static void Start(EditorSession session, LevelDefinition level)
    {
        Scenes.Register(SCENE, _ =>
        {
            LevelSceneBuilder.Build(level);
            var playtest = new SceneObject("playtest").AddComponent<Playtest>();
            playtest.session = session;
            new SceneObject(LevelOwner.OBJECT_NAME).AddComponent<LevelOwner>().takeBack =
                solved => playtest.BackToEditor(solved ? "Solved in the play-test." : "Left the play-test.");
        });
        EditorScene.Show(SCENE, session);
    }

    protected override void OnFrame()
    {
        if (!leaving && Input.KeyPressed(Key.Escape)) BackToEditor("Back from the play-test.");
    }

    private void BackToEditor(string note)
    {
        leaving = true;
        session.Note = note;
        EditorScene.Open(session);
    }
}
