/*
 * Compares two scene objects by straight-line distance, height included, from a point read at
 * every comparison, so that point must not change during a sort.
 */
using Hextrail.Platform.Scenes;

namespace Hextrail.Specials.Shooters;

/// <summary>Orders catchers by their distance from a shooter, nearest first.</summary>
public sealed class SortByNearest : IComparer<SceneObject>
{
    public Vec3 shooterPosition;

    public SortByNearest(Vec3 shooterPosition) => this.shooterPosition = shooterPosition;

    public int Compare(SceneObject a, SceneObject b)
    {
        // Distances 2 and 5 differ by -3, giving -1: a comes first.
        if (a == b) return 0;
        float difference = Vec3.Distance(shooterPosition, a.Transform.Position) - Vec3.Distance(shooterPosition, b.Transform.Position);
        return difference > 0f ? 1 : -1;
    }
}
