/*
 * Reads the editor's board back into a LevelDefinition, or into a refusal with a message and the
 * object to blame. Read first checks the whole board against a grid of steps and heights, then
 * hands the same item list to a new Reader. The Reader places hexes, then the piece, then walls
 * and special hexes in item order, looking each one up in the dictionaries filled so far. The
 * first problem ends the reading, and the partly filled level is dropped.
 */
using Hextrail.Board;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Editor;

/// <summary>What the editor's board says as a level, or the first object that keeps it from being one.</summary>
public sealed record BoardReading(LevelDefinition Level, string Problem, EditorItem Culprit)
{
    public bool IsLevel => Level != null;
}

/// <summary>
/// Turns the editor's objects back into hex coordinates. Only an object exactly on the lattice and
/// at its kind's height has a place in a level file; anything else is refused by name, so a save
/// never guesses where an object was meant to go.
/// </summary>
public static class BoardReader
{
    /// <summary>Aligned positions carry single-precision residue; real misplacements are far larger.</summary>
    private const float TOLERANCE = 0.002f;

    /// <summary>
    /// These steps match the ones the alignment commands in DebugUtilities snap to; change one set
    /// alone and an aligned board would be refused. Edge steps are half the hex steps because a
    /// wall stands midway between two hex centres.
    /// </summary>
    private const float HEX_STEP_X = 0.8660254f;
    private const float HEX_STEP_Z = 0.5f;
    private const float EDGE_STEP_X = 0.4330127f;
    private const float EDGE_STEP_Z = 0.25f;

    public static BoardReading Read(EditorBoard board, string levelName)
    {
        // Copied once, because the list is walked several times and its order decides which object
        // is blamed first.
        var items = board.Items.ToList();
        var offLattice = items.Where(i => !OnLattice(i)).ToList();
        if (offLattice.Count > 0)
        {
            var first = offLattice[0];
            // Counts the others besides the one named: three objects off the lattice give "(and 2
            // things more)".
            string more = offLattice.Count switch { 1 => "", 2 => " (and one thing more)", _ => $" (and {offLattice.Count - 1} things more)" };
            return Refuse(first, $"this {first.Noun} stands off the cells{more}: press A to line everything up on them");
        }
        return new Reader(levelName).Read(items);
    }

    /// <summary>
    /// A coarse test on each axis separately. The steps form a rectangular grid, so some points
    /// that pass are not hex centres or side midpoints; TryHex and TryEdge catch those later.
    /// </summary>
    private static bool OnLattice(EditorItem item)
    {
        var p = item.Transform.Position;
        return item.kind switch
        {
            EditorItemKind.Hex => OnSteps(p, HEX_STEP_X, HEX_STEP_Z, 0f),
            EditorItemKind.Wall => OnSteps(p, EDGE_STEP_X, EDGE_STEP_Z, 0f),
            EditorItemKind.Piece => OnSteps(p, HEX_STEP_X, HEX_STEP_Z, HexUtilities.PLAYER_HEIGHT),
            EditorItemKind.Multiplier => OnSteps(p, HEX_STEP_X, HEX_STEP_Z, 0f) && EntryChildrenInPlace(item.Transform),
            _ => OnSteps(p, HEX_STEP_X, HEX_STEP_Z, HexUtilities.SPECIAL_HEX_HEIGHT),
        };
    }

