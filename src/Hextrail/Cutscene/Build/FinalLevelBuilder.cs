using Hextrail.Level;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The final level "OrbitalLaserCannon": an ordinary puzzle scene from its level file, its board
/// gathered under "levelPieces" and set round an orbital laser cannon above a planet, with the
/// picnic picture waiting unseen and "OLC-Logic" holding the ending and its charging sound.
/// </summary>
public static class FinalLevelBuilder
{
    /// <summary>Where the camera swings to while the cannon charges: out to the side and below the board, looking up at the whole cannon.</summary>
    private static readonly Vec3 CHARGE_VIEW_OFFSET = new(-7f, -6f, -19f);
    private static readonly Vec3 CHARGE_VIEW_ANGLES = new(-9f, 20f, 0f);

    /// <summary>The level's own objects that make up the board, hidden together when the shot wipes the view.</summary>
    private static readonly string[] BOARD_OBJECTS = { "hexes", "boardBase", "walls", "specialHexes" };

    public static void Build(LevelDefinition level, Scene scene)
    {
        // Space is this level's backdrop. The theme's haze hardly shows over the stars and the planet, and
        // blending its two planes over the whole view cost a software renderer a quarter of each frame.
        LevelSceneBuilder.Build(level, withThemeBackdrop: false);
        var centre = BoardCentre(level);

        var logicObject = new SceneObject("OLC-Logic");
        logicObject.AddComponent<AudioSource>().Clip = CutsceneSounds.Charge;
        var logic = logicObject.AddComponent<OrbitalLaserCannon>();

        logic.levelPieces = GatherBoard(scene);
        var camera = scene.Roots.Select(r => r.GetComponentInChildren<Camera>(includeInactive: true)).First(c => c != null);
        camera.ClearColor = CutscenePalette.SPACE;
        // The star box fills every view: a gradient under it would be a whole-window pass nobody sees.
        camera.ClearColorEdge = null;
        logic.cameraTransform = camera.Transform;
        var mark = new SceneObject("moveCameraHere");
        mark.Transform.Position = centre + CHARGE_VIEW_OFFSET;
        mark.Transform.EulerAngles = CHARGE_VIEW_ANGLES;
        logic.moveCameraHereTransform = mark.Transform;

        // The level's music object plays this scene's own track, at full volume.
        logic.music = scene.Roots.First(r => r.Name == "globalEffects").GetComponentInChildren<AudioSource>(includeInactive: true);
        logic.music.Clip = CutsceneSounds.Music;
        logic.music.Volume = 1f;

        CannonBuilder.Build(logic, centre);
        SpaceBuilder.Build(logic, centre);
        ShotBuilder.Build(logic, centre);
        PicnicBuilder.Build(logic);
    }

    /// <summary>The middle of the board's hexes: the board is a ring round the cannon.</summary>
    public static Vec3 BoardCentre(LevelDefinition level)
    {
        var sum = Vec3.Zero;
        foreach (var hex in level.Hexes) sum += hex.ToWorld();
        return sum / level.Hexes.Count;
    }

    private static SceneObject GatherBoard(Scene scene)
    {
        var pieces = new SceneObject("levelPieces");
        foreach (var root in scene.Roots.ToArray())
            if (Array.IndexOf(BOARD_OBJECTS, root.Name) >= 0) root.Transform.SetParent(pieces.Transform);
        return pieces;
    }
}
