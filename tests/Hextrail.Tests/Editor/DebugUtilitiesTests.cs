/*
 * Places objects slightly off the board's lattice, runs the editor tools on them, and checks the
 * positions they are snapped to. Hexes snap to steps of 0.866 in x and 0.5 in z, walls and
 * connectors to half of each, and every kind of object gets a height of its own. The tools find
 * their objects in the scene by group name, tag and layer, so the scene must be built before the
 * call. The last test covers the tool that rewrites the saved preferences.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests.Editor;

public sealed class DebugUtilitiesTests : GameTest
{
    /// <summary>
    /// Half the distance between neighbouring hexes in a row, √3 / 2. For example, x 1.3 is 1.50
    /// steps and goes to 2, while 0.44 is 0.51 steps and goes to 1.
    /// </summary>
    private const float HALF = 0.8660254f;

    private readonly DebugUtilities tools = new SceneObject("tools").AddComponent<DebugUtilities>();

    [Theory]
    [InlineData(1.3f, 0.7f, 0.3f, 2 * HALF, 0.5f)]
    [InlineData(-1.3f, -0.2f, 0.3f, -2 * HALF, 0.5f)] // negative coordinates snap symmetrically
    [InlineData(-0.3f, 0f, -0.24f, 0f, 0f)]
    [InlineData(0.44f, 0f, -0.26f, HALF, -0.5f)]
    public void AlignAllPutsTilesOnTheHexLatticeAtBoardHeight(float x, float y, float z, float expectedX, float expectedZ)
    {
        var tile = Child(new SceneObject("hexes"), "hex", x, y, z);
        PuzzleRest();

        tools.AlignAll();

        AssertAt(tile, expectedX, 0f, expectedZ);
    }

    [Fact]
    public void AlignAllSnapsEachGroupWithItsOwnStepsAndHeight()
    {
        // Left empty, but AlignAll looks this group up.
        new SceneObject("hexes");
        var specials = new SceneObject("specialHexes");
        var shooter = Child(specials, "shooter", 1.0f, 0.5f, 1.4f);
        // Exactly two children with the second on the multiplier layer make this a multiplier
        // entry: it rests at height 0 and its children are set at fixed local heights. The order
        // in which the two are created is therefore part of the case.
        var entry = Child(specials, "multiplier", 2.7f, 0.3f, -1.6f);
        var spare = Child(entry.SceneObject, "spare", 0.2f, 0.9f, 0.1f);
        var multiplierHex = Child(entry.SceneObject, "multiplierHex", -0.1f, 0.3f, 0.3f, BoardLayers.MULTIPLIER);
        // Two children, but the second is not on "multiplier": an ordinary special hex.
        var lookalike = Child(specials, "sticker", 0.1f, 0f, 0.1f);
        Child(lookalike.SceneObject, "model", 0f, 0f, 0f);
        Child(lookalike.SceneObject, "ring", 0f, 0f, 0f, BoardLayers.STICKER);
        // A multiplier hex second, but a third child: ordinary too.
        var crowded = Child(specials, "multiplier 2", 0.1f, 0f, 3.1f);
        Child(crowded.SceneObject, "spare", 0f, 0.4f, 0f);
        Child(crowded.SceneObject, "multiplierHex", 0f, 0.1f, 0f, BoardLayers.MULTIPLIER);
        Child(crowded.SceneObject, "extra", 0f, 0f, 0f);
        var player = new SceneObject("player");
        player.Transform.Position = new Vec3(-0.9f, 1f, 0.8f);
        var wall = new SceneObject("wall", new SceneObject("walls")) { Tag = BoardLayers.LEVEL_WALL_TAG };
        wall.Transform.Position = new Vec3(0.5f, 0.3f, 0.1f);
        var sticker = Child(specials, "sticker 2", 1.0f, 0f, -1.0f, BoardLayers.STICKER);
        // Shows that the order of the steps counts: from x 1.2 the wall would snap to 3 steps of
        // 0.433, or 1.299, but from 1.066 it snaps to 2, or 0.866.
        var stickyWall = Child(sticker.SceneObject, "stickyWall", 1.2f, 0.1f, -0.9f);
        stickyWall.SceneObject.Tag = BoardLayers.LEVEL_WALL_TAG;

        tools.AlignAll();

        AssertAt(shooter, HALF, 0.1f, 1.5f);
        AssertAt(entry, 3 * HALF, 0f, -1.5f);
        // Checked in local coordinates, as the parent itself has moved; the sideways offsets they
        // started with must be gone.
        Assert.Equal(new Vec3(0f, 0.4f, 0f), spare.LocalPosition);
        Assert.Equal(new Vec3(0f, 0.1f, 0f), multiplierHex.LocalPosition);
        AssertAt(lookalike, 0f, 0.1f, 0f);
        AssertAt(crowded, 0f, 0.1f, 3f);
        AssertAt(player.Transform, -HALF, 0.4f, 1f);
        AssertAt(wall.Transform, 0.4330127f, 0f, 0f);
        // A sticker's wall moves with its sticker first (x 1.2 to 1.066), then snaps as a wall.
        AssertAt(sticker, HALF, 0.1f, -1f);
        AssertAt(stickyWall, 2 * 0.4330127f, 0f, -1f);
    }

    [Fact]
    public void AlignLevelSelectSnapsLevelHexesWallsAndConnectors()
    {
        var level = Child(new SceneObject("levels"), "Bloom", 2.0f, 0.4f, -0.8f);
        var connector = Child(new SceneObject("levelConnectors"), "connector", 0.5f, 0f, 0.36f);
        // This wall has no parent, so it cannot be reached through a group as the level and the
        // connector can.
        var wall = new SceneObject("wall") { Tag = BoardLayers.LEVEL_WALL_TAG };
        wall.Transform.Position = new Vec3(-0.3f, 0.5f, 0.13f);

        tools.AlignLevelSelect();

        AssertAt(level, 2 * HALF, 0f, -1f);
        AssertAt(connector, 0.4330127f, 0.2f, 0.25f);
        AssertAt(wall.Transform, -0.4330127f, 0f, 0.25f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Intro,Bloom,Ribbon")]
    public void ResetLevelSaveErasesEveryPreferenceAndStoresTheListAsGiven(string levels)
    {
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, "Intro");
        Preferences.SetInt("fontSize", 2);
        Preferences.SetFloat("volume", 0.3f);

        tools.ResetLevelSave(levels);

        // Read back from the file, as the next run of the game would.
        Preferences.UseFolder(PreferencesFolder);
        Assert.False(Preferences.HasKey("fontSize"));
        Assert.False(Preferences.HasKey("volume"));
        // An empty list must leave no key at all, not a key with an empty value; reading the
        // missing key then gives the empty text checked next.
        Assert.Equal(levels.Length > 0, Preferences.HasKey(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.Equal(levels, Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY));
    }

    /// <summary>The other groups AlignAll looks up, already where they belong.</summary>
    private static void PuzzleRest()
    {
        // Without these AlignAll would lack two of the things it looks up; the player already
        // stands at its resting height of 0.4.
        new SceneObject("specialHexes");
        new SceneObject("player").Transform.Position = new Vec3(0f, 0.4f, 0f);
    }

    private static Transform Child(SceneObject parent, string name, float x, float y, float z, string layer = Layers.DEFAULT)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        // Set after the parent is given, and in world coordinates, so a nested child's numbers are
        // not offsets from its parent.
        obj.Transform.Position = new Vec3(x, y, z);
        return obj.Transform;
    }

    private static void AssertAt(Transform transform, float x, float y, float z)
    {
        var p = transform.Position;
        // Four decimals absorb the float rounding of the step multiples.
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(z, p.Z, 4);
    }
}
