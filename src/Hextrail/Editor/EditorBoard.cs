using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;
using Hextrail.Puzzle;
using Hextrail.Specials;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Editor;

/// <summary>
/// The editor's copy of a level as scene objects, named and placed as the level scene holds them
/// ("hexes", "specialHexes", "player", walls tagged "levelWall", multiplier entries with their spare
/// piece and multiplier hex, stickers with their walls as children), so the alignment commands work
/// on it unchanged. Objects made here may stand anywhere; nothing snaps until the alignment runs.
/// </summary>
public sealed class EditorBoard
{
    private readonly Dictionary<EditorItemKind, int> serials = new();
    private readonly Material tile = new(LevelPalette.TILE, "tile");
    private readonly Material wallLook = LevelPalette.Glowing(LevelPalette.WALL, LevelPalette.WALL_GLOW, "wall");
    private readonly Material stickyWallLook = LevelPalette.Glowing(StickerLooks.STICKER_MARK, StickerLooks.STICKER_GLOW, "stickyWall");

    private EditorBoard()
    {
        Hexes = new SceneObject("hexes");
        Walls = new SceneObject("walls");
        SpecialHexes = new SceneObject("specialHexes");
    }

    public SceneObject Hexes { get; }
    public SceneObject Walls { get; }
    public SceneObject SpecialHexes { get; }
    public EditorItem Piece { get; private set; }

    /// <summary>Every object the mouse may take, in the scene's order: hexes, walls, special hexes (with their sticky walls), the piece.</summary>
    public IEnumerable<EditorItem> Items =>
        Hexes.GetComponentsInChildren<EditorItem>()
            .Concat(Walls.GetComponentsInChildren<EditorItem>())
            .Concat(SpecialHexes.GetComponentsInChildren<EditorItem>())
            .Append(Piece);

