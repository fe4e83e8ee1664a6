/*
 * Plays small text levels in which one or two hexes carry a multiplier and checks how landing
 * there puts spare pieces into play and how rewinding takes them out. Each test loads a level
 * first, then acts through Move and Tap, which return only once the pieces are still, so
 * assertions see a settled board. Results are read from shared static state: Controller.players,
 * where index 0 is the main piece and index 1 a released spare, and Multiplier.instance.
 */
using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Specials.Multipliers;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials.Multipliers;

public sealed class MultiplierTests : SpecialsTest
{
    /// <summary>The piece starts west of the multiplier m at 1,0; the other entry n waits below it, at 1,-1.</summary>
    private const string TWO_ENTRIES = "map\n@ m . . .\n n . . . .\nend\nmultiplier m n";

    private static readonly HexCoord M = new(1, 0);
    private static readonly HexCoord N = new(1, -1);

    /// <summary>
    /// The query is lazy, so each use reads the multipliers of the level loaded at that moment. The
    /// component is looked up through the children of each entry.
    /// </summary>
    private static IEnumerable<ParticleEffect> ActivationParticles() =>
        Multiplier.instance.multipliers.Select(e => e.GetComponentInChildren<Multiplier>().activationParticles);

    [Theory]
    [InlineData(TWO_ENTRIES, false, 2)]                                        // the other entry releases its spare piece
    [InlineData("map\n@ m . .\n . . . .\nend\nmultiplier m", false, 1)]       // a lone multiplier is occupied by the piece on it
    [InlineData(TWO_ENTRIES, true, 2)]                                         // both hexes taken by the move: nothing released
    public void APieceLandingOnAMultiplierSoundsAndSparklesAndFreeEntriesRelease(string text, bool secondPieceOnN, int piecesAfter)
    {
        // The extra piece starts at 0,-1, west of n, so the same eastward move that puts the main
        // piece on m puts it on n. The map text has no hex there, hence the appended line. The
        // count is 2 before and after.
        var extra = secondPieceOnN ? new[] { new HexCoord(0, -1) } : Array.Empty<HexCoord>();
        if (secondPieceOnN) text += "\nhex 0,-1";
        TestLevel.Load(Host, text, extra);

        Move(0);

        Assert.Equal(piecesAfter, Controller.players.Count);
        Assert.All(ActivationParticles(), p => Assert.True(p.IsPlaying));
        Assert.Same(Multiplier.instance.multipliers[^1].GetComponent<AudioSource>(), Multiplier.instance.audioSource);
        Assert.True(Multiplier.instance.audioSource.IsPlaying);
        Assert.True(Controller.players[0].camShake.shaking);
        Assert.All(Controller.players, p => Assert.True(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AReleasedPieceMovesInStepAndCountsForTheWin()
    {
        var level = TestLevel.Load(Host, TWO_ENTRIES);
        Move(0);
        var spare = Controller.players[1];
        Assert.Equal("piece3", spare.SceneObject.Name);
        Assert.Equal(N, HexOf(spare));
        Assert.Empty(spare.tailSegments.segments);

        Move(0);

        // Both pieces took the one step east: 1,0 to 2,0 and 1,-1 to 2,-1. The spare's tail begins
        // at its release hex, and the segment under the piece is kept apart from that list.
        Assert.Equal((new HexCoord(2, 0), new HexCoord(2, -1)), (HexOf(level.Player), HexOf(spare)));
        Assert.Equal(new[] { N }, TailOf(spare));
        Assert.Equal(N.Neighbour(0), HexOf(spare.tailSegments.segmentBeneathPlayer));
    }

    [Fact]
    public void AReleaseThatCoversTheLastHexEndsTheLevel()
    {
        // Three hexes in all: the move covers the second and the released spare the third, so one
        // move wins.
        TestLevel.Load(Host, "map\n@ m\n n\nend\nmultiplier m n");
        Move(0);
        Assert.True(Controller.isLevelTransitioning);
    }

    [Fact]
    public void RewindingPastTheReleaseTakesTheSparePieceOffSilentlyAndItCanComeBack()
    {
        var level = TestLevel.Load(Host, TWO_ENTRIES);
        Move(0, 0);
        var spare = Controller.players[1];
        // Created after the moves and before the tap: constructing the counter silences the other
        // sources and drains what is playing, so only sounds of the rewind are counted.
        var count = new SoundCounter(Multiplier.instance.audioSource);
        Multiplier.instance.deactivationSFX = count.Clip;

        // The first segment lies on 0,0, two steps back, so this one tap rewinds past the release.
        Tap(level.Player.tailSegments.segments[0]);

        Assert.Equal(new[] { level.Player }, Controller.players);
        Assert.False(spare.SceneObject.ActiveSelf);
        Assert.False(spare.isRewinding);
        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        Assert.Empty(spare.tailSegments.segments);
        Assert.True(SceneObject.Find("multiplier 1,-1").GetComponentInChildren<Multiplier>().deactivationParticles.IsPlaying);
        // Heard once, for the piece that stepped back off m; the spare piece vanishes without it.
        Assert.Equal(1, count.Take());

        Move(0);
        Assert.Equal(2, Controller.players.Count);
        Assert.True(spare.SceneObject.ActiveSelf);
        Assert.Equal(N, HexOf(spare));
    }
}
