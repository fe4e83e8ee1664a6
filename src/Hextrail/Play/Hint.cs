using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play;

/// <summary>What a hint shows: the next move of a shortest win, or the tail segment to tap when no win is left.</summary>
public sealed record HintAdvice(int? Direction, SceneObject TapSegment);

/// <summary>
/// The hint: from the board as it stands, the move model's shortest win gives the next move, shown
/// for a moment by a glowing marker on the hex each piece would land on. From a position that can
/// no longer be won it marks instead the main piece's tail segment whose tap rewinds to the latest
/// position that still can. A level the model cannot read gets no hint.
/// </summary>
public sealed class Hint : Behaviour
{
    public const float SHOW_SECONDS = 1.5f;

    /// <summary>Markers float just over what they mark: a tail segment lies at tail height, a bare hex below it.</summary>
    private const float MARKER_LIFT = 0.01f;

    public SceneObject moveMarkerTemplate;
    public SceneObject tapMarkerTemplate;
    public AudioSource chime;

    /// <summary>Builds the advisor at the first hint, so a level costs the model nothing until then; null when the model cannot read the level.</summary>
    public Func<IRouteAdvisor> advisorSource;

    private readonly List<SceneObject> shown = new();
    private IRouteAdvisor advisor;
    private bool advisorAsked;

    /// <summary>The advice of the latest hint; null before the first, or when the model had none.</summary>
    public HintAdvice Current { get; private set; }

    /// <summary>Works out the advice for the board at rest, from a history brought up to date with it, and shows it; a busy board gets none.</summary>
    public void Show(TurnHistory history)
    {
        if (!Controller.IsInputOpen) return;
        Current = Advise(history);
        if (Current == null) return;

        // A new hint replaces the one still showing.
        foreach (var old in shown) SceneObject.Destroy(old);
        shown.Clear();

        chime?.PlayOneShot(chime.Clip);
        if (Current.Direction is int d)
        {
            foreach (var player in Controller.players)
                Mark(moveMarkerTemplate, player.resetTilePosition + HexUtilities.movementDeltas[d]);
        }
        else
        {
            Mark(tapMarkerTemplate, Current.TapSegment.Transform.Position);
        }
    }

    private HintAdvice Advise(TurnHistory history)
    {
        if (!advisorAsked)
        {
            advisorAsked = true;
            advisor = advisorSource?.Invoke();
        }
        if (advisor == null) return null;

        var moves = history.Moves;
        var pieces = advisor.PiecesAfter(moves);
        // The model must see the board the player sees, or its advice would mislead.
        if (pieces == null || !pieces.SequenceEqual(Controller.players.Select(p => HexCoord.FromWorld(p.Transform.Position)))) return null;
        if (advisor.NextMove(moves) is int next) return new HintAdvice(next, null);

        var tail = Controller.players[0].tailSegments.segments;
        for (int turn = moves.Count - 1; turn >= 0; turn--)
        {
            if (advisor.NextMove(moves.Take(turn).ToList()) != null) return new HintAdvice(null, tail[history.Turns[turn].Start]);
        }
        return null;
    }

    private void Mark(SceneObject template, Vec3 at)
    {
        var marker = SceneObject.Instantiate(template, new Vec3(at.X, HexUtilities.TAIL_HEIGHT + MARKER_LIFT, at.Z), Quat.Identity);
        SceneObject.Destroy(marker, SHOW_SECONDS);
        shown.Add(marker);
    }
}
