using Hextrail.KillTest;

namespace Hextrail.Tests.Storage;

/// <summary>The short run of the kill harness: the real executable saving in a loop, killed with SIGKILL and started again.</summary>
public sealed class SavesUnderKillsTests : GameTest
{
    [Fact]
    public void EveryKillLeavesTheOldOrTheNewCompleteSaveAndTheGameStartsAgain()
    {
        var options = new KillOptions { Kills = 10, Lanes = 2, Seed = Random.Shared.Next() };

        var (tally, _) = KillRun.Run(options, PreferencesFolder);

        Assert.True(tally.Clean, $"seed {options.Seed}: {KillReport.Summary(tally, TimeSpan.Zero)}\n{string.Join("\n", tally.failures)}");
        Assert.Equal(options.Kills, tally.kills);
        Assert.True(tally.saves > 0, "the game never saved between kills");
    }
}
