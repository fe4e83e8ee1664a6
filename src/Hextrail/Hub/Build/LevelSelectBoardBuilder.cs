using Hextrail.Board;
using Hextrail.Look;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Hub.Build;

/// <summary>
/// Builds the level-select board "levelSelect" from the play order: a plinth with its soft shadow,
/// one hex per puzzle under "levels" (named after its scene, with its collider, its status and its
/// icon), the connectors of the level graph under "levelConnectors" (data only: an end marker above
/// each of the two hexes), the bridges between linked hexes, and bare stones where the order ran out.
/// A puzzle's hex is made as a level's tile is: a slate stone, here under a cap whose material
/// shows the puzzle's state.
/// </summary>
public static class LevelSelectBoardBuilder
{
    public const float HEX_RADIUS = 0.8f;
    public const float HEX_HEIGHT = 0.3f;
    public const float PLATE_RADIUS = 6.55f;
    private const float PLATE_HEIGHT = 0.3f;
    private const float PLATE_BEVEL = 0.16f;

    /// <summary>The stone the cap stands on; the cap, narrower, fills the rest of the hex's height.</summary>
    private const float STONE_HEIGHT = 0.2f;
    private const float STONE_BEVEL = 0.06f;
    private const float CAP_HEIGHT = HEX_HEIGHT - STONE_HEIGHT;
    private const float CAP_RADIUS = HEX_RADIUS * 0.82f;

    /// <summary>Low enough that only the bridge's lit top shows, in the gap between two stones.</summary>
    private const float BRIDGE_HEIGHT = 0.1f;

    /// <summary>A solved hex's light reaches about half a hex past its edge.</summary>
    private const float GLOW_SIZE = HEX_RADIUS * 3.4f;
    private const float GLOW_STRENGTH = 0.45f;

    /// <summary>The shadow reaches this much past the plinth all round, softly.</summary>
    private const float SHADOW_SPREAD = 1.3f;

    /// <summary>Low enough to stay under the hex it rims: only its edge shows in the gaps.</summary>
    private const float RING_HEIGHT = 0.12f;

    /// <summary>Connector ends sit above the hexes but inside the board's own collider, which a ray starting in it does not hit.</summary>
    private const float MARKER_HEIGHT = 0.45f;
    private static readonly Vec3 BOARD_COLLIDER_SIZE = new(13.4f, 0.9f, 11.6f);

    /// <summary>A locked hex shows its icon faintly: something is there, not yet what.</summary>
    private static readonly Color LOCKED_ICON = new(1f, 1f, 1f, 0.14f);

    private static readonly Lazy<Mesh> capModel = new(() => Meshes.BevelledHexPrism(CAP_RADIUS, CAP_HEIGHT, 0.035f));
    private static readonly Lazy<Mesh> stoneModel = new(() => Meshes.BevelledHexPrism(HEX_RADIUS, STONE_HEIGHT, STONE_BEVEL));
    private static readonly Lazy<Mesh> emptyModel = new(() => Meshes.BevelledHexPrism(HEX_RADIUS * 0.94f, HEX_HEIGHT * 0.4f, 0.04f));
    private static readonly Lazy<Mesh> plate = new(() => Meshes.BevelledHexPrism(PLATE_RADIUS, PLATE_HEIGHT, PLATE_BEVEL));
    private static readonly Lazy<Mesh> rimModel = new(() => Meshes.HexRing(PLATE_RADIUS - PLATE_BEVEL, PLATE_RADIUS - PLATE_BEVEL - 0.12f));
    private static readonly Lazy<Mesh> ringModel = new(() => Meshes.BevelledHexPrism(HEX_RADIUS * 1.28f, RING_HEIGHT, 0.03f));
    private static readonly Lazy<Mesh> link = new(() => Meshes.Box(new Vec3(0.7f, BRIDGE_HEIGHT, 0.18f)));

