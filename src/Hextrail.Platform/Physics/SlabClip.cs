namespace Hextrail.Platform.Physics;

/// <summary>
/// Clips a ray against pairs of parallel planes (|axis · p| &lt;= half width); boxes and hex prisms
/// are the intersection of such slabs. Tracks where the ray enters and through which face.
/// </summary>
internal struct SlabClip
{
    private float near;
    private float far;
    private Vec3 nearNormal;

    public static SlabClip Open => new() { near = float.NegativeInfinity, far = float.PositiveInfinity };

    /// <summary>False as soon as the ray cannot be inside every slab so far.</summary>
    public bool Clip(Vec3 axis, float halfWidth, Vec3 origin, Vec3 direction)
    {
        float offset = Vec3.Dot(axis, origin);
        float speed = Vec3.Dot(axis, direction);
        if (speed == 0f) return MathF.Abs(offset) <= halfWidth;
        float enter = (-MathF.Sign(speed) * halfWidth - offset) / speed;
        float exit = (MathF.Sign(speed) * halfWidth - offset) / speed;
        if (enter > near)
        {
            near = enter;
            nearNormal = speed > 0f ? -axis : axis;
        }
        if (exit < far) far = exit;
        return near <= far;
    }

    /// <summary>The entry point; an origin inside every slab (entry behind it) does not count.</summary>
    public readonly bool Entry(out float distance, out Vec3 normal)
    {
        distance = near;
        normal = nearNormal;
        return near >= 0f && near <= far;
    }
}
