/*
 * Generates 200 small levels from fixed seeds and checks each one twice. The move model first
 * measures the level's wins and difficulty and replays the stored solution. The running game's
 * solver then has to find a win, and the route it logs is replayed in the same model, so game and
 * model must agree on the rules.
 */
using Hextrail.Generator;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Generator;

/// <summary>
/// Generated levels, read back from the text the generator writes: every one proved solvable by the
/// move model as asked (its mechanics, at most two wins, in the band), and won in the running game
/// by the game's own solver through the ordinary input path.
/// </summary>
public sealed class GeneratedLevelTests : GameTest
{
    private const int LEVELS = 200;
    private static readonly DifficultyBand SMALL_BOARDS = new(2, 5);

    private static readonly Mechanics[] SETS =
    {
        Mechanics.WALLS,
        Mechanics.WALLS | Mechanics.SHOOTERS,
        Mechanics.WALLS | Mechanics.MULTIPLIERS,
        Mechanics.WALLS | Mechanics.STICKERS,
        Mechanics.WALLS | Mechanics.SHOOTERS | Mechanics.MULTIPLIERS,
        Mechanics.WALLS | Mechanics.MULTIPLIERS | Mechanics.STICKERS,
        MechanicNames.ALL,
        Mechanics.SHOOTERS,
        Mechanics.MULTIPLIERS,
        Mechanics.STICKERS,
    };

    public static TheoryData<ulong, Mechanics> Seeds()
    {
        var data = new TheoryData<ulong, Mechanics>();
        // Seeds run from 1000 to 1199 and the ten sets take turns, so each set gets 20 levels.
        for (int i = 0; i < LEVELS; i++) data.Add((ulong)(1000 + i), SETS[i % SETS.Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AGeneratedLevelIsProvedAsAskedAndWonByTheGamesOwnSolver(ulong seed, Mechanics mechanics)
    {
        var generated = PuzzleGenerator.Generate(seed, mechanics, SMALL_BOARDS, GeneratedLevelOutput.NAME);
        // Written out and parsed again, so the checks below also cover what the text format keeps.
        var level = LevelParser.Parse("Generated.level", LevelWriter.Write(generated.Level));
        var model = new MoveModel(level);
        var measures = ModelSearch.Measure(model);

        Assert.True(generated.Fits);
        // Equality, not inclusion: the level must use all the mechanics asked for and no others.
        Assert.Equal(mechanics, level.Mechanics);
        Assert.InRange(measures.Solutions, 1, PuzzleGenerator.MOST_SOLUTIONS);
        Assert.True(SMALL_BOARDS.Contains(measures.Difficulty), $"difficulty {measures.Difficulty}");
        // Null means the route was accepted as a win.
        Assert.Null(ModelSearch.CheckRoute(model, level.Solution));

        // The switch is set and the level registered before loading, so the scene can be found by
        // name and starts with the solver on.
        Controller.autoSolve = true;
        LevelLibrary.Register(level);
        Scenes.LoadSingle(level.Name);
        Assert.True(Host.RunUntil(() => Log.Contains(SolutionFinder.SOLUTION_LOG), 400_000), "the game's solver found no win");
        // After the prefix the log line has one digit per move, and subtracting '0' turns '3' into
        // direction 3.
        string route = Log.Lines.First(l => l.text.StartsWith(SolutionFinder.SOLUTION_LOG, StringComparison.Ordinal)).text[SolutionFinder.SOLUTION_LOG.Length..];
        Assert.Null(ModelSearch.CheckRoute(model, route.Select(c => c - '0').ToList()));
    }
}