    public static SceneObject Build(SceneObject parent, LevelSelectLayout layout)
    {
        var board = new SceneObject("levelSelect", parent);
        var collider = board.AddComponent<BoxCollider>();
        collider.Size = BOARD_COLLIDER_SIZE;
        collider.Center = new Vec3(0f, BOARD_COLLIDER_SIZE.Y / 2f - PLATE_HEIGHT, 0f);

        var plateObject = new SceneObject("boardPlate", board);
        plateObject.Transform.LocalPosition = new Vec3(0f, -PLATE_HEIGHT / 2f, 0f);
        // Turned a twelfth so the plate's corners sit left and right, like the board's own outline.
        plateObject.Transform.LocalEulerAngles = new Vec3(0f, 30f, 0f);
        // Clicks between the hexes land on the plate, not on the table behind: the expanded board stays.
        var plateCollider = plateObject.AddComponent<HexPrismCollider>();
        plateCollider.Radius = PLATE_RADIUS;
        plateCollider.Height = PLATE_HEIGHT;
        var plateRenderer = plateObject.AddComponent<MeshRenderer>();
        plateRenderer.Mesh = plate.Value;
        plateRenderer.SharedMaterial = new Material(HubLooks.PLATE, "boardPlate");
        AddPlateRim(plateObject);
        // A pool under the plinth, a little away from the light: the board stands above the table.
        float shadowSize = 2f * PLATE_RADIUS * SHADOW_SPREAD;
        SoftShadow.Lay(board, "boardShadow", new Vec3(0f, -PLATE_HEIGHT - 0.02f, 0f), new Vec2(shadowSize, shadowSize), 0.6f, 0.85f);

        var levels = new SceneObject("levels", board);
        var empty = new SceneObject("emptyPlaces", board);
        var emptyMaterial = new Material(HubLooks.EMPTY_PLACE, "emptyPlace");
        var stoneMaterial = new Material(HubLooks.STONE, "hexStone");
        int named = layout.Places.Count(p => p.Name != null);
        foreach (var place in layout.Places)
        {
            if (place.Name == null) AddEmptyPlace(empty, place, emptyMaterial);
            else AddHex(levels, place, named, IsRoot(layout, place), stoneMaterial);
        }

        AddStoneEdges(board, layout);
        AddConnectors(board, layout);
        AddLinks(board, layout);
        return board;
    }