    /// <summary>
    /// Goes by child order: EditorBoard.AddMultiplier makes the spare piece first and the
    /// multiplier hex second. The entry itself stands at height 0, so the raised heights are
    /// checked on the children.
    /// </summary>
    private static bool EntryChildrenInPlace(Transform entry) =>
        Near(entry.GetChild(0).LocalPosition, new Vec3(0f, HexUtilities.PLAYER_HEIGHT, 0f)) &&
        Near(entry.GetChild(1).LocalPosition, new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f));

    private static bool OnSteps(Vec3 p, float stepX, float stepZ, float height) =>
        OnStep(p.X, stepX) && OnStep(p.Z, stepZ) && MathF.Abs(p.Y - height) < TOLERANCE;

    /// <summary>
    /// Measures the distance to the nearest multiple of the step. With step 0.8660254, 1.733 rounds
    /// to 2 steps (1.7320508) and passes at about 0.001 off, while 1.74 fails at about 0.008.
    /// </summary>
    private static bool OnStep(float value, float step) => MathF.Abs(value - MathF.Round(value / step) * step) < TOLERANCE;

    private static bool Near(Vec3 a, Vec3 b) => Vec3.Distance(a, b) < TOLERANCE;

    /// <summary>
    /// Leaves height out, so a raised piece or special hex can be compared with a point at board
    /// height.
    /// </summary>
    private static bool NearInPlane(Vec3 a, Vec3 b) => new Vec2(a.X - b.X, a.Z - b.Z).Length() < TOLERANCE;

    private static BoardReading Refuse(EditorItem culprit, string problem) => new(null, problem, culprit);

    /// <summary>The hex under an object, if the object stands on a hex centre.</summary>
    private static bool TryHex(EditorItem item, out HexCoord hex)
    {
        var p = item.Transform.Position;
        // Rounds to a cell, then goes back to its centre to see whether the object really stood
        // there. The hex is set even when the answer is false, so callers must test the result
        // first.
        hex = HexCoord.FromWorld(p);
        return NearInPlane(hex.ToWorld(), p);
    }

    /// <summary>The edge whose midpoint a wall stands on, if any: the midpoint of a hex and its neighbour in direction 0, 1 or 2.</summary>
    private static bool TryEdge(EditorItem wall, out WallEdge edge)
    {
        var p = wall.Transform.Position;
        // Directions 3 to 5 would name the same sides from the neighbouring hex. Stopping at three
        // gives a side one name, which the duplicate check in AddWall relies on.
        for (int d = 0; d < 3; d++)
        {
            edge = new WallEdge(HexCoord.FromWorld(p - HexUtilities.movementDeltas[d] / 2f), d);
            if (NearInPlane(edge.Midpoint(), p)) return true;
        }
        edge = default;
        return false;
    }

    /// <summary>One reading: collects hexes first, since everything else must stand on one of them.</summary>
    private sealed class Reader
    {
        private readonly LevelDefinition level;
        private readonly Dictionary<HexCoord, EditorItem> hexes = new();
        private readonly Dictionary<HexCoord, EditorItem> specials = new();
        private readonly Dictionary<WallEdge, EditorItem> walls = new();

        public Reader(string levelName) => level = new LevelDefinition(levelName, levelName + LevelParser.EXTENSION);

        public BoardReading Read(List<EditorItem> items)
        {
            foreach (var item in items.Where(i => i.kind == EditorItemKind.Hex))
            {
                if (!TryHex(item, out var hex)) return Between(item);
                if (hexes.ContainsKey(hex)) return Refuse(item, "two hexes stand on the same cell: remove this one with the Erase tool (X)");
                hexes[hex] = item;
                level.Hexes.Add(hex);
                // '\0' means no label. When two hexes carry the same label, the first one read
                // keeps it.
                if (item.label != '\0') level.Labels.TryAdd(item.label, hex);
            }
            if (hexes.Count == 0) return Refuse(null, "the board has no hexes yet: add some with the Hex tool (H)");

            // Single throws unless there is exactly one piece; EditorBoard.Items appends exactly
            // one.
            var piece = items.Single(i => i.kind == EditorItemKind.Piece);
            if (!TryHex(piece, out var start)) return Between(piece);
            if (!hexes.ContainsKey(start)) return Refuse(piece, "the piece stands where there is no hex: put it on one with the Start tool (T)");
            // Must be set before the loop below, since AddSpecial compares multipliers with it.
            level.Start = start;

            foreach (var item in items)
            {
                var problem = item.kind switch
                {
                    EditorItemKind.Wall => AddWall(item),
                    EditorItemKind.Shooter or EditorItemKind.Catcher or EditorItemKind.Multiplier or EditorItemKind.Sticker => AddSpecial(item),
                    _ => null,
                };
                if (problem != null) return problem;
            }
            return new BoardReading(level, null, null);
        }

        /// <summary>
        /// Returns null when the object was added, otherwise the refusal that ends the reading.
        /// </summary>
        private BoardReading AddSpecial(EditorItem item)
        {
            if (!TryHex(item, out var hex)) return Between(item);
            if (!hexes.ContainsKey(hex)) return Refuse(item, $"this {item.Noun} has no hex under it: add a hex there or remove the {item.Noun}");
            if (specials.TryGetValue(hex, out var other)) return Refuse(item, $"this {item.Noun} shares its hex with a {other.Noun}: a hex holds one special hex at most");
            specials[hex] = item;
            switch (item.kind)
            {
                case EditorItemKind.Shooter:
                    level.Shooters.Add(new ShooterHex(hex, EditorBoard.Facing(item.Transform)));
                    break;
                case EditorItemKind.Catcher:
                    level.Catchers.Add(hex);
                    break;
                case EditorItemKind.Multiplier:
                    if (hex == level.Start) return Refuse(item, "this multiplier stands where the piece starts: its spare piece needs a hex of its own");
                    level.Multipliers.Add(hex);
                    break;
                case EditorItemKind.Sticker:
                    // Starts with no walls; AddWall fills the list as the sticker's children come
                    // up.
                    level.Stickers.Add(new StickerHex(hex, new List<WallEdge>()));
                    break;
            }
            return null;
        }

        private BoardReading AddWall(EditorItem wall)
        {
            if (!TryEdge(wall, out var edge)) return Refuse(wall, "this wall stands on no side of a hex: remove it with the Erase tool (X) and place it again");
            // One hex is enough, so a wall on the board's rim is accepted.
            if (!hexes.ContainsKey(edge.Hex) && !hexes.ContainsKey(edge.Opposite.Hex)) return Refuse(wall, "this wall has no hex on either side");
            if (walls.ContainsKey(edge)) return Refuse(wall, "two walls stand on the same side of a hex: remove this one with the Erase tool (X)");
            walls[edge] = wall;
            var sticker = EditorBoard.StickerOf(wall);
            // A wall goes into one list only: the level's fixed walls, or those of the sticker
            // that is its parent.
            if (sticker == null) level.Walls.Add(edge);
            else level.Stickers[StickerIndex(sticker)].Walls.Add(edge);
            return null;
        }

        // Stickers are read in item order, and a sticker's walls come after it among its children.
        private int StickerIndex(EditorItem sticker) =>
            level.Stickers.FindIndex(s => specials.TryGetValue(s.Hex, out var item) && item == sticker);

        /// <summary>
        /// Reached by objects that fit the step grid but no hex centre. Lining up uses the same
        /// steps, so the message asks for the object to be placed again instead.
        /// </summary>
        private static BoardReading Between(EditorItem item) =>
            Refuse(item, $"this {item.Noun} stands between two cells: remove it with the Erase tool (X) and place it again");
    }
}
