namespace Hextrail.Platform.Audio;

/// <summary>
/// Seeded white noise for the synthesiser (xorshift32). Kept apart from the game's random numbers
/// so a sound is the same whatever the game has drawn before.
/// </summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
