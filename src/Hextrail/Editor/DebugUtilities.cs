using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.Editor;

/// <summary>
/// Level-authoring commands, run by hand on a loaded scene: snap a puzzle level or the hub's
/// level-select board onto the hex lattice and its fixed heights (the level editor's A key), and
/// replace the saved progress (the harnesses' --reset-save). Play never calls them. They assume the
/// scene holds the objects they look up.
/// </summary>
public sealed class DebugUtilities : Behaviour
{
    private const float HEX_STEP_X = 0.8660254f;
    private const float HEX_STEP_Z = 0.5f;
    private const float EDGE_STEP_X = 0.4330127f;
    private const float EDGE_STEP_Z = 0.25f;
    private const float CONNECTOR_HEIGHT = 0.2f;

    public void AlignAll()
    {
        AlignHexes(false);
        AlignSpecialHexes();
        AlignPlayer();
        AlignWalls();
    }

    public void AlignLevelSelect()
    {
        AlignHexes(true);
        AlignWalls();
        AlignConnectors();
    }

    /// <summary>Clears every preference (settings too) and, unless empty, stores the list unchecked as the solved puzzles.</summary>
    public void ResetLevelSave(string levelString)
    {
        Preferences.DeleteAll();
        if (levelString.Length > 0) Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, levelString);
    }

    private static void AlignHexes(bool isLevelSelect)
    {
        foreach (var hex in SceneObject.Find(isLevelSelect ? "levels" : "hexes").Transform.Children)
            Snap(hex, HEX_STEP_X, HEX_STEP_Z, 0f);
    }

    private static void AlignWalls()
    {
        foreach (var wall in SceneObject.FindAllWithTag(BoardLayers.LEVEL_WALL_TAG))
            Snap(wall.Transform, EDGE_STEP_X, EDGE_STEP_Z, 0f);
    }

    private static void AlignConnectors()
    {
        foreach (var connector in SceneObject.Find("levelConnectors").Transform.Children)
            Snap(connector, EDGE_STEP_X, EDGE_STEP_Z, CONNECTOR_HEIGHT);
    }

    private static void AlignSpecialHexes()
    {
        foreach (var special in SceneObject.Find("specialHexes").Transform.Children)
        {
            var p = special.Position;
            float x = HexUtilities.GetNearestValidLocation(p.X, HEX_STEP_X);
            float z = HexUtilities.GetNearestValidLocation(p.Z, HEX_STEP_Z);
            if (special.ChildCount == 2 && special.GetChild(1).SceneObject.Layer == BoardLayers.MULTIPLIER)
            {
                special.Position = new Vec3(x, 0f, z);
                special.GetChild(0).LocalPosition = new Vec3(0f, HexUtilities.PLAYER_HEIGHT, 0f);
                special.GetChild(1).LocalPosition = new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
            }
            else
            {
                special.Position = new Vec3(x, HexUtilities.SPECIAL_HEX_HEIGHT, z);
            }
        }
    }

    private static void AlignPlayer() =>
        Snap(SceneObject.Find("player").Transform, HEX_STEP_X, HEX_STEP_Z, HexUtilities.PLAYER_HEIGHT);

    private static void Snap(Transform transform, float stepX, float stepZ, float height)
    {
        var p = transform.Position;
        transform.Position = new Vec3(
            HexUtilities.GetNearestValidLocation(p.X, stepX),
            height,
            HexUtilities.GetNearestValidLocation(p.Z, stepZ));
    }
}
