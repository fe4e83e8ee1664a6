/*
 * Calls vectors equal within a distance; the constant hash fits that tolerance.
 */
namespace Hextrail.Platform.Tests.Rendering;

internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vec3>
{
    public bool Equals(Vec3 x, Vec3 y) => Vec3.Distance(x, y) <= tolerance;
    public int GetHashCode(Vec3 v) => 0;
}
