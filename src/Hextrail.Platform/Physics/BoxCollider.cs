/*
 * Tests a ray against a box as three pairs of parallel planes, one per local axis, after Collider
 * has moved the ray into local space.
 */
namespace Hextrail.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local axes) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vec3 size = Vec3.One;

    public Vec3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    /// <summary>
    /// Half the diagonal reaches every corner: a size of (2, 2, 1) has length 3, so the radius is
    /// 1.5.
    /// </summary>
    private protected override float LocalBoundingRadius => Vec3.Abs(size).Length() * 0.5f;

    private protected override bool IntersectLocal(Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        var half = Vec3.Abs(size) * 0.5f;
        var clip = SlabClip.Open;
        if (clip.Clip(Vec3.UnitX, half.X, origin, direction)
            && clip.Clip(Vec3.UnitY, half.Y, origin, direction)
            && clip.Clip(Vec3.UnitZ, half.Z, origin, direction))
            return clip.Entry(out distance, out normal);
        distance = 0f;
        normal = default;
        return false;
    }
}
