namespace Hextrail.Fuzz;

/// <summary>
/// One reader of outside data, fed raw bytes the way the game reads them. It returns normally for
/// input the reader accepts or refuses in its documented way; anything else escapes as a finding.
/// </summary>
public sealed record FuzzTarget(string Name, Action<byte[]> Read)
{
    /// <summary>More than this allocated while reading one input is a finding (afl's input is at most 1 MB).</summary>
    public const long ALLOCATION_BOUND = 64L * 1024 * 1024;

    public static readonly IReadOnlyList<FuzzTarget> ALL =
    [
        new("level", LevelTarget.Read),
        new("story", StoryTarget.Read),
        new("prefs", PreferencesTarget.Read),
        new("recording", RecordingTarget.Read),
    ];

    public static FuzzTarget Find(string name) => ALL.FirstOrDefault(t => t.Name == name);

    /// <summary>Reads one input within the allocation bound.</summary>
    public void Run(byte[] input)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Read(input);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > ALLOCATION_BOUND)
            throw new FuzzFinding($"reading {input.Length} bytes allocated {allocated / (1024 * 1024)} MB, over the bound of {ALLOCATION_BOUND / (1024 * 1024)} MB");
    }
}
