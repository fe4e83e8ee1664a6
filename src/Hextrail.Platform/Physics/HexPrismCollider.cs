namespace Hextrail.Platform.Physics;

/// <summary>
/// A hexagonal prism along local y: <see cref="Radius"/> from centre to corner, corners at 30 + 60k
/// degrees from +x towards +z, so flat sides face ±x and hexes of radius 1 tile √3 apart along x.
/// </summary>
public sealed class HexPrismCollider : Collider
{
    private static readonly float SIN_60 = MathF.Sqrt(3f) / 2f;
    private static readonly Vec3[] SIDE_NORMALS = { Vec3.UnitX, new(0.5f, 0f, SIN_60), new(-0.5f, 0f, SIN_60) };

    private float radius = 1f;
    private float height = 1f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    private protected override float LocalBoundingRadius => MathF.Sqrt(radius * radius + height * height * 0.25f);

    private protected override bool IntersectLocal(Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        float apothem = MathF.Abs(radius) * SIN_60;
        var clip = SlabClip.Open;
        if (clip.Clip(Vec3.UnitY, MathF.Abs(height) * 0.5f, origin, direction)
            && clip.Clip(SIDE_NORMALS[0], apothem, origin, direction)
            && clip.Clip(SIDE_NORMALS[1], apothem, origin, direction)
            && clip.Clip(SIDE_NORMALS[2], apothem, origin, direction))
            return clip.Entry(out distance, out normal);
        distance = 0f;
        normal = default;
        return false;
    }
}
