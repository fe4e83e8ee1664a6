using System.Numerics;
using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Solver;

/// <summary>
/// The rules of play on one level's board, without a scene: which directions the pieces may move
/// in together, and what a move leads to once it has completed (tails laid, spare pieces released,
/// walls stuck, pieces shot to their catchers). It follows the game's own order of events, so a
/// route it accepts plays out the same in the game.
/// </summary>
public sealed class MoveModel
{
    public const int MAX_HEXES = 64;

    private readonly HexCoord[] hexes;
    private readonly Dictionary<HexCoord, int> indexOf = new();
    private readonly int[] neighbours;
    private readonly bool[] fixedWalls;
    private readonly int[] shooterFacing;
    private readonly int[][] shooterCatchers;
    private readonly bool[] catchers;
    private readonly int[] entryHexes;
    private readonly int[] stickerAt;
    private readonly WallEdge[][] stickerWalls;

    public MoveModel(LevelDefinition level)
    {
        Name = level.Name;
        if (level.Hexes.Count > MAX_HEXES) throw new ArgumentException($"{level.Name}: the model handles boards of up to {MAX_HEXES} hexes");
        hexes = level.Hexes.ToArray();
        for (int i = 0; i < hexes.Length; i++) indexOf[hexes[i]] = i;

        neighbours = new int[hexes.Length * 6];
        for (int i = 0; i < hexes.Length; i++)
            for (int d = 0; d < 6; d++)
                neighbours[i * 6 + d] = IndexOf(hexes[i].Neighbour(d));

        fixedWalls = new bool[hexes.Length * 6];
        foreach (var wall in level.Walls)
        {
            MarkWall(wall);
            MarkWall(wall.Opposite);
        }

        catchers = new bool[hexes.Length];
        foreach (var hex in level.Catchers) catchers[indexOf[hex]] = true;
        shooterFacing = Enumerable.Repeat(-1, hexes.Length).ToArray();
        shooterCatchers = new int[hexes.Length][];
        foreach (var shooter in level.Shooters)
        {
            int at = indexOf[shooter.Hex];
            shooterFacing[at] = shooter.Direction;
            shooterCatchers[at] = CatchersInLine(shooter, level.Catchers);
        }

        entryHexes = level.Multipliers.Select(h => indexOf[h]).ToArray();
        stickerAt = Enumerable.Repeat(-1, hexes.Length).ToArray();
        stickerWalls = new WallEdge[level.Stickers.Count][];
        for (int k = 0; k < level.Stickers.Count; k++)
        {
            stickerAt[indexOf[level.Stickers[k].Hex]] = k;
            stickerWalls[k] = level.Stickers[k].Walls.ToArray();
        }

        // The game initiates a move when the level opens, which fires a piece that starts on a shooter.
        var start = new[] { indexOf[level.Start] };
        var stickers = Enumerable.Repeat(StickerPlacement.AT_HOME, stickerWalls.Length).ToArray();
        Start = new ModelState(FireShooters(0UL, start, stickers), start, 0, stickers);
    }

    public string Name { get; }

    public int HexCount => hexes.Length;

    public ModelState Start { get; }

    public HexCoord HexAt(int index) => hexes[index];

    /// <summary>Every hex is under a piece or a tail segment.</summary>
    public bool IsSolved(ModelState state) => BitOperations.PopCount(state.Covered) + state.Pieces.Count == hexes.Length;

    public bool IsAllowed(ModelState state, int direction) => (AllowedDirections(state) >> direction & 1) != 0;

    /// <summary>One bit per direction in which every piece may move now.</summary>
    public int AllowedDirections(ModelState state) => AllowedAmong(state, StickerWallsNow(state));

    /// <summary>One bit per direction that only a wall riding with a piece refuses: every other rule allows it.</summary>
    public int RefusedByCarriedWalls(ModelState state)
    {
        if (state.Stickers.All(s => s.Carrier == StickerPlacement.HOME)) return 0;
        return AllowedAmong(state, StickerWalls(state, carriedToo: false)) & ~AllowedDirections(state);
    }

    /// <summary>
    /// The state once a move in an allowed direction has completed: every piece lays a segment on
    /// the hex it left, then a piece on a multiplier hex releases the spare pieces, a piece on a
    /// sticker hex takes its walls, and every piece on a shooter is shot to its nearest free catcher.
    /// </summary>
    public ModelState Move(ModelState state, int direction)
    {
        var pieces = state.PiecesCopy();
        var stickers = state.StickersCopy();
        ulong covered = state.Covered;
        for (int i = 0; i < pieces.Length; i++)
        {
            covered = Cover(covered, pieces[i]);
            int to = neighbours[pieces[i] * 6 + direction];
            CarryWalls(stickers, i, pieces[i], direction, to);
            pieces[i] = to;
        }

        int released = state.Released;
        if (pieces.Any(p => Array.IndexOf(entryHexes, p) >= 0))
        {
            for (int e = 0; e < entryHexes.Length; e++)
            {
                if (Array.IndexOf(pieces, entryHexes[e]) >= 0) continue;
                if ((released >> e & 1) != 0) throw Unsupported($"the spare piece of the multiplier at {hexes[entryHexes[e]]} would be released a second time");
                if ((covered >> entryHexes[e] & 1) != 0) throw Unsupported($"the spare piece of the multiplier at {hexes[entryHexes[e]]} would be released onto a tail");
                released |= 1 << e;
                pieces = [.. pieces, entryHexes[e]];
            }
        }

        for (int i = 0; i < pieces.Length; i++)
        {
            int k = stickerAt[pieces[i]];
            if (k >= 0) stickers[k] = stickers[k] with { Carrier = i };
        }

        return new ModelState(FireShooters(covered, pieces, stickers), pieces, released, stickers);
    }

