namespace Hextrail.Platform;

public static class Tweens
{
    internal static void Advance() { }

    internal static void Reset() { }
}
