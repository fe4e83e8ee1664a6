using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>
/// Plays a player's level over the hub as the hub plays a puzzle, but in a scene named apart from
/// every puzzle's (no level's name holds a ':') and owned by the workshop: leaving it, solved or
/// not, comes back to the workshop, and the hub's progress, journal and board never hear of it.
/// </summary>
public static class PlayerLevelPlay
{
    public const string SCENE_PREFIX = "PlayerLevel:";

    public static string SceneOf(LevelDefinition level) => SCENE_PREFIX + level.Name;

    /// <summary>Loads the level in place of the workshop; <paramref name="back"/> gets whether it was solved.</summary>
    public static void Start(LevelDefinition level, Action<bool> back)
    {
        string scene = SceneOf(level);
        Scenes.Register(scene, _ =>
        {
            LevelSceneBuilder.Build(level);
            new SceneObject(LevelOwner.OBJECT_NAME).AddComponent<LevelOwner>().takeBack = solved =>
            {
                Scenes.Unload(scene);
                back(solved);
            };
        });
        Scenes.Unload(WorkshopDoor.SCENE);
        LevelManager.StartScene(scene);
    }
}