    /// <summary>The walls of the stickers, where they stand now.</summary>
    public List<WallEdge> StickerWallsNow(ModelState state) => StickerWalls(state, carriedToo: true);

    private List<WallEdge> StickerWalls(ModelState state, bool carriedToo)
    {
        var walls = new List<WallEdge>();
        for (int k = 0; k < stickerWalls.Length; k++)
        {
            if (!carriedToo && state.Stickers[k].Carrier != StickerPlacement.HOME) continue;
            var map = state.Stickers[k].Map;
            foreach (var home in stickerWalls[k])
                walls.Add(Canonical(new WallEdge(map.Apply(home.Hex), map.ApplyDirection(home.Direction))));
        }
        return walls;
    }

    // ---- the move rules ----

    private int AllowedAmong(ModelState state, List<WallEdge> stickerWallsNow)
    {
        int allowed = 0;
        for (int d = 0; d < 6; d++)
            if (EveryPieceMayGo(state, d, stickerWallsNow) && !SharesACatcher(state, d)) allowed |= 1 << d;
        return allowed;
    }

    private bool EveryPieceMayGo(ModelState state, int d, List<WallEdge> stickerWallsNow)
    {
        foreach (int at in state.Pieces)
        {
            int target = neighbours[at * 6 + d];
            if (fixedWalls[at * 6 + d] || stickerWallsNow.Contains(Canonical(new WallEdge(hexes[at], d)))) return false;
            if (target < 0) return false;
            if (shooterFacing[target] >= 0 && NearestCatcher(target, state.Covered, state.Pieces) < 0) return false;
            if (state.Pieces.Contains(target)) return false;
            if ((state.Covered >> target & 1) != 0) return false;
        }
        return true;
    }

    /// <summary>Two pieces may not end one move bound for the same catcher: one shot there and the other stepping or shot there too.</summary>
    private bool SharesACatcher(ModelState state, int d)
    {
        for (int p = 0; p < state.Pieces.Count; p++)
        {
            int target = neighbours[state.Pieces[p] * 6 + d];
            if (shooterFacing[target] < 0) continue;
            int catcher = NearestCatcher(target, state.Covered, state.Pieces);
            for (int q = 0; q < state.Pieces.Count; q++)
            {
                if (q == p) continue;
                int other = neighbours[state.Pieces[q] * 6 + d];
                if (other == catcher) return true;
                if (shooterFacing[other] >= 0 && NearestCatcher(other, state.Covered, state.Pieces) == catcher) return true;
            }
        }
        return false;
    }

    /// <summary>The first catcher on the shooter's line that neither a tail segment nor a piece covers; -1 when there is none.</summary>
    private int NearestCatcher(int shooter, ulong covered, IReadOnlyList<int> pieces)
    {
        foreach (int catcher in shooterCatchers[shooter])
            if ((covered >> catcher & 1) == 0 && !pieces.Contains(catcher)) return catcher;
        return -1;
    }

    // ---- effects of a move ----

    /// <summary>Shoots every piece on a shooter to its nearest free catcher; every shot is aimed before any lands, from the board as it stands.</summary>
    private ulong FireShooters(ulong covered, int[] pieces, StickerPlacement[] stickers)
    {
        var shots = new List<(int piece, int catcher)>();
        for (int i = 0; i < pieces.Length; i++)
        {
            if (shooterFacing[pieces[i]] < 0) continue;
            int catcher = NearestCatcher(pieces[i], covered, pieces);
            if (catcher >= 0) shots.Add((i, catcher));
        }
        foreach (var (i, catcher) in shots)
        {
            covered = Cover(covered, pieces[i]);
            CarryWalls(stickers, i, pieces[i], shooterFacing[pieces[i]], catcher);
            pieces[i] = catcher;
        }
        return covered;
    }

    private void CarryWalls(StickerPlacement[] stickers, int piece, int from, int direction, int to)
    {
        for (int k = 0; k < stickers.Length; k++)
            if (stickers[k].Carrier == piece)
                stickers[k] = stickers[k] with { Map = stickers[k].Map.AfterFlip(hexes[from], direction, hexes[to]) };
    }

    private ulong Cover(ulong covered, int hex)
    {
        if ((covered >> hex & 1) != 0) throw Unsupported($"a second tail segment would be laid on {hexes[hex]}");
        return covered | 1UL << hex;
    }

    // ---- layout ----

    private int[] CatchersInLine(ShooterHex shooter, List<HexCoord> allCatchers)
    {
        var found = new List<int>();
        var at = shooter.Hex;
        for (int step = 1; step <= 2 * MAX_HEXES; step++)
        {
            at = at.Neighbour(shooter.Direction);
            if (allCatchers.Contains(at)) found.Add(indexOf[at]);
        }
        return found.ToArray();
    }

    private void MarkWall(WallEdge wall)
    {
        int at = IndexOf(wall.Hex);
        if (at >= 0) fixedWalls[at * 6 + wall.Direction] = true;
    }

    private int IndexOf(HexCoord hex) => indexOf.TryGetValue(hex, out int i) ? i : -1;

    /// <summary>One name per edge: seen from the side whose direction is 0, 1 or 2.</summary>
    private static WallEdge Canonical(WallEdge edge) => edge.Direction < 3 ? edge : edge.Opposite;

    private InvalidOperationException Unsupported(string what) => new($"{Name}: {what}, which the game does not handle");
}
