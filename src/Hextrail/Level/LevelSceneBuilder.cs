using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Puzzle;
using Hextrail.Specials;

namespace Hextrail.Level;

/// <summary>
/// Turns a level file into a puzzle scene with the objects, names, layers, tags and heights the play
/// code looks for: "hexes", "player" (model first, then its tail and effects), walls tagged
/// "levelWall", "specialHexes", "globalEffects", the user interface, "LevelCompleteAudio", the main
/// camera with its shake, and the controller.
/// </summary>
public static class LevelSceneBuilder
{
    public const float FIELD_OF_VIEW = 40f;

    /// <summary>World units kept clear around the board's hexes; a little more at the top, under the back button.</summary>
    private const float MARGIN = 0.7f;
    private const float TOP_MARGIN = 1.3f;

    private const float MUSIC_VOLUME = 0.45f;


    /// <summary>
    /// Builds into the scene being loaded (or the active scene). A level with a backdrop of its own
    /// goes without <paramref name="withThemeBackdrop"/>: the theme's haze would only be blended over it.
    /// </summary>
    public static void Build(LevelDefinition level, bool withThemeBackdrop = true)
    {
        SceneLight.SetUp();

        AddCamera(level);
        AddHexes(level);
        AddBoardBase(level, withThemeBackdrop);
        AddWalls(level);
        SpecialHexBuilder.Build(level);
        AddGlobalEffects(level);
        ThemeLayers.Add(level, withThemeBackdrop);
        PieceBuilder.Create("player", level.Start.ToWorld(HexUtilities.PLAYER_HEIGHT), TailTemplate.Create());
        AddShadows();

        var completeAudio = new SceneObject("LevelCompleteAudio").AddComponent<AudioSource>();
        completeAudio.Clip = LevelSounds.LevelComplete;
        completeAudio.Volume = 0.7f;

        var controller = new SceneObject("controller").AddComponent<Controller>();
        var canvas = LevelInterface.Build(controller);
        LevelComfortsBuilder.Build(level, controller, canvas);
    }

