namespace Hextrail.FrameTime;

/// <summary>Frame durations of one measured run, in milliseconds.</summary>
internal sealed class FrameStats
{
    private readonly double[] sorted;

    public FrameStats(string name, IReadOnlyList<double> milliseconds, double averageParticles)
    {
        Name = name;
        sorted = milliseconds.Order().ToArray();
        AverageParticles = averageParticles;
    }

    /// <summary>The frames of several runs of the same thing, judged together.</summary>
    public static FrameStats Pool(IReadOnlyList<FrameStats> runs) =>
        new(runs[0].Name, runs.SelectMany(r => r.sorted).ToList(), runs.Sum(r => r.AverageParticles * r.Count) / runs.Sum(r => r.Count));

    public string Name { get; }
    public int Count => sorted.Length;
    public double AverageParticles { get; }
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double FramesPerSecond => 1000.0 / sorted.Average();

    /// <summary>Share of frames that took no longer than the budget.</summary>
    public double WithinBudget(double budgetMilliseconds) => sorted.Count(t => t <= budgetMilliseconds) / (double)Count;

    private double Percentile(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * Count) - 1, 0, Count - 1)];

    public override string ToString() =>
        $"{Name,-34} median {Median,6:F2} ms   p99 {P99,6:F2} ms   {FramesPerSecond,7:F0} frames/s   particles {AverageParticles,5:F0}";
}