    /// <summary>The glowing rim the highlight puts round the pointed hex, with its light on the plinth, hidden until something is pointed at.</summary>
    public static SceneObject AddHighlightRing(SceneObject board)
    {
        var ring = new SceneObject("hexHighlight", board);
        var model = new SceneObject("rim", ring);
        model.Transform.LocalPosition = new Vec3(0f, RING_HEIGHT / 2f, 0f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = ringModel.Value;
        renderer.SharedMaterial = HubLooks.Glowing(HubLooks.HIGHLIGHT, HubLooks.HIGHLIGHT_GLOW, "hexHighlight");
        var glow = new SceneObject("rimGlow", ring);
        glow.Transform.LocalPosition = new Vec3(0f, 0.015f, 0f);
        Halo.Lay(glow, GLOW_SIZE, Halo.Light(HubLooks.HIGHLIGHT_HALO, GLOW_STRENGTH, "rimGlow"));
        ring.SetActive(false);
        return ring;
    }

    /// <summary>No solve leads to it, so nothing stands before it: the intro's place.</summary>
    private static bool IsRoot(LevelSelectLayout layout, LevelSelectLayout.Place place) => !layout.Links.Exists(link => link.To == place);

    /// <summary>The plate's six corners in the board's space, raised to the hexes' tops: what must stay in view.</summary>
    public static Vec3[] Outline() =>
        Enumerable.Range(0, 6).Select(k => new Vec3(PLATE_RADIUS * MathF.Cos(k * MathF.PI / 3f), HEX_HEIGHT, PLATE_RADIUS * MathF.Sin(k * MathF.PI / 3f))).ToArray();

    private static void AddHex(SceneObject levels, LevelSelectLayout.Place place, int count, bool playable, Material stoneMaterial)
    {
        var hex = new SceneObject(place.Name, levels);
        hex.Transform.LocalPosition = place.Hex.ToWorld();
        var collider = hex.AddComponent<HexPrismCollider>();
        collider.Radius = HEX_RADIUS;
        collider.Height = HEX_HEIGHT;
        collider.Center = new Vec3(0f, HEX_HEIGHT / 2f, 0f);
        hex.AddComponent<LevelSelectHex>().levelStatus = playable ? LevelStatus.UNLOCKED : LevelStatus.LOCKED;

        var cap = new SceneObject("hexModel", hex);
        cap.Transform.LocalPosition = new Vec3(0f, STONE_HEIGHT + CAP_HEIGHT / 2f, 0f);
        var renderer = cap.AddComponent<MeshRenderer>();
        renderer.Mesh = capModel.Value;
        renderer.SharedMaterial = HubLooks.SolvedCap(place.Index, count, place.Name);

        var icon = new SceneObject(LevelSelectHex.ICON, hex);
        icon.Transform.LocalPosition = new Vec3(0f, HEX_HEIGHT + 0.01f, 0f);
        // Sprites stand in their x-y plane; a quarter turn about x lays this one on the hex, reading upright from above.
        icon.Transform.LocalEulerAngles = new Vec3(90f, 0f, 0f);
        var sprite = icon.AddComponent<SpriteRenderer>();
        var texture = IconFor(place.Name);
        sprite.Sprite = new TextureSprite(texture, texture.Width / (CAP_RADIUS * 1.6f), texture.Name);
        sprite.Color = LOCKED_ICON;

        // After the icon: the hex's look reads its cap as child 0 and its icon as child 1.
        var stone = new SceneObject("hexStone", hex);
        stone.Transform.LocalPosition = new Vec3(0f, STONE_HEIGHT / 2f, 0f);
        var stoneRenderer = stone.AddComponent<MeshRenderer>();
        stoneRenderer.Mesh = stoneModel.Value;
        stoneRenderer.SharedMaterial = stoneMaterial;

        // Lying on the plinth under the hex, it shows only round it: the solved cap's light on the stone.
        var glow = new SceneObject(LevelSelectHex.GLOW, hex);
        glow.Transform.LocalPosition = new Vec3(0f, 0.01f, 0f);
        Halo.Lay(glow, GLOW_SIZE, Halo.Light(HubLooks.SolvedColor(place.Index, count), GLOW_STRENGTH, LevelSelectHex.GLOW));
        glow.SetActive(false);
    }

    /// <summary>Every puzzle's stone's top bevel again in a lighter slate, as a level's tiles have it: one mesh for the board.</summary>
    private static void AddStoneEdges(SceneObject board, LevelSelectLayout layout)
    {
        var cells = layout.Places.Where(p => p.Name != null).Select(p => { var c = p.Hex.ToWorld(); return new Vec2(c.X, c.Z); }).ToList();
        var edges = new SceneObject("stoneEdges", board);
        edges.Transform.LocalPosition = new Vec3(0f, STONE_HEIGHT + 0.004f, 0f);
        var renderer = edges.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.HexTopBevels(cells, HEX_RADIUS, STONE_BEVEL);
        renderer.SharedMaterial = new Material(HubLooks.STONE_EDGE, "stoneEdge");
    }

    /// <summary>The plinth's top edge, where the light catches it.</summary>
    private static void AddPlateRim(SceneObject plateObject)
    {
        var rim = new SceneObject("plateRim", plateObject);
        rim.Transform.LocalPosition = new Vec3(0f, PLATE_HEIGHT / 2f + 0.005f, 0f);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.Mesh = rimModel.Value;
        renderer.SharedMaterial = new Material(HubLooks.PLATE_RIM, "plateRim");
    }

    private static void AddEmptyPlace(SceneObject parent, LevelSelectLayout.Place place, Material material)
    {
        var obj = new SceneObject($"emptyPlace {place.Hex}", parent);
        obj.Transform.LocalPosition = place.Hex.ToWorld(HEX_HEIGHT * 0.2f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = emptyModel.Value;
        renderer.SharedMaterial = material;
    }

    /// <summary>One connector per link: child 0 above the puzzle that unlocks, child 1 above the one it opens.</summary>
    private static void AddConnectors(SceneObject board, LevelSelectLayout layout)
    {
        var connectors = new SceneObject("levelConnectors", board);
        foreach (var (from, to) in layout.Links)
        {
            var connector = new SceneObject($"{from.Name} > {to.Name}", connectors);
            new SceneObject("from", connector).Transform.LocalPosition = from.Hex.ToWorld(MARKER_HEIGHT);
            new SceneObject("to", connector).Transform.LocalPosition = to.Hex.ToWorld(MARKER_HEIGHT);
        }
    }

    /// <summary>A stone bridge across the gap between two linked hexes, so the player sees where a solve leads.</summary>
    private static void AddLinks(SceneObject board, LevelSelectLayout layout)
    {
        var links = new SceneObject("levelLinks", board);
        var material = HubLooks.Glowing(HubLooks.LINK, HubLooks.LINK_GLOW, "levelLink");
        foreach (var (from, to) in layout.Links)
        {
            var a = from.Hex.ToWorld();
            var b = to.Hex.ToWorld();
            var bridge = new SceneObject("link", links);
            bridge.Transform.LocalPosition = (a + b) / 2f + new Vec3(0f, STONE_HEIGHT - BRIDGE_HEIGHT / 2f - 0.02f, 0f);
            int direction = HexUtilities.GetNearest60DegreeAngle(b - a, false);
            bridge.Transform.LocalEulerAngles = new Vec3(0f, -60f * direction, 0f);
            var renderer = bridge.AddComponent<MeshRenderer>();
            renderer.Mesh = link.Value;
            renderer.SharedMaterial = material;
        }
    }

    /// <summary>The miniature of the level's own board; a blank picture when its file is missing or unreadable.</summary>
    private static Texture IconFor(string name)
    {
        try
        {
            return LevelIcon.Paint(LevelParser.Load(LevelFiles.Folder, name));
        }
        catch (LevelFormatException)
        {
            return LevelIcon.Blank();
        }
    }
}
