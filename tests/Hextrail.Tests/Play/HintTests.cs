/*
 * Asks for hints with the H key in the running game and checks them against MoveModel, which is
 * built from the same level definition. FollowHints plays hinted moves until the level is left and
 * returns them, so that the route can be judged by its length or by ModelSearch. Other cases cover
 * a dead end, where the hint marks a segment to tap, and a board too large for the model.
 */
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Play;

public sealed class HintTests : ComfortsTest
{
    private const string MOVE_MARKER = "moveHintMarker";
    private const string TAP_MARKER = "tapHintMarker";

    public static TheoryData<string> Puzzles()
    {
        var data = new TheoryData<string>();
        foreach (string name in PlayOrder.Load()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void FollowingHintsAloneSolvesThePuzzleByAShortestRoute(string name)
    {
        var level = LevelParser.Load(Path.Combine(LevelFiles.Folder, name + LevelParser.EXTENSION));
        var model = new MoveModel(level);
        LevelLibrary.Register(level);
        DirectLevel.Open(name);
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 600), $"{name} never opened");

        // A move covers at least one new hex, so a route can never need more moves than the level
        // has hexes.
        var moves = FollowHints(level.Hexes.Count);

        // Null means that the model found nothing wrong with the route.
        Assert.Null(ModelSearch.CheckRoute(model, moves));
        Assert.Equal(ModelSearch.Measure(model).Shortest.Count, moves.Count);
    }

    [Fact]
    public void WhereWinsDifferInLengthTheHintsTakeAShortest()
    {
        // Releasing the spare piece at once wins in three moves; the first winning move by direction, south-west, takes four.
        TestLevel.Load(Host, "map\nm @ n\n . . .\nend\nmultiplier m n");

        Assert.Equal(3, FollowHints(6).Count);
    }

    [Fact]
    public void FromADeadEndTheHintMarksTheSegmentWhoseTapRewindsToTheLastWinnablePosition()
    {
        var level = LevelParser.Load(Path.Combine(LevelFiles.Folder, "Ribbon" + LevelParser.EXTENSION));
        var advisor = new ModelRouteAdvisor(new MoveModel(level));
        // A winnable first move, then a second one after which the puzzle is lost.
        int first = advisor.NextMove([]).Value;
        // PiecesAfter is not null where the move can be made, and NextMove is null where no win is
        // left; the first direction that meets both is the losing move.
        int second = Enumerable.Range(0, 6).First(d => advisor.PiecesAfter([first, d]) != null && advisor.NextMove([first, d]) == null);
        LevelLibrary.Register(level);
        Scenes.LoadSingle(level.Name);
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 300));
        Press(MoveKeys.For(first));
        Press(MoveKeys.For(second));
        var main = Controller.players[0];
        // Segment 0 was laid by the first move and segment 1 by the second, so tapping segment 1
        // takes back just the losing move.
        var wanted = main.tailSegments.segments[1];

        Host.PressKey(Key.H);

        Assert.Same(wanted, Keys.hint.Current.TapSegment);
        Assert.Null(Keys.hint.Current.Direction);
        Assert.Equal(new[] { HexOf(wanted) }, Markers(TAP_MARKER).Select(HexOf));
        // Checked 0.1 s before and 0.1 s after the marker's time runs out.
        Host.RunSeconds(Hint.SHOW_SECONDS - 0.1f);
        Assert.Single(Markers(TAP_MARKER));
        Host.RunSeconds(0.2f);
        Assert.Empty(Markers(TAP_MARKER));

        Tap(wanted);
        Host.PressKey(Key.H);
        // The board is back to the first move alone, so the hint must be the advisor's next move
        // from there.
        Assert.Equal(advisor.NextMove([first]), Keys.hint.Current.Direction);
    }

    [Fact]
    public void ABoardTheModelCannotReadGetsNoHint()
    {
        // More hexes than the model handles.
        TestLevel.Load(Host, "map\n@" + string.Concat(Enumerable.Repeat(" .", MoveModel.MAX_HEXES)) + "\nend");

        Host.PressKey(Key.H);
        // The move between the two requests shows that keys still work on such a board.
        Press(Key.D);
        Host.PressKey(Key.H);

        Assert.Null(Keys.hint.Current);
        Assert.Empty(Markers(MOVE_MARKER));
        Assert.Single(Controller.players[0].tailSegments.segments);
    }

    /// <summary>
    /// Asks for a hint and makes its move with its key, until the level is left: each hint marks the
    /// hex every piece is to land on, and each hinted move is taken. The moves made, in order.
    /// </summary>
    private List<int> FollowHints(int limit)
    {
        var moves = new List<int>();
        while (!Controller.isLevelTransitioning)
        {
            Host.PressKey(Key.H);
            Assert.True(Keys.hint.Current?.Direction is not null, $"no move hinted after {Directions.Route(moves)}");
            int d = Keys.hint.Current.Direction.Value;
            // Worked out before the move key is pressed, while the pieces still stand on their old
            // hexes. As sets, the order of the markers does not matter.
            var targets = Controller.players.Select(p => HexOf(p).Neighbour(d)).ToHashSet();
            Assert.Equal(targets, Markers(MOVE_MARKER).Select(HexOf).ToHashSet());
            int covered = Covered();

            Host.PressKey(MoveKeys.For(d));
            // The winning move starts the exit, so the wait ends on that as well as on the pieces
            // coming to rest.
            Assert.True(Host.RunUntil(() => Controller.isLevelTransitioning || !Controller.players.Exists(p => p.IsBusy), 3000));
            // A refused move covers nothing new. Once the level is being left the count no longer
            // matters.
            Assert.True(Covered() > covered || Controller.isLevelTransitioning, $"the hinted {Directions.Name(d)} was refused");
            moves.Add(d);
            Assert.True(moves.Count <= limit, "hints never came to an end");
        }
        return moves;
    }

    /// <summary>
    /// Destroyed markers are left out, so the list holds those still on the board.
    /// </summary>
    private static List<SceneObject> Markers(string name) =>
        Scenes.ActiveScene.Roots.Where(r => r.Name == name && !r.IsDestroyed).ToList();

    /// <summary>
    /// The segments and the hex under the piece itself: a piece that has moved once counts 2.
    /// </summary>
    private static int Covered() => Controller.players.Sum(p => p.tailSegments.segments.Count + 1);
}
