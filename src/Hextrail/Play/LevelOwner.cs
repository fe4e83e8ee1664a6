using Hextrail.Platform.Scenes;

namespace Hextrail.Play;

/// <summary>
/// Takes a level back when it is left, in place of the hub. A level that is not one of the hub's
/// puzzles (a player's own) carries one, so that leaving it, solved or not, never records a solve,
/// opens a journal page or leaves a glyph in the hub. It lives and goes with the level's scene.
/// </summary>
public sealed class LevelOwner : Behaviour
{
    public const string OBJECT_NAME = "levelOwner";

    /// <summary>Called once the level has faded out, with whether it was solved.</summary>
    public Action<bool> takeBack;

    /// <summary>The owner of the level being played, or null when the hub takes it back.</summary>
    public static LevelOwner OfLevel => SceneObject.Find(OBJECT_NAME)?.GetComponent<LevelOwner>();
}
