using System.Text;
using Hextrail.Level;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.DevTools.RuleAgreement;

/// <summary>
/// One random level played in the real game, headless, by random moves, refused moves, undos, redos,
/// restarts and taps on tail segments. At every rest the game's board is compared with the move
/// model's after the moves that should stand, worked out from the model alone.
/// </summary>
public sealed class RuleTrial
{
    public const int ACTIONS = 40;
    private const int REST_FRAMES = 3000;

    private static readonly Key[] MOVE_KEYS = { Key.D, Key.E, Key.W, Key.A, Key.Z, Key.X };

    private readonly HeadlessHost host = new();
    private readonly Random random;
    private readonly LevelDefinition level;
    private readonly MoveModel model;
    private readonly List<int> moves = new();
    private readonly List<int> undone = new();
    private readonly StringBuilder log = new();

    private RuleTrial(int seed, string text)
    {
        random = new Random(unchecked(seed * 31 + 7));
        level = LevelParser.Parse($"Random{seed}{LevelParser.EXTENSION}", text);
        model = new MoveModel(level);
    }

    /// <summary>Plays the random level of this seed; null when the two copies agreed throughout, else a report to keep the level by.</summary>
    public static string Run(int seed) => Run(seed, RandomLevel.Text(seed));

    /// <summary>Plays a level by the random actions of a seed, from a fresh process state.</summary>
    public static string Run(int seed, string text)
    {
        Engine.Reset();
        GameState.Reset();
        Rand.Seed(seed);
        Log.WriteToConsole = false;
        Preferences.KeepInMemory();
        var trial = new RuleTrial(seed, text);
        string difference = trial.Play();
        return difference == null ? null : $"seed {seed}: {difference}\nlevel:\n{text}actions: {trial.log}";
    }

    private string Play()
    {
        Scenes.Register(level.Name, _ => LevelSceneBuilder.Build(level));
        Scenes.LoadSingle(level.Name);
        if (!host.RunUntil(() => Controller.players.Count > 0 && Controller.IsInputOpen, REST_FRAMES)) return "the level never opened for input";
        host.RunFrame();
        for (int step = 0; step <= ACTIONS; step++)
        {
            var expected = BoardPosition.OfModel(model, level, Replay(moves.Count));
            if (expected.Difference(BoardPosition.OfGame()) is { } difference) return difference;
            if (expected.Won || step == ACTIONS) return null;
            if (!Act(expected.Allowed)) return "the pieces never came to rest";
        }
        return null;
    }

    /// <summary>One action chosen at random among those that apply; false if the board then never rests.</summary>
    private bool Act(int allowed)
    {
        var playable = Enumerable.Range(0, 6).Where(d => (allowed >> d & 1) != 0 && Supported(d)).ToList();
        int roll = random.Next(100);
        if (roll < 55 && playable.Count > 0) return Move(playable[random.Next(playable.Count)]);
        if (roll < 62 && allowed != 0b111111) return Refused(Enumerable.Range(0, 6).Where(d => (allowed >> d & 1) == 0).ElementAt(random.Next(6 - BitOperations.PopCount((uint)allowed))));
        if (roll < 75) return Undo();
        if (roll < 84) return Redo();
        if (roll < 88) return Restart();
        return TapSegment();
    }

    private bool Move(int direction)
    {
        log.Append("move ").Append(Directions.Name(direction)).Append(", ");
        moves.Add(direction);
        // The game's redo list: making the move a redo would make is that redo; any other ends it.
        if (undone.Count > 0 && undone[^1] == direction) undone.RemoveAt(undone.Count - 1);
        else undone.Clear();
        return Press(MOVE_KEYS[direction]);
    }

    private bool Refused(int direction)
    {
        log.Append("refused ").Append(Directions.Name(direction)).Append(", ");
        return Press(MOVE_KEYS[direction]);
    }

    private bool Undo()
    {
        log.Append("undo, ");
        UndoTo(moves.Count - 1);
        return Press(Key.Backspace);
    }

    private bool Redo()
    {
        log.Append("redo, ");
        if (undone.Count > 0)
        {
            moves.Add(undone[^1]);
            undone.RemoveAt(undone.Count - 1);
        }
        host.HoldKey(Key.LeftControl);
        host.PressKey(Key.Y);
        host.ReleaseKey(Key.LeftControl);
        return Rest();
    }

    private bool Restart()
    {
        log.Append("restart, ");
        UndoTo(0);
        return Press(Key.R);
    }

    /// <summary>
    /// A tap on a random piece's random tail segment: every piece goes back to before the move that
    /// laid it. The segment of the shot as the level opened is left alone: that rewind puts the piece
    /// back on its shooter until the next press fires it again, a moment the model has no state for.
    /// </summary>
    private bool TapSegment()
    {
        var pieces = Controller.players.Where(p => p.tailSegments.segments.Count > Opening(Controller.players.IndexOf(p))).ToList();
        if (pieces.Count == 0) return Undo();
        var piece = pieces[random.Next(pieces.Count)];
        int slot = Controller.players.IndexOf(piece);
        int index = random.Next(Opening(slot), piece.tailSegments.segments.Count);
        log.Append($"tap piece {slot} segment {index}, ");
        UndoTo(MoveThatLaid(slot, index));
        var point = Camera.Main.WorldToScreenPoint(piece.tailSegments.segments[index].Transform.Position);
        host.Click(new Vec2(point.X, point.Y));
        return Rest();
    }

    private bool Press(Key key)
    {
        host.PressKey(key);
        return Rest();
    }

    /// <summary>Still, and one frame more: a spare piece released by the last move takes its place under it on the next frame.</summary>
    private bool Rest()
    {
        bool still = host.RunUntil(() => Controller.isLevelTransitioning || !Controller.players.Exists(p => p.IsBusy), REST_FRAMES);
        host.RunFrame();
        return still;
    }

    private void UndoTo(int count)
    {
        while (moves.Count > Math.Max(count, 0))
        {
            undone.Add(moves[^1]);
            moves.RemoveAt(moves.Count - 1);
        }
    }

    /// <summary>
    /// The move in which a piece laid one of its tail segments: each move lays one segment for every
    /// piece that was on the board before it, and one more for a piece that was shot.
    /// </summary>
    private int MoveThatLaid(int slot, int segment)
    {
        int laid = Opening(slot);
        var state = model.Start;
        for (int m = 0; m < moves.Count; m++)
        {
            var next = model.Move(state, moves[m]);
            if (slot < state.Pieces.Count)
            {
                bool stepped = model.HexAt(next.Pieces[slot]) == model.HexAt(state.Pieces[slot]).Neighbour(moves[m]);
                laid += stepped ? 1 : 2;
                if (segment < laid) return m;
            }
            state = next;
        }
        return moves.Count;
    }

    /// <summary>The segments a piece laid as the level opened: the main piece's one if it started on a shooter that fired.</summary>
    private int Opening(int slot) => slot == 0 && model.Start.Covered != 0 ? 1 : 0;

    private ModelState Replay(int count)
    {
        var state = model.Start;
        for (int m = 0; m < count; m++) state = model.Move(state, moves[m]);
        return state;
    }

    /// <summary>The model refuses to play on where it meets a case the game does not handle; such moves are left out.</summary>
    private bool Supported(int direction)
    {
        try
        {
            model.Move(Replay(moves.Count), direction);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
