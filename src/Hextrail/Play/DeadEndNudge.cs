using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Play;

/// <summary>
/// A calm way out of a dead end: when the board at rest has no move left and is not covered, after
/// <see cref="DELAY_SECONDS"/> the words "Tap your trail to step back" fade in and a soft ring marks
/// the main piece's newest tail segment, whose tap steps back one turn. Whatever changes the board
/// takes them away.
/// </summary>
public sealed class DeadEndNudge : Behaviour
{
    public const string TEXT = "Tap your trail to step back";
    public const float DELAY_SECONDS = 2f;

    private const float FADE_SECONDS = 0.5f;
    private const float PULSE_SECONDS = 1.8f;
    private const float RING_ALPHA = 0.85f;

    /// <summary>The ring floats just over the segment it marks, as the hint's does.</summary>
    private const float RING_LIFT = 0.01f;

    public Label words;
    public MeshRenderer ring;

    private bool wasOpen;
    private bool deadEnd;
    private float restingSince;
    private float shownFor;

    /// <summary>The ring shows where to tap; null while there is no nudge.</summary>
    public SceneObject MarkedSegment { get; private set; }

    protected override void OnFrame()
    {
        bool open = Controller.IsInputOpen && !Controller.autoSolve && Controller.players.Count > 0;
        // The board changes only while input is closed, so it is judged once each time it comes to rest.
        if (open && !wasOpen)
        {
            restingSince = Time.Now;
            deadEnd = NoMoveLeft() && NewestTurnSegment() != null;
        }
        wasOpen = open;

        bool nudge = open && deadEnd && Time.Now >= restingSince + DELAY_SECONDS;
        MarkedSegment = nudge ? NewestTurnSegment() : null;
        words.Color = words.Color.WithAlpha(AlphaFade.Towards(words.Color.A, nudge ? 1f : 0f, FADE_SECONDS));
        ShowRing();
    }

    private void ShowRing()
    {
        ring.Enabled = MarkedSegment != null;
        if (MarkedSegment == null)
        {
            shownFor = 0f;
            return;
        }
        shownFor += Time.DeltaTime;
        var at = MarkedSegment.Transform.Position;
        ring.Transform.Position = new Vec3(at.X, HexUtilities.TAIL_HEIGHT + RING_LIFT, at.Z);
        // It breathes slowly; with reduced motion it only fades in.
        float breath = AccessibilitySettings.reducedMotion ? 1f : 0.8f + 0.2f * MathF.Cos(shownFor * MathF.Tau / PULSE_SECONDS);
        float fadeIn = MathF.Min(1f, shownFor / FADE_SECONDS);
        ring.Material.Color = ring.Material.Color.WithAlpha(RING_ALPHA * breath * fadeIn);
    }

    /// <summary>No direction that every piece may take.</summary>
    private static bool NoMoveLeft()
    {
        var legal = Controller.GetValidAdjacentHexes();
        for (int d = 0; d < 6; d++)
        {
            bool everyPiece = true;
            foreach (var (_, flags) in legal) everyPiece &= flags[d];
            if (everyPiece) return false;
        }
        return true;
    }

    /// <summary>The main piece's newest segment laid by a turn (an opening shot's is none), or null at the start.</summary>
    private static SceneObject NewestTurnSegment()
    {
        var tail = Controller.players[0].tailSegments.segments;
        return tail.Count > TurnHistory.OpeningSegments(tail) ? tail[^1] : null;
    }
}
