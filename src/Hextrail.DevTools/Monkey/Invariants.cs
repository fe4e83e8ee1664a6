using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// What must hold after every frame, whatever the input: no engine warning or error; a piece at
/// rest stands on the lattice at its height, turned by whole sixths; no two pieces or laid tail
/// segments share a hex; the pieces never cover more hexes than the board has; the flags that
/// close input come back within a bound; at every rest of a level the board is the move model's
/// after the turns made; at every rest of the hub a puzzle can be played, the console's panel is in
/// exactly when the hub says the console is open, and a click inside the expanded board's outline
/// leaves it expanded; and the engine holds no more objects when the hub is back at rest after a
/// level than it did after the first one.
/// </summary>
internal sealed class Invariants
{
    /// <summary>The longest a level may fade or wait to leave: the final level's ending is about 11 s and then waits for a click.</summary>
    public const float LEVEL_TRANSITION_BOUND = 30f;

    /// <summary>The longest a piece may stay busy: a rewind over the longest tail takes a few seconds.</summary>
    public const float BUSY_BOUND = 30f;

    /// <summary>The longest the hub may ignore clicks: the unlock sequence with the glyph flight and the new page takes about 6 s.</summary>
    public const float HUB_INPUT_BOUND = 30f;

    /// <summary>The longest the journal's text writer may run: the longest page reveals in well under this.</summary>
    public const float TEXT_WRITER_BOUND = 60f;

    private const float POSITION_TOLERANCE = 0.002f;
    private const float ANGLE_TOLERANCE = 0.05f;

    private readonly StuckWatch levelTransition = new("Controller.isLevelTransitioning", LEVEL_TRANSITION_BOUND);
    private readonly StuckWatch flipping = new("a piece's isFlipping", BUSY_BOUND);
    private readonly StuckWatch rewinding = new("a piece's isRewinding", BUSY_BOUND);
    private readonly StuckWatch shooting = new("a piece's isShooting", BUSY_BOUND);
    private readonly StuckWatch hubInput = new("LevelManager.inputEnabled off", HUB_INPUT_BOUND);
    private readonly StuckWatch textWriter = new("TextWriter.isActive", TEXT_WRITER_BOUND);
    private readonly CensusWatch census = new();
    private readonly RuleWatch rules = new();
    private readonly HubWatch hub = new();
    private readonly HashSet<HexCoord> taken = new();
    private string logged;

    public Invariants() => Log.Written += OnLog;

    /// <summary>Stops listening to the log.</summary>
    public void Detach() => Log.Written -= OnLog;

    /// <summary>The first rule the last frame broke, or null.</summary>
    public string Check()
    {
        if (logged != null) return logged;
        if (GameView.InLevel && (Coverage() ?? Flags() ?? rules.Observe()) is { } inLevel) return inLevel;
        if (!GameView.InLevel) ResetLevelWatches();
        if (textWriter.Observe(Journal.TextWriter.isActive) is { } writer) return writer;
        var hubUp = hubInput.Observe(GameView.HubAlone && !LevelManager.inputEnabled);
        return hubUp ?? hub.Observe() ?? census.Observe();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level != LogLevel.Info) logged ??= $"engine {level.ToString().ToLowerInvariant()}: {text}";
    }

    // ---- the board ----

    private static string Coverage()
    {
        int covered = GameView.Covered;
        if (covered > Controller.levelHexCount) return $"pieces and tails cover {covered} hexes of a board of {Controller.levelHexCount}";
        return null;
    }

    private string Flags()
    {
        var players = Controller.players;
        return levelTransition.Observe(Controller.isLevelTransitioning)
            ?? flipping.Observe(players.Exists(p => p.isFlipping))
            ?? rewinding.Observe(players.Exists(p => p.isRewinding))
            ?? shooting.Observe(players.Exists(p => p.isShooting))
            ?? Places();
    }

    /// <summary>Poses and hexes: checked when the board takes input and no gesture holds a piece tilted.</summary>
    private string Places()
    {
        taken.Clear();
        foreach (var piece in Controller.players)
            foreach (var segment in piece.tailSegments.segments)
                if (!taken.Add(HexCoord.FromWorld(segment.Transform.Position)))
                    return $"two tail segments on hex {HexCoord.FromWorld(segment.Transform.Position)}";
        if (!Controller.IsInputOpen || Input.PointerHeld) return null;
        foreach (var piece in Controller.players)
        {
            if (!piece.SceneObject.ActiveInHierarchy) continue;
            var position = piece.Transform.Position;
            if (Pose(piece) is { } bad) return bad;
            if (!taken.Add(HexCoord.FromWorld(position))) return $"piece \"{piece.SceneObject.Name}\" shares hex {HexCoord.FromWorld(position)} with a piece or a tail segment";
        }
        return null;
    }

    private static string Pose(Player piece)
    {
        var p = piece.Transform.Position;
        var e = piece.Transform.EulerAngles;
        bool onLattice = OffBy(p.X, HexCoord.HALF_WIDTH) < POSITION_TOLERANCE && OffBy(p.Z, 0.5f) < POSITION_TOLERANCE
            && MathF.Abs(p.Y - HexUtilities.PLAYER_HEIGHT) < POSITION_TOLERANCE;
        if (!onLattice) return $"piece \"{piece.SceneObject.Name}\" rests off the lattice at {p}";
        if (OffBy(e.X, 60f) > ANGLE_TOLERANCE || OffBy(e.Y, 60f) > ANGLE_TOLERANCE || OffBy(e.Z, 60f) > ANGLE_TOLERANCE)
            return $"piece \"{piece.SceneObject.Name}\" rests turned by {e}, not by multiples of 60 degrees";
        return null;
    }

    /// <summary>How far a value lies from the nearest multiple of a step.</summary>
    private static float OffBy(float value, float step)
    {
        float rest = MathF.Abs(value) % step;
        return MathF.Min(rest, step - rest);
    }

    private void ResetLevelWatches()
    {
        levelTransition.Observe(false);
        flipping.Observe(false);
        rewinding.Observe(false);
        shooting.Observe(false);
    }
}
