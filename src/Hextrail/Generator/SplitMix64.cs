namespace Hextrail.Generator;

/// <summary>
/// The SplitMix64 sequence: a seeded stream of numbers that is the same on every machine and runtime.
/// A puzzle made from a date must come out alike everywhere, and System.Random promises no such thing.
/// </summary>
public sealed class SplitMix64
{
    private ulong state;

    public SplitMix64(ulong seed) => state = seed;

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/> (at least 1).</summary>
    public int Below(int count) => (int)((Next() >> 32) * (ulong)count >> 32);

    public int Between(int low, int high) => low + Below(high - low + 1);

    public bool OneIn(int chances) => Below(chances) == 0;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
