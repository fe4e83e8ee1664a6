/*
 * Levels are reached in two ways: ShippedFiles lists every level file in the folder, and Puzzles
 * lists only the names in the play order. Tests of the rules parse a level and hand it to
 * ModelSearch through a MoveModel, with no scene involved. Tests of the game register the level,
 * open it over the hub and run the host, then compare what the scene or the log holds with the
 * file or the model.
 */
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;
using Hextrail.Specials.Shooters;
using Hextrail.Tests.Solver;

namespace Hextrail.Tests.Level;

/// <summary>
/// The level check: every shipped level reads, builds the scene its file describes, and every
/// puzzle of the play order is proven solvable by the move model and won by its stored solution,
/// in the model and in the running game. A level that stops being solvable fails here by name.
/// </summary>
public sealed class ShippedLevelTests : GameTest
{
    /// <summary>
    /// Takes in every level file, whether or not the play order names it. Ordinal sorting keeps the
    /// case order the same on every machine, and the extension is dropped because PathOf adds it
    /// again.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(LevelFiles.Folder, "*" + LevelParser.EXTENSION).Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    public static TheoryData<string> Puzzles()
    {
        var data = new TheoryData<string>();
        foreach (string name in PlayOrder.Load()) data.Add(name);
        return data;
    }

    [Fact]
    public void ThePlayOrderNamesThirtySevenPuzzlesIntroFirstEachWithItsFile()
    {
        // The lines are read straight from the file, blank ones skipped, so the count and the
        // check for duplicates apply to what is written there.
        var names = File.ReadAllLines(PlayOrder.FilePath).Where(l => l.Trim().Length > 0).ToList();

        Assert.Equal(37, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal("Intro", names[0]);
        Assert.All(names, n => Assert.True(File.Exists(PathOf(n)), $"{n} has no level file"));
    }

    [Fact]
    public void DifficultyRisesThroughThePlayOrderWithGentleDips()
    {
        // A puzzle may be easier than the hardest one so far by less than this. After a 10.0, a
        // 7.5 passes and a 7.0 fails.
        const double GENTLE_DIP = 3.0;
        double hardest = 0;
        foreach (string name in PlayOrder.Load())
        {
            double difficulty = ModelSearch.Measure(new MoveModel(LevelParser.Load(PathOf(name)))).Difficulty;
            Assert.True(difficulty > hardest - GENTLE_DIP, $"{name} ({difficulty:0.0}) is far easier than a level before it ({hardest:0.0})");
            // The comparison is with the highest value so far, not the previous puzzle, so small
            // dips cannot add up to a long slide: after 10 and 8, a 6 still fails.
            hardest = Math.Max(hardest, difficulty);
        }
        // The last puzzle has to reach the maximum itself. Exact equality works because the same
        // level is measured again in the same way.
        Assert.Equal(hardest, ModelSearch.Measure(new MoveModel(LevelParser.Load(PathOf(PlayOrder.Load()[^1])))).Difficulty);
    }

    [Fact]
    public void MostStickerLevelsCannotBeWonWithoutACarriedWallInTheWay()
    {
        var stickerLevels = PlayOrder.Load().Select(n => LevelParser.Load(PathOf(n))).Where(l => l.Stickers.Count > 0).ToList();
        var blocked = stickerLevels.Where(l => ModelSearch.Measure(new MoveModel(l)).CarriedWallsBlock).Select(l => l.Name).ToList();

        // The bar is a fixed count of five, and the message lists the levels that do meet it.
        Assert.True(blocked.Count >= 5, $"of {stickerLevels.Count} sticker levels only these need a carried wall in the way: {string.Join(", ", blocked)}");
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryLevelBuildsTheBoardItsFileDescribes(string name)
    {
        var level = LevelParser.Load(PathOf(name));
        OpenOverTheHub(level);
        // The piece's position and the probes are read only after the opening transition is over
        // and a piece is registered.
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 600), $"{name} never opened for input");

        Assert.Equal(level.Hexes.Count, Controller.levelHexCount);
        Assert.Equal(level.Start, HexCoord.FromWorld(Controller.players[0].Transform.Position));
        // A set makes it quick to pick out the neighbours off the board, so that every hex
        // bordering it, gaps included, is checked for stray tiles.
        var board = level.Hexes.ToHashSet();
        foreach (var hex in level.Hexes)
        {
            Assert.True(Player.IsTileAtLocation(At(hex)), $"{name}: nothing to stand on at {hex}");
            foreach (var off in Enumerable.Range(0, 6).Select(hex.Neighbour).Where(h => !board.Contains(h)))
                Assert.False(Player.IsTileAtLocation(At(off)), $"{name}: something to stand on off the board at {off}");
        }
        foreach (var shooter in level.Shooters)
        {
            var inLine = Shooter.GetShooterAtLocation(At(shooter.Hex)).sortedValidCatchers.Select(c => HexCoord.FromWorld(c.Transform.Position));
            // The order counts as well as the members: the shooter's own list must run from
            // nearest to farthest, as CatchersInLine does.
            Assert.Equal(CatchersInLine(level, shooter), inLine);
        }
        Assert.All(level.Catchers, c => Assert.NotNull(Shooter.GetCatcherAtLocation(At(c))));
        Assert.All(level.Multipliers, m => Assert.True(Probe.Hits(At(m), BoardLayers.MULTIPLIER), $"{name}: no multiplier at {m}"));
        Assert.All(level.Stickers, s => Assert.True(Probe.Hits(At(s.Hex), BoardLayers.STICKER), $"{name}: no sticker at {s.Hex}"));
        // Walls carried by stickers have the same tag as fixed ones, so the expected count is the
        // sum of both.
        Assert.Equal(level.Walls.Count + level.Stickers.Sum(s => s.Walls.Count), SceneObject.FindAllWithTag(BoardLayers.LEVEL_WALL_TAG).Count());
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void EveryPuzzleIsSolvableAndItsStoredSolutionWinsInTheModel(string name)
    {
        var level = LevelParser.Load(PathOf(name));
        var model = new MoveModel(level);

        Assert.True(ModelSearch.Measure(model).Solvable, $"{name} cannot be solved");
        Assert.NotEmpty(level.Solution);
        // A null result means the route wins; otherwise the returned value is what the failed
        // assertion shows.
        Assert.Null(ModelSearch.CheckRoute(model, level.Solution));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void EveryStoredSolutionWinsTheRunningGame(string name)
    {
        var level = LevelParser.Load(PathOf(name));
        OpenOverTheHub(level);

        // The same stored route is played in the running game, with the model alongside it; null
        // again stands for success.
        Assert.Null(GameReplay.Play(Host, new MoveModel(level), level.Solution));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void TheGamesOwnSolverWinsEveryPuzzleByTheRouteTheModelForesees(string name)
    {
        var level = LevelParser.Load(PathOf(name));
        var foreseen = ModelSearch.AutoSolveRoute(new MoveModel(level));
        // Switched on before the level opens, so the solver is already wanted when the scene
        // starts.
        Controller.autoSolve = true;
        OpenOverTheHub(level);

        // The wait ends either when a solution is logged or when the solver reports END with a
        // current node. A search that ends without a win thus stops the wait early, and the next
        // assertion names the level and the route expected.
        Assert.True(Host.RunUntil(() => Log.Contains(SolutionFinder.SOLUTION_LOG) || SolutionFinder.inputStatus == InputStatus.END && SolutionFinder.currentNode != null, 2_000_000));
        // The log must hold the marker followed directly by the whole foreseen route, so a win by
        // some other route fails.
        Assert.True(Log.Contains(SolutionFinder.SOLUTION_LOG + string.Concat(foreseen)), $"{name}: the solver did not win by {Directions.Route(foreseen)}");
    }

    [Fact]
    public void ABadFileIsReportedAndTheOthersStillRegister()
    {
        var folder = Directory.CreateTempSubdirectory("hextrail-levels-").FullName;
        File.WriteAllText(Path.Combine(folder, "Good.level"), "map\n. @\nend\n");
        File.WriteAllText(Path.Combine(folder, "Bad.level"), "map\n. @\nend\nwall q e\n");

        // The bad file's fourth line puts a wall on label q, which its map never defines. One
        // problem is returned, with file name and line number, and the good file is registered all
        // the same.
        var problems = LevelLibrary.RegisterAll(folder);

        Assert.Equal(new[] { "Bad.level:4: no hex is labelled 'q' in the map" }, problems);
        Assert.True(Scenes.IsRegistered("Good"));
        Assert.False(Scenes.IsRegistered("Bad"));
    }

    private static string PathOf(string name) => Path.Combine(LevelFiles.Folder, name + LevelParser.EXTENSION);

    /// <summary>
    /// The centre of the hex at the height of a piece, which is where the probes look.
    /// </summary>
    private static Vec3 At(HexCoord hex) => hex.ToWorld(HexUtilities.PLAYER_HEIGHT);

    /// <summary>Opens the level over the hub, as --level does.</summary>
    private static void OpenOverTheHub(LevelDefinition level)
    {
        // Registration comes first because the level is opened by name.
        LevelLibrary.Register(level);
        DirectLevel.Open(level.Name);
    }

    /// <summary>The catchers straight ahead of a shooter, nearest first.</summary>
    private static List<HexCoord> CatchersInLine(LevelDefinition level, ShooterHex shooter)
    {
        var found = new List<HexCoord>();
        var at = shooter.Hex;
        // The walk does not stop at gaps, at the board's edge or at a catcher, so catchers beyond
        // a gap are found too. Twice the hex count bounds it: a board of 7 hexes is followed for
        // 14 steps.
        for (int step = 0; step < 2 * level.Hexes.Count; step++)
        {
            at = at.Neighbour(shooter.Direction);
            if (level.Catchers.Contains(at)) found.Add(at);
        }
        return found;
    }
}