    /// <summary>The level's objects where the level builder puts them, in the active scene.</summary>
    public static EditorBoard Build(LevelDefinition level)
    {
        var board = new EditorBoard();
        var labels = level.Labels.ToDictionary(l => l.Value, l => l.Key);
        foreach (var hex in level.Hexes) board.AddHex(hex.ToWorld(), labels.GetValueOrDefault(hex));
        foreach (var edge in level.Walls) board.AddWall(edge.Midpoint());
        foreach (var shooter in level.Shooters) board.AddShooter(shooter.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT), shooter.Direction);
        foreach (var hex in level.Catchers) board.AddCatcher(hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT));
        foreach (var hex in level.Multipliers) board.AddMultiplier(hex.ToWorld());
        foreach (var sticker in level.Stickers)
        {
            var item = board.AddSticker(sticker.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT));
            foreach (var edge in sticker.Walls) board.Stick(board.AddWall(edge.Midpoint()), item);
        }
        board.Piece = board.AddPiece(level.Start.ToWorld(HexUtilities.PLAYER_HEIGHT));
        return board;
    }

    public EditorItem AddHex(Vec3 at, char label = '\0')
    {
        var hex = Item(EditorItemKind.Hex, Hexes, at, BoardLayers.BOARD);
        hex.label = label;
        var slab = new SceneObject("tile", hex.SceneObject);
        slab.Transform.LocalPosition = new Vec3(0f, -BoardModels.TILE_THICKNESS / 2f, 0f);
        Draw(slab, BoardModels.Tile, tile);
        return hex;
    }

    /// <summary>A wall standing at a point, turned along the hex edge nearest to it.</summary>
    public EditorItem AddWall(Vec3 at)
    {
        var wall = Item(EditorItemKind.Wall, Walls, at, BoardLayers.WALL);
        wall.SceneObject.Tag = BoardLayers.LEVEL_WALL_TAG;
        var model = new SceneObject("wallModel", wall.SceneObject);
        model.Transform.LocalPosition = new Vec3(0f, BoardModels.WALL_HEIGHT / 2f, 0f);
        Draw(model, BoardModels.Wall, wallLook);
        FaceNearestEdge(wall.Transform);
        return wall;
    }

    /// <summary>A shooter's line of fire is its local x axis.</summary>
    public EditorItem AddShooter(Vec3 at, int direction)
    {
        var shooter = Item(EditorItemKind.Shooter, SpecialHexes, at, BoardLayers.SHOOTER);
        Face(shooter.Transform, direction);
        Plate(shooter.SceneObject, ShooterLooks.SHOOTER);
        Mark(shooter.SceneObject, ShooterLooks.Chevron, ShooterLooks.SHOOTER_MARK, ShooterLooks.SHOOTER_GLOW);
        return shooter;
    }

    /// <summary>The layer "catcher" belongs to the catcher's child, as in a level.</summary>
    public EditorItem AddCatcher(Vec3 at)
    {
        var catcher = Item(EditorItemKind.Catcher, SpecialHexes, at, Layers.DEFAULT);
        new SceneObject("catcherHex", catcher.SceneObject) { Layer = BoardLayers.CATCHER };
        Plate(catcher.SceneObject, ShooterLooks.CATCHER);
        Mark(catcher.SceneObject, SpecialHexPlate.Ring, ShooterLooks.SHOOTER_MARK, ShooterLooks.SHOOTER_GLOW);
        return catcher;
    }

    /// <summary>An entry stands at board height; its spare piece and its multiplier hex are its only two children.</summary>
    public EditorItem AddMultiplier(Vec3 at)
    {
        var entry = Item(EditorItemKind.Multiplier, SpecialHexes, at, Layers.DEFAULT);
        var spare = new SceneObject("sparePiece", entry.SceneObject) { Layer = BoardLayers.PLAYER };
        spare.Transform.LocalPosition = new Vec3(0f, HexUtilities.PLAYER_HEIGHT, 0f);
        // In play it waits unseen; here it is drawn small, so the multiplier hex shows around it.
        var model = new SceneObject("model", spare);
        model.Transform.LocalScale = new Vec3(0.5f);
        Draw(model, BoardModels.Piece, new Material(EditorPalette.SPARE_PIECE, "sparePiece"));
        var hex = new SceneObject("multiplierHex", entry.SceneObject) { Layer = BoardLayers.MULTIPLIER };
        hex.Transform.LocalPosition = new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
        Plate(hex, MultiplierLooks.MULTIPLIER);
        Mark(hex, SpecialHexPlate.Ring, MultiplierLooks.MULTIPLIER_MARK, MultiplierLooks.MULTIPLIER_GLOW);
        return entry;
    }

    /// <summary>A sticker's walls are its children tagged "levelWall" (see <see cref="Stick"/>).</summary>
    public EditorItem AddSticker(Vec3 at)
    {
        var sticker = Item(EditorItemKind.Sticker, SpecialHexes, at, BoardLayers.STICKER);
        Plate(sticker.SceneObject, StickerLooks.STICKER);
        Mark(sticker.SceneObject, StickerLooks.Dot, StickerLooks.STICKER_MARK, StickerLooks.STICKER_GLOW);
        return sticker;
    }

    /// <summary>Makes a wall one of a sticker's walls, where it stands.</summary>
    public void Stick(EditorItem wall, EditorItem sticker)
    {
        wall.Transform.SetParent(sticker.Transform, keepWorldPlacement: true);
        wall.SceneObject.GetComponentInChildren<MeshRenderer>().SharedMaterial = stickyWallLook;
    }

    /// <summary>Gives a sticker's wall back to the fixed walls, where it stands.</summary>
    public void Unstick(EditorItem wall)
    {
        wall.Transform.SetParent(Walls.Transform, keepWorldPlacement: true);
        wall.SceneObject.GetComponentInChildren<MeshRenderer>().SharedMaterial = wallLook;
    }

    /// <summary>The sticker a wall belongs to, if any.</summary>
    public static EditorItem StickerOf(EditorItem wall) => wall.Transform.Parent?.SceneObject.GetComponent<EditorItem>();

    /// <summary>Takes an object off the board; a sticker's walls stay, as fixed walls. The piece always stays.</summary>
    public bool Remove(EditorItem item)
    {
        if (item == Piece) return false;
        if (item.kind == EditorItemKind.Sticker)
            foreach (var wall in item.SceneObject.GetComponentsInDirectChildren<EditorItem>()) Unstick(wall);
        Discard(item);
        return true;
    }

    /// <summary>Takes every object off the board but the piece, a sticker's walls with their sticker.</summary>
    public void Clear()
    {
        foreach (var group in new[] { Hexes, Walls, SpecialHexes })
            foreach (var item in group.GetComponentsInDirectChildren<EditorItem>()) Discard(item);
    }

    public EditorItem HexAt(HexCoord cell) => Items.FirstOrDefault(i => i.kind == EditorItemKind.Hex && CellOf(i) == cell);

    public EditorItem SpecialAt(HexCoord cell) => Items.FirstOrDefault(i => i.IsSpecial && CellOf(i) == cell);

    public EditorItem WallAt(WallEdge edge)
    {
        var midpoint = edge.Midpoint();
        return Items.FirstOrDefault(i => i.kind == EditorItemKind.Wall && new Vec2(i.Transform.Position.X - midpoint.X, i.Transform.Position.Z - midpoint.Z).Length() < 0.01f);
    }

    public static HexCoord CellOf(EditorItem item) => HexCoord.FromWorld(item.Transform.Position);

    /// <summary>Turns a wall along the edge whose midpoint is nearest, as the level builder turns a wall on that edge.</summary>
    public static void FaceNearestEdge(Transform wall)
    {
        var position = wall.Position;
        var offset = position - HexCoord.FromWorld(position).ToWorld(position.Y);
        // At a hex's very centre no edge is nearer than another: keep the wall as it is.
        if (new Vec2(offset.X, offset.Z).Length() < 0.05f) return;
        int direction = HexUtilities.GetNearest60DegreeAngle(offset, false);
        wall.EulerAngles = new Vec3(0f, -90f - 60f * direction, 0f);
    }

    /// <summary>Points an object's local x axis in a board direction.</summary>
    public static void Face(Transform transform, int direction) =>
        transform.EulerAngles = new Vec3(0f, -60f * direction, 0f);

    /// <summary>The board direction an object's local x axis points in.</summary>
    public static int Facing(Transform transform) => HexUtilities.GetNearest60DegreeAngle(transform.Right, false);

    private EditorItem AddPiece(Vec3 at)
    {
        var piece = new SceneObject("player") { Layer = BoardLayers.PLAYER };
        piece.Transform.Position = at;
        var model = new SceneObject("model", piece);
        Draw(model, BoardModels.Piece, new Material(LevelPalette.PIECE, "piece"));
        var inlay = new SceneObject("inlay", model);
        inlay.Transform.LocalPosition = new Vec3(0f, BoardModels.PIECE_HEIGHT / 2f + 0.005f, 0f);
        Draw(inlay, BoardModels.Inlay, LevelPalette.Glowing(LevelPalette.ACCENT, LevelPalette.ACCENT_GLOW, "pieceInlay"));
        var item = piece.AddComponent<EditorItem>();
        item.kind = EditorItemKind.Piece;
        return item;
    }

    // Out of the lists at once; the object itself goes at the end of the frame.
    private static void Discard(EditorItem item)
    {
        item.SceneObject.SetActive(false);
        SceneObject.Destroy(item.SceneObject);
    }

    private EditorItem Item(EditorItemKind kind, SceneObject parent, Vec3 at, string layer)
    {
        int serial = serials.GetValueOrDefault(kind) + 1;
        serials[kind] = serial;
        var obj = new SceneObject($"{kind.ToString().ToLowerInvariant()} {serial}", parent) { Layer = layer };
        obj.Transform.Position = at;
        var item = obj.AddComponent<EditorItem>();
        item.kind = kind;
        return item;
    }

    /// <summary>The special hex's plate, its top at the object's own height, as in a level.</summary>
    private static void Plate(SceneObject parent, Color color)
    {
        var plate = new SceneObject("plate", parent);
        plate.Transform.LocalPosition = new Vec3(0f, -SpecialHexPlate.PLATE_THICKNESS / 2f, 0f);
        Draw(plate, SpecialHexPlate.Plate, new Material(color, "specialPlate"));
    }

    private static void Mark(SceneObject parent, Mesh mesh, Color color, Color glow)
    {
        var mark = new SceneObject("mark", parent);
        mark.Transform.LocalPosition = new Vec3(0f, SpecialHexPlate.MARK_LIFT, 0f);
        Draw(mark, mesh, LevelPalette.Glowing(color, glow, "specialMark"));
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
