/*
 * Holds the counts and the first failure messages of a run. Each lane fills a tally of its own
 * from its own thread, and Add then merges it into the shared one under a lock. Fail and the
 * direct increments take no lock, so they belong to a tally that one thread owns.
 */
namespace Hextrail.KillTest;

/// <summary>What the kills found, added up over every lane.</summary>
public sealed class KillTally
{
    private const int KEPT_FAILURES = 20;

    public int kills;
    public int killsBeforeStart;
    public int killsInsideAWrite;
    public int newerThanReported;
    public int saves;
    public int startsReadBack;
    public int lost;
    public int corrupt;
    public int otherFailures;
    public readonly List<string> failures = new();

    public bool Clean => lost == 0 && corrupt == 0 && otherFailures == 0;

    public void Add(KillTally other)
    {
        lock (this)
        {
            kills += other.kills;
            killsBeforeStart += other.killsBeforeStart;
            killsInsideAWrite += other.killsInsideAWrite;
            newerThanReported += other.newerThanReported;
            saves += other.saves;
            startsReadBack += other.startsReadBack;
            lost += other.lost;
            corrupt += other.corrupt;
            otherFailures += other.otherFailures;
            // With 15 messages kept, a lane's first 5 still fit; at 20 none do, though its counts
            // are still added.
            failures.AddRange(other.failures.Take(KEPT_FAILURES - failures.Count));
        }
    }

    public void Fail(string what)
    {
        if (failures.Count < KEPT_FAILURES) failures.Add(what);
    }
}
