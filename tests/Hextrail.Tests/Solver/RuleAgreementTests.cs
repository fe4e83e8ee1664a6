using Hextrail.DevTools.RuleAgreement;

namespace Hextrail.Tests.Solver;

/// <summary>
/// The board rules exist twice: the scene queries the game plays by and the move model that hints,
/// the level report and the editor trust. Random small levels, played in the headless game by
/// random moves, refused moves, undos, redos, restarts and taps, must agree with the model at every rest.
/// </summary>
public sealed class RuleAgreementTests : GameTest
{
    private const int LEVELS = 300;

    [Fact]
    public void RandomLevelsPlayAlikeInTheGameAndInTheModel()
    {
        var differences = Enumerable.Range(1, LEVELS).Select(RuleTrial.Run).Where(d => d != null).ToList();

        Assert.True(differences.Count == 0, string.Join("\n\n", differences));
    }

    /// <summary>Levels on which the two once differed, each with the seed of the moves that showed it.</summary>
    [Theory]
    // The piece starts on a shooter: the game fires it as the level opens, and the model used to leave it there.
    [InlineData(95, "hex 0,0 0,1 1,1 -1,2 0,-1 0,2 -1,3\nstart 1,1\nshooter 1,1 3\nshooter 0,-1 1\ncatcher 0,1 0,0\nsticker -1,3 wall -1,3 2 wall 0,0 2\n")]
    [InlineData(145, "hex 0,0 1,0 1,-1 2,-1 1,-2 0,-2 2,-3 -1,-2\nstart 1,-2\nshooter 1,-2 1\ncatcher 1,-1\nmultiplier -1,-2 0,0 0,-2\n")]
    public void LevelsOnWhichTheyOnceDifferedPlayAlike(int seed, string level)
    {
        Assert.Null(RuleTrial.Run(seed, level));
    }
}
