/*
 * Strands a piece on a tiny map and follows the nudge, a ring on a tail segment with a line of
 * words, from hidden to shown and back to hidden. Waits are measured from
 * DeadEndNudge.DELAY_SECONDS.
 */
using Hextrail.Accessibility;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

public sealed class DeadEndNudgeTests : ComfortsTest
{
    /// <summary>Two moves east strand the piece: the hex below the start is left uncovered.</summary>
    private const string STRANDING = "map\n@ . .\n .\nend";

    /// <summary>
    /// Looked up on each use, so it is the one in the scene now loaded.
    /// </summary>
    private static DeadEndNudge Nudge => SceneObject.Find("deadEndNudge").GetComponent<DeadEndNudge>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeadEndIsNudgedTowardsTheTailAfterAWhileAndTheStepBackEndsIt(bool reducedMotion)
    {
        AccessibilitySettings.reducedMotion = reducedMotion;
        var level = TestLevel.Load(Host, STRANDING);
        var words = SceneObject.Find("deadEndWords").GetComponent<Label>();
        // The text is set from the start; the colour's alpha tells whether it shows.
        Assert.Equal(DeadEndNudge.TEXT, words.Text);

        // With moves left, resting says nothing.
        Host.RunSeconds(DeadEndNudge.DELAY_SECONDS + 1f);
        Assert.Null(Nudge.MarkedSegment);

        Press(Key.D);
        Press(Key.D);
        Host.RunSeconds(DeadEndNudge.DELAY_SECONDS - 0.2f);
        Assert.Null(Nudge.MarkedSegment);
        Assert.Equal(0f, words.Color.A);

        // This passes the delay by about 0.8 s, enough for the words to reach full alpha.
        Host.RunSeconds(1f);
        var newest = level.Player.tailSegments.segments[^1];
        Assert.Same(newest, Nudge.MarkedSegment);
        Assert.Equal(1f, words.Color.A);
        Assert.True(Nudge.ring.Enabled);
        Assert.Equal(HexOf(newest), HexOf(Nudge.ring.SceneObject));
        // Sixty frames of a pulsing ring give several alphas; with reduced motion the ring is
        // steady and the set holds one.
        var alphas = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            Host.RunFrame();
            alphas.Add(Nudge.ring.Material.Color.A);
        }
        Assert.Equal(reducedMotion, alphas.Count == 1);

        // Back on 1,0 the piece has moves again, so the nudge must go.
        Tap(newest);
        Host.RunSeconds(1f);
        Assert.Null(Nudge.MarkedSegment);
        Assert.False(Nudge.ring.Enabled);
        Assert.Equal(0f, words.Color.A);
    }
}