    private static void AddCamera(LevelDefinition level)
    {
        var (min, max) = Bounds(level);
        var rig = new SceneObject("cameraRig");
        var framing = rig.AddComponent<BoardFraming>();
        framing.boardCentre = new Vec3((min.X + max.X) / 2f, 0f, (min.Y + max.Y + TOP_MARGIN - MARGIN) / 2f);
        framing.halfExtent = new Vec2((max.X - min.X) / 2f + MARGIN, (max.Y - min.Y + TOP_MARGIN + MARGIN) / 2f);

        var obj = new SceneObject("mainCamera", rig) { Tag = Camera.MAIN_CAMERA_TAG };
        // Straight down, with screen right along +x and screen up along +z.
        obj.Transform.LocalEulerAngles = new Vec3(90f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.ClearColor = LevelTheme.Of(level.Theme).Ground;
        // The lamp's light on the table fades to night at the corners; high contrast keeps its ground flat.
        if (!AccessibilitySettings.highContrast) camera.ClearColorEdge = Palette.NIGHT;
        obj.AddComponent<CameraShake>();
        obj.AddComponent<AudioListener>();
        framing.view = camera;
        framing.Frame();
    }

    /// <summary>Smallest and largest ground-plane corner of the board's hexes (x, z).</summary>
    private static (Vec2 min, Vec2 max) Bounds(LevelDefinition level)
    {
        var min = new Vec2(float.MaxValue);
        var max = new Vec2(float.MinValue);
        foreach (var hex in level.Hexes)
        {
            var c = hex.ToWorld();
            // Corners lie 1 from the centre; flat sides √3/2 from it along x.
            min = Vec2.Min(min, new Vec2(c.X - HexCoord.HALF_WIDTH, c.Z - 1f));
            max = Vec2.Max(max, new Vec2(c.X + HexCoord.HALF_WIDTH, c.Z + 1f));
        }
        return (min, max);
    }

    private static void AddHexes(LevelDefinition level)
    {
        var parent = new SceneObject("hexes");
        var tile = new Material(LevelPalette.TILE, "tile");
        var alternate = new Material(LevelPalette.TILE_ALTERNATE, "tileAlternate");
        foreach (var hex in level.Hexes)
        {
            var obj = new SceneObject($"hex {hex}", parent) { Layer = BoardLayers.BOARD };
            obj.Transform.Position = hex.ToWorld();
            var collider = obj.AddComponent<HexPrismCollider>();
            collider.Radius = 1f;
            collider.Height = BoardModels.TILE_THICKNESS;
            collider.Center = new Vec3(0f, -BoardModels.TILE_THICKNESS / 2f, 0f);
            var slab = new SceneObject("tile", obj);
            slab.Transform.LocalPosition = new Vec3(0f, -BoardModels.TILE_THICKNESS / 2f, 0f);
            var renderer = slab.AddComponent<MeshRenderer>();
            renderer.Mesh = BoardModels.Tile;
            renderer.SharedMaterial = ((hex.Q - hex.R) % 3 + 3) % 3 == 0 ? alternate : tile;
        }
    }

    /// <summary>
    /// What the board stands on and the lit edges of its tiles: decoration only, under a parent of
    /// their own. A level with a backdrop of its own has no table under it for a shadow to fall on.
    /// </summary>
    private static void AddBoardBase(LevelDefinition level, bool onTheTable)
    {
        var parent = new SceneObject("boardBase");
        var centres = level.Hexes.Select(h => h.ToWorld()).ToList();
        BoardBaseBuilder.Add(parent, centres);
        TileEdgesBuilder.Add(parent, centres);
        if (onTheTable) BoardBaseBuilder.AddGroundShadow(parent, centres);
    }

    /// <summary>A soft shadow under every piece, the spares of multipliers too, and every wall, a sticker's included.</summary>
    private static void AddShadows()
    {
        var parent = new SceneObject("shadows");
        foreach (var obj in parent.Scene.Roots.ToList().SelectMany(r => r.SelfAndDescendants()))
        {
            if (obj.GetComponent<Player>() != null) ShadowBuilder.UnderPiece(parent, obj.Transform, 0f);
            else if (obj.Tag == BoardLayers.LEVEL_WALL_TAG) ShadowBuilder.UnderWall(parent, obj.Transform.GetChild(0), 0f);
        }
    }

    private static void AddWalls(LevelDefinition level)
    {
        var parent = new SceneObject("walls");
        var material = LevelPalette.Glowing(LevelPalette.WALL, LevelPalette.WALL_GLOW, "wall");
        foreach (var edge in level.Walls) WallBuilder.Add(edge, parent, material);
    }

    /// <summary>Authored inactive; the controller switches them on when the level starts.</summary>
    private static void AddGlobalEffects(LevelDefinition level)
    {
        var parent = new SceneObject("globalEffects");

        var music = new SceneObject("music", parent);
        var source = music.AddComponent<AudioSource>();
        source.Clip = LevelMusic.Loop;
        source.IsMusic = true;
        source.Loop = true;
        source.Volume = MUSIC_VOLUME;
        source.PlayOnAwake = true;
        music.SetActive(false);

        var (min, max) = Bounds(level);
        var motes = new SceneObject("motes", parent);
        motes.Transform.Position = new Vec3((min.X + max.X) / 2f, 0.3f, (min.Y + max.Y) / 2f);
        var drift = motes.AddComponent<ParticleEffect>();
        drift.PlayOnStart = true;
        drift.Looping = true;
        drift.Shape = ParticleShape.Sphere;
        drift.ShapeRadius = Vec2.Distance(min, max) / 2f;
        drift.RateOverTime = 4f;
        drift.Lifetime = 5f;
        drift.LifetimeVariation = 0.3f;
        drift.Speed = 0.08f;
        drift.Gravity = -0.02f;
        drift.StartSize = 0.07f;
        drift.EndSize = 0.02f;
        drift.StartColor = LevelPalette.MOTE.WithAlpha(0.3f);
        drift.EndColor = LevelPalette.MOTE.WithAlpha(0f);
        motes.SetActive(false);
    }
}
