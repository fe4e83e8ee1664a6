/*
 * Plays small levels to their end and examines what solving sets off: the transition, the
 * completion sound and sparkles, the glyph left for the hub and the stored list of solved puzzles.
 * Tests that concern only the board load it through TestLevel, while those about the glyph or the
 * saved solves open the level over the hub. Leaving by the back button starts the same transition,
 * so the glyph and the sound are what tell a solve from an exit.
 */
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Play;

public sealed class LevelEndTests : SpecialsTest
{
    /// <summary>From the flower's centre: every hex once, in six moves.</summary>
    private static readonly int[] FLOWER_ROUTE = { 0, 2, 3, 4, 5, 0 };

    /// <summary>Two rows of three; a second piece starts below the first and every move takes both.</summary>
    private const string TWO_ROWS = "map\n@ . .\n . . .\nend";

    /// <summary>
    /// A piece covers its own hex plus one for each tail segment. The flower has seven hexes, so
    /// five moves cover 1 + 5 = 6 and the sixth completes it. With two pieces the covers add up:
    /// two moves give 2 × (1 + 2) = 6, the whole of the two rows.
    /// </summary>
    [Theory]
    [InlineData(FLOWER, 5, false, false)]
    [InlineData(FLOWER, 6, false, true)]
    [InlineData(TWO_ROWS, 1, true, false)]   // 2 + 2 of 6
    [InlineData(TWO_ROWS, 2, true, true)]    // 3 + 3 of 6
    public void TheLevelIsSolvedWhenPiecesAndTailsCoverAsManyHexesAsTheBoardHas(string text, int moves, bool twoPieces, bool solved)
    {
        TestLevel.Load(Host, text, twoPieces ? new[] { new HexCoord(1, -1) } : Array.Empty<HexCoord>());

        Move(twoPieces ? Enumerable.Repeat(0, moves).ToArray() : FLOWER_ROUTE.Take(moves).ToArray());

        Assert.Equal(solved, Controller.isLevelTransitioning);
        Assert.Equal(solved, SceneObject.Find("LevelCompleteAudio").GetComponent<AudioSource>().IsPlaying);
        // One sparkle is due on each piece and each tail segment, so the solved flower has 1 + 6 =
        // 7. They are counted as direct children of those objects.
        int sparkles = Controller.players.Sum(p => 1 + p.tailSegments.segments.Count);
        Assert.Equal(solved ? sparkles : 0, Controller.players.Sum(p =>
            p.Transform.Children.Count(c => c.SceneObject.Name == "levelCompleteEffect")
            + p.tailSegments.segments.Sum(s => s.Transform.Children.Count(c => c.SceneObject.Name == "levelCompleteEffect"))));
    }

    [Fact]
    public void OneHexLeftInAnOrdinaryLevelIsJustAMove()
    {
        TestLevel.Load(Host, "map\n@ . .\nend");
        // This covers two of the three hexes and leaves 2,0 open.
        Move(0);
        Assert.False(Controller.isLevelTransitioning);
    }

    [Fact]
    public void ASolvedLevelLeavesAGlyphOfItsBoardUnderTheHubsContainer()
    {
        OpenOverTheHub("map\n@ . .\nend");
        Move(0, 0);
        var player = Controller.players[0];
        var model = player.Transform.GetChild(0).SceneObject;

        var glyph = Glyphinator.instance.glyphToSpawn;
        Assert.Same(LevelManager.container.Transform, glyph.Transform.Parent);
        Assert.False(glyph.ActiveSelf);
        Assert.Equal(new Vec3(0f, 3.2f, 0f), glyph.Transform.Position);
        // The glyph's children follow this order, the piece's model first and then the tail from
        // its oldest segment, so copies and originals can be paired by index.
        var originals = new[] { model }.Concat(player.tailSegments.segments).ToList();
        Assert.Equal(originals.Count, glyph.Transform.ChildCount);
        for (int i = 0; i < originals.Count; i++)
        {
            var copy = glyph.Transform.GetChild(i);
            // World positions are compared: each copy hangs 4 above its original, although the
            // glyph itself sits at height 3.2.
            Assert.True(Vec3.Distance(originals[i].Transform.Position + new Vec3(0f, 4f, 0f), copy.Position) < 0.001f);
            Assert.True(Vec3.Distance(originals[i].Transform.LossyScale, copy.LossyScale) < 0.001f);
            // The glyph is inactive, so the search has to include inactive objects to find the
            // colliders.
            Assert.All(copy.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.Enabled));
        }
    }

    [Fact]
    public void LeavingByTheBackButtonMakesNoGlyphAndPlaysNoCompletion()
    {
        OpenOverTheHub("map\n@ . .\nend");
        var back = SceneObject.Find("backButton").GetComponent<RectTransform>().ScreenRect.Center;

        // The first click only arms the button; the second one leaves the level.
        Host.Click(back);
        Host.Click(back);

        Assert.True(Controller.isLevelTransitioning);
        Assert.Null(Glyphinator.instance.glyphToSpawn);
        Assert.False(SceneObject.Find("LevelCompleteAudio").GetComponent<AudioSource>().IsPlaying);
    }

    [Theory]
    [InlineData("", new[] { "Tiny" })]
    [InlineData("b,,c", new[] { "b", "", "c", "Tiny" })]   // the stored list is read back as it is, empty names too
    [InlineData("Tiny", new[] { "Tiny" })]                  // solved before: the hub is told it was left, and nothing is added
    public void TheExitReadsTheSavedSolvesAndAReSolveCountsAsLeft(string saved, string[] expected)
    {
        if (saved.Length > 0) Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, saved);
        OpenOverTheHub("map\n@ .\nend");
        // The list in memory is made to differ from the stored one, so the expected result can
        // only come from reading the preferences again.
        LevelManager.solvedPuzzles = new List<string> { "stale" };

        // The board has two hexes, so a single move solves it.
        Move(0);
        Assert.NotNull(Glyphinator.instance.glyphToSpawn);
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded("Tiny") == null, 300), "the hub never took the level back");

        Assert.Equal(expected, LevelManager.solvedPuzzles);
        Assert.Equal(string.Join(",", expected), Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.True(LevelManager.container.ActiveSelf);
    }
}
