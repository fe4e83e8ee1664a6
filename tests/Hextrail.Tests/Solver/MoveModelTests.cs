using Hextrail.Board;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Solver;

public sealed class MoveModelTests
{
    /// <summary>Two catchers in the shooter's line; the nearer one can be covered first by going round over x and y.</summary>
    private const string FERRY = "map\n x y\n@ s a b\nend\nshooter s e\ncatcher a b";

    /// <summary>Stepping east onto m releases the spare piece on n, which then walks the lower row in step.</summary>
    private const string TWO_ROWS = "map\n@ m s .\n n y k\nend\nmultiplier m n\nshooter s sw\ncatcher y";

    [Theory]
    [InlineData("map\n@ . .\nend", "", "e")]
    [InlineData("map\n . a\n. @ .\n . .\nend\nwall a sw", "", "e nw w sw se")]
    [InlineData("map\n . .\n. @ .\n . .\nend", "e", "nw sw")]
    [InlineData(FERRY, "ne e se w", "")]
    [InlineData("map\n@ a s\n . .\nend\nshooter s w\ncatcher a", "e", "se sw")]
    [InlineData(TWO_ROWS, "e", "")]
    public void AllowedDirectionsFollowWallsTailsTheBoardsEdgeAndCatchers(string level, string route, string allowed)
    {
        var (model, state) = Play(level, route);
        var expected = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Direction).ToHashSet();
        Assert.Equal(expected, Enumerable.Range(0, 6).Where(d => model.IsAllowed(state, d)).ToHashSet());
    }

    [Fact]
    public void AShotGoesToTheNearestCatcherThatIsStillFree()
    {
        var (model, first) = Play(FERRY, "e");
        Assert.Equal(new HexCoord(2, -1), model.HexAt(first.Pieces[0]));

        var (_, roundabout) = Play(FERRY, "ne e se w");
        Assert.Equal(new HexCoord(3, -1), model.HexAt(roundabout.Pieces[0]));
        Assert.True(model.IsSolved(roundabout), "the shooter's hex is covered by the segment the shot leaves");
    }

    [Fact]
    public void AMultiplierReleasesEverySpareWhoseHexIsFreeAndTheyMoveInStep()
    {
        var (model, released) = Play("map\n@ m . .\n n . o .\nend\nmultiplier m n o", "e");
        Assert.Equal(new[] { new HexCoord(1, 0), new HexCoord(1, -1), new HexCoord(3, -1) }, released.Pieces.Select(model.HexAt));
        Assert.Equal(0b110, released.Released);

        var next = model.Move(released, Direction("e"));
        Assert.Equal(new[] { new HexCoord(2, 0), new HexCoord(2, -1), new HexCoord(4, -1) }, next.Pieces.Select(model.HexAt));
    }

    [Fact]
    public void TwoPiecesMayNotBothEndUpBoundForOneCatcher()
    {
        var (model, state) = Play(TWO_ROWS, "e");
        Assert.Equal(2, state.Pieces.Count);
        // Each piece alone could step east; together the upper one would be shot onto the hex the lower one enters.
        var alone = Play(TWO_ROWS.Replace("multiplier m n", "multiplier m"), "e");
        Assert.True(alone.model.IsAllowed(alone.state, 0));
        Assert.False(model.IsAllowed(state, 0));
    }

    [Fact]
    public void PickingUpAStickersWallsOpensThePassageTheyBlocked()
    {
        const string BURR = "map\n   a\n. b . .\n @ . .\nend\nsticker a wall b w";
        var (model, onSticker) = Play(BURR, "e e ne w nw");
        Assert.Equal(new[] { new WallEdge(new HexCoord(-1, -1), 0) }, model.StickerWallsNow(onSticker));

        var below = model.Move(onSticker, Direction("sw"));
        Assert.True(model.IsAllowed(below, Direction("w")));
        Assert.Null(ModelSearch.CheckRoute(model, Route("e e ne w nw sw w")));
    }

    [Fact]
    public void ACarriedWallBehindThePieceComesRoundToTheFront()
    {
        var (model, carried) = Play("map\n s . . .\n@ . . .\nend\nsticker s wall s w", "ne e");
        Assert.False(model.IsAllowed(carried, Direction("e")));
        Assert.True(model.IsAllowed(carried, Direction("se")));
    }

    /// <summary>The one win steps onto the sticker from below, where its wall, now carried, still shuts the way north-west.</summary>
    private const string CORNER = "map\n. .\n s .\n. @\nend\nsticker s wall s ";

    [Theory]
    [InlineData(CORNER + "nw", true)]
    // The win by north-west first never meets a refusal, though the other win does.
    [InlineData(CORNER + "e", false)]
    // Along a row the carried wall turns between the piece's upper sides, and faces nothing but the board's edge.
    [InlineData("map\n@ s . .\nend\nsticker s wall s ne", false)]
    [InlineData("map\n@ . . . .\n .\nend", false)]
    public void CarriedWallsBlockWhenEveryWinMeetsAMoveOnlyTheyRefuse(string level, bool block)
    {
        Assert.Equal(block, ModelSearch.Measure(Model(level)).CarriedWallsBlock);
    }

    [Fact]
    public void TheSearchCountsRoutesDeadEndsAndTheGamesOwnSolversSteps()
    {
        // East along the row strands the hex below the start's neighbour; the way round starts south-east.
        var model = Model("map\n@ . . . .\n .\nend");
        var measures = ModelSearch.Measure(model);

        Assert.Equal("se ne e e e", Directions.Route(measures.Shortest));
        Assert.Equal(1, measures.Solutions);
        Assert.Equal(2, measures.DeadEnds);
        Assert.Equal((2, 1), (measures.FirstMoves, measures.GoodFirstMoves));
        Assert.Equal(0.5, measures.WinChance);
        // East first: four moves along the row and three rewinds, the step below and its rewind, one more
        // rewind to the start, then the five winning moves.
        Assert.Equal(4 + 3 + 2 + 1 + 5, measures.AutoSolveSteps);
        Assert.Equal(measures.Shortest, ModelSearch.AutoSolveRoute(model));
    }

    [Theory]
    [InlineData("e", "after all 1 moves 4 hexes are still uncovered")]
    [InlineData("se ne w", "move 3 (w) is not allowed there")]
    [InlineData("se ne e e e e", "the level is already won before move 6")]
    public void ARouteThatDoesNotWinSaysWhy(string route, string problem)
    {
        Assert.Equal(problem, ModelSearch.CheckRoute(Model("map\n@ . . . .\n .\nend"), Route(route)));
    }

    private static MoveModel Model(string level) => new(LevelParser.Parse("Fixture.level", level));

    private static (MoveModel model, ModelState state) Play(string level, string route)
    {
        var model = Model(level);
        var state = model.Start;
        foreach (int d in Route(route))
        {
            Assert.True(model.IsAllowed(state, d), $"{Directions.Name(d)} should be allowed on the way");
            state = model.Move(state, d);
        }
        return (model, state);
    }

    private static List<int> Route(string route) => route.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Direction).ToList();

    private static int Direction(string name) => Directions.TryParse(name, out int d) ? d : throw new ArgumentException(name);
}
