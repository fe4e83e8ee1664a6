namespace Hextrail.StartUp;

/// <summary>
/// Several programs timed in turns (A B C, A B C, ...), so that a shared machine's drift falls on
/// all of them alike; ratios are taken run by run within a turn, then their median.
/// </summary>
internal sealed class PairedRuns
{
    private readonly Dictionary<Launch, List<double>> seconds;

    public PairedRuns(int turns, IReadOnlyList<Launch> launches)
    {
        seconds = launches.ToDictionary(l => l, _ => new List<double>());
        // The first start of a build warms the disk cache.
        foreach (var launch in launches) launch.Once();
        for (int turn = 0; turn < turns; turn++)
            foreach (var launch in launches) seconds[launch].Add(launch.Once());
    }

    public string Summary(Launch launch)
    {
        var sorted = seconds[launch].Order().ToList();
        return $"median {Median(sorted):0.000} s (min {sorted[0]:0.000}, max {sorted[^1]:0.000})";
    }

    public double MedianSeconds(Launch launch) => Median(seconds[launch].Order().ToList());

    public double MedianRatio(Launch launch, Launch against) =>
        Median(seconds[launch].Zip(seconds[against], (a, b) => a / b).Order().ToList());

    private static double Median(IReadOnlyList<double> sorted) => sorted[sorted.Count / 2];
}
