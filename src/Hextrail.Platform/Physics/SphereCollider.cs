namespace Hextrail.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> in local space (an ellipsoid under non-uniform scale).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    private protected override float LocalBoundingRadius => MathF.Abs(radius);

    private protected override bool IntersectLocal(Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        distance = 0f;
        normal = default;
        // |origin + t direction|^2 = radius^2, with an unnormalised local direction.
        float a = direction.LengthSquared();
        float b = Vec3.Dot(origin, direction);
        float c = origin.LengthSquared() - radius * radius;
        if (c < 0f || a == 0f) return false;
        float discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        distance = (-b - MathF.Sqrt(discriminant)) / a;
        if (distance < 0f) return false;
        normal = origin + direction * distance;
        return true;
    }
}
