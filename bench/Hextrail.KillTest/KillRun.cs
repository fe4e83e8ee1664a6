using System.Diagnostics;

namespace Hextrail.KillTest;

/// <summary>Runs the kills in lanes side by side, each with a preference folder of its own, and adds up what they found.</summary>
public static class KillRun
{
    public static (KillTally tally, TimeSpan duration) Run(KillOptions options, string root)
    {
        if (!File.Exists(options.Game)) throw new FileNotFoundException($"no game at {options.Game}; build it first", options.Game);
        var tally = new KillTally();
        var clock = Stopwatch.StartNew();
        int lanes = Math.Clamp(options.Lanes, 1, Math.Max(1, options.Kills));
        var threads = Enumerable.Range(0, lanes).Select(index =>
        {
            int kills = options.Kills / lanes + (index < options.Kills % lanes ? 1 : 0);
            var lane = new Lane(options, Path.Combine(root, $"lane-{index}"), index);
            var thread = new Thread(() => tally.Add(lane.Run(kills)));
            thread.Start();
            return thread;
        }).ToList();
        foreach (var thread in threads) thread.Join();
        return (tally, clock.Elapsed);
    }
}
