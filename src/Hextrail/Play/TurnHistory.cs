using Hextrail.Board;
using Hextrail.Platform.Scenes;
using Hextrail.Specials.Shooters;

namespace Hextrail.Play;

/// <summary>
/// The turns made since the level started, and those undone since the last new move, read from the
/// main piece's tail whenever the board is at rest. Every turn moves the main piece, so its tail
/// holds them all: each turn lays the hex it left, then one segment more for every shooter it was
/// fired from. A piece that starts on a shooter with a catcher in line is fired as the level opens:
/// that first segment is no turn. Reading the tail rather than the input sees clicks, drags, keys
/// and taps alike.
/// </summary>
public sealed class TurnHistory
{
    /// <summary>One turn: its direction, and the main piece's tail segments it laid, from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
    public readonly record struct Turn(int Direction, int Start, int End, HexCoord From);

    private readonly List<Turn> turns = new();
    private readonly List<int> undone = new();

    public IReadOnlyList<Turn> Turns => turns;

    /// <summary>The moves from the level's start to the board as it is, one direction a turn.</summary>
    public IReadOnlyList<int> Moves => turns.Select(t => t.Direction).ToList();

    /// <summary>The direction of the turn a redo makes again; null when nothing is left to redo.</summary>
    public int? NextRedo => undone.Count > 0 ? undone[^1] : null;

    /// <summary>Brings the record up to date; only while the board is at rest, when every tail is whole.</summary>
    public void Observe()
    {
        if (!Controller.IsInputOpen || Controller.players.Count == 0) return;
        var main = Controller.players[0];
        var tail = main.tailSegments.segments;

        while (turns.Count > 0 && !StillLaid(turns[^1], tail))
        {
            undone.Add(turns[^1].Direction);
            turns.RemoveAt(turns.Count - 1);
        }

        int start = turns.Count > 0 ? turns[^1].End : OpeningSegments(tail);
        while (start < tail.Count)
        {
            int end = start + 1;
            while (end < tail.Count && Shooter.IsShooterAtLocation(tail[end].Transform.Position)) end++;
            var from = HexOf(tail[start]);
            var to = start + 1 < tail.Count ? HexOf(tail[start + 1]) : HexCoord.FromWorld(main.Transform.Position);
            Record(new Turn(DirectionBetween(from, to), start, end, from));
            start = end;
        }
    }

    /// <summary>The main piece's segments laid by the shot as the level opened: 1 when there was one, else 0.</summary>
    public static int OpeningSegments(List<SceneObject> tail) =>
        tail.Count > 0 && Shooter.GetShooterAtLocation(tail[0].Transform.Position) is { sortedValidCatchers.Count: > 0 } ? 1 : 0;

    private void Record(Turn turn)
    {
        turns.Add(turn);
        // Making the move a redo would make is that redo; any other move ends the redoing.
        if (undone.Count > 0 && undone[^1] == turn.Direction) undone.RemoveAt(undone.Count - 1);
        else undone.Clear();
    }

    private static bool StillLaid(Turn turn, List<SceneObject> tail) => tail.Count >= turn.End && HexOf(tail[turn.Start]) == turn.From;

    private static HexCoord HexOf(SceneObject segment) => HexCoord.FromWorld(segment.Transform.Position);

    /// <summary>The direction from a hex to its neighbour; -1 when they are not neighbours.</summary>
    private static int DirectionBetween(HexCoord from, HexCoord to)
    {
        for (int d = 0; d < 6; d++)
            if (from.Neighbour(d) == to) return d;
        return -1;
    }
}
