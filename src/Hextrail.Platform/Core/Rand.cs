namespace Hextrail.Platform.Core;

/// <summary>The game's random numbers; seeded in tests so that runs repeat.</summary>
public static class Rand
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A float in the closed range [min, max].</summary>
    public static float Range(float min, float max) => min + (float)(random.NextDouble() * (max - min));

    /// <summary>An integer in the half-open range [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public static Vec3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vec3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    internal static void Reset() => random = new Random();
}
