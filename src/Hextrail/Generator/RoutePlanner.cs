using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Generator;

/// <summary>
/// Lays out a board along a route that wins it. The piece walks onto new hexes only, so the route
/// covers the board exactly: a shooter's shot jumps the walk to a new catcher further along the
/// shooter's line, and after a multiplier's release the pieces walk on in step onto new hexes side
/// by side. The walk prefers hexes beside many others, which gives compact boards with room to go wrong.
/// </summary>
internal static class RoutePlanner
{
    private const int SHOT_MIN_REACH = 2;
    private const int SHOT_MAX_REACH = 4;
    private const int SPARE_MIN_DISTANCE = 2;
    private const int SPARE_MAX_DISTANCE = 4;

    /// <summary>A draft of about <paramref name="size"/> hexes; null when the walk boxed itself in.</summary>
    public static Draft Plan(SplitMix64 random, int size, Mechanics mechanics)
    {
        var draft = new Draft { Start = new HexCoord(0, 0) };
        var board = new HashSet<HexCoord>();
        Add(draft, board, draft.Start);

        bool multipliers = mechanics.HasFlag(Mechanics.MULTIPLIERS);
        int alone = multipliers ? Math.Max(2, size * 2 / 3) : size;
        var shotsAt = new List<int>();
        if (mechanics.HasFlag(Mechanics.SHOOTERS))
        {
            int shots = size >= 14 && random.OneIn(3) ? 2 : 1;
            for (int i = 0; i < shots; i++) shotsAt.Add(random.Between(2, Math.Max(2, alone - 2)));
        }

        var head = draft.Start;
        while (board.Count < alone)
        {
            if (shotsAt.Remove(board.Count) && Shoot(random, draft, board, ref head)) continue;
            if (!Step(random, draft, board, new[] { head }, out int direction)) return null;
            head = head.Neighbour(direction);
        }
        if (!multipliers) return draft;

        if (!Step(random, draft, board, new[] { head }, out int onto)) return null;
        var pieces = new List<HexCoord> { head.Neighbour(onto) };
        draft.Multipliers.Add(pieces[0]);
        int spares = size >= 15 && random.OneIn(3) ? 2 : 1;
        for (int i = 0; i < spares; i++)
        {
            if (SpareEntry(random, board, pieces[0]) is not { } entry) return null;
            Add(draft, board, entry);
            draft.Multipliers.Add(entry);
            pieces.Add(entry);
        }
        while (board.Count < size)
        {
            if (!Step(random, draft, board, pieces, out int direction)) return board.Count * 5 >= size * 4 ? draft : null;
            for (int i = 0; i < pieces.Count; i++) pieces[i] = pieces[i].Neighbour(direction);
        }
        return draft;
    }

    /// <summary>One move of every piece onto new hexes, side by side; false when no direction has room for all.</summary>
    private static bool Step(SplitMix64 random, Draft draft, HashSet<HexCoord> board, IReadOnlyList<HexCoord> pieces, out int direction)
    {
        var choices = new List<int>();
        var weights = new List<int>();
        for (int d = 0; d < 6; d++)
        {
            int weight = 1;
            foreach (var piece in pieces)
            {
                var next = piece.Neighbour(d);
                if (board.Contains(next)) { weight = 0; break; }
                for (int e = 0; e < 6; e++)
                    if (board.Contains(next.Neighbour(e))) weight += 2;
            }
            if (weight == 0) continue;
            choices.Add(d);
            weights.Add(weight);
        }
        direction = -1;
        if (choices.Count == 0) return false;
        int roll = random.Below(weights.Sum());
        int k = 0;
        while (roll >= weights[k]) roll -= weights[k++];
        direction = choices[k];
        draft.Route.Add(direction);
        foreach (var piece in pieces) Add(draft, board, piece.Neighbour(direction));
        return true;
    }

    /// <summary>Makes the hex the piece has just stepped onto a shooter, with its catcher on a new hex down its line.</summary>
    private static bool Shoot(SplitMix64 random, Draft draft, HashSet<HexCoord> board, ref HexCoord head)
    {
        if (draft.IsTaken(head)) return false;
        int direction = random.Below(6);
        var catcher = head;
        int reach = random.Between(SHOT_MIN_REACH, SHOT_MAX_REACH);
        for (int i = 0; i < reach; i++) catcher = catcher.Neighbour(direction);
        if (board.Contains(catcher)) return false;
        draft.Shooters.Add(new ShooterHex(head, direction));
        draft.Catchers.Add(catcher);
        Add(draft, board, catcher);
        head = catcher;
        return true;
    }

    /// <summary>A new hex a few steps from the first entry for a spare piece to wait on; null when the draw lands on the board.</summary>
    private static HexCoord? SpareEntry(SplitMix64 random, HashSet<HexCoord> board, HexCoord from)
    {
        var entry = from;
        int distance = random.Between(SPARE_MIN_DISTANCE, SPARE_MAX_DISTANCE);
        for (int i = 0; i < distance; i++) entry = entry.Neighbour(random.Below(6));
        return board.Contains(entry) ? null : entry;
    }

    private static void Add(Draft draft, HashSet<HexCoord> board, HexCoord hex)
    {
        board.Add(hex);
        draft.Hexes.Add(hex);
    }
}
