namespace Hextrail.KillTest;

/// <summary>What the kills found, added up over every lane.</summary>
public sealed class KillTally
{
    private const int KEPT_FAILURES = 20;

    public int Kills;
    public int KillsBeforeStart;
    public int KillsInsideAWrite;
    public int NewerThanReported;
    public int Saves;
    public int StartsReadBack;
    public int Lost;
    public int Corrupt;
    public int OtherFailures;
    public readonly List<string> Failures = new();

    public bool Clean => Lost == 0 && Corrupt == 0 && OtherFailures == 0;

    public void Add(KillTally other)
    {
        lock (this)
        {
            Kills += other.Kills;
            KillsBeforeStart += other.KillsBeforeStart;
            KillsInsideAWrite += other.KillsInsideAWrite;
            NewerThanReported += other.NewerThanReported;
            Saves += other.Saves;
            StartsReadBack += other.StartsReadBack;
            Lost += other.Lost;
            Corrupt += other.Corrupt;
            OtherFailures += other.OtherFailures;
            Failures.AddRange(other.Failures.Take(KEPT_FAILURES - Failures.Count));
        }
    }

    public void Fail(string what)
    {
        if (Failures.Count < KEPT_FAILURES) Failures.Add(what);
    }
}
