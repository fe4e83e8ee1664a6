namespace Hextrail.Platform.Physics;

using Hextrail.Platform.Scenes;

/// <summary>
/// A solid shape that rays can hit, placed, oriented and scaled by its object's transform.
/// A ray that starts inside a collider does not hit it, so probes may be cast from within a piece.
/// </summary>
public abstract class Collider : Component
{
    internal int registryIndex = -1;

    private Vec3 center;
    private int cachedVersion = -1;
    private Matrix4x4 worldToLocal;
    private Vec3 boundsCenter;
    private float boundsRadius;
    private bool degenerate;

    private protected Collider() { }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vec3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Radius, about <see cref="Center"/> in local space, of a sphere holding the whole shape.</summary>
    private protected abstract float LocalBoundingRadius { get; }

    /// <summary>Entry distance of a ray given in local space relative to <see cref="Center"/>; false when it misses or starts inside.</summary>
    private protected abstract bool IntersectLocal(Vec3 origin, Vec3 direction, out float distance, out Vec3 normal);

    private protected void ShapeChanged() => cachedVersion = -1;

    /// <summary>Where a unit-direction world ray first enters this collider, within <paramref name="maxDistance"/>.</summary>
    internal bool TryHit(Vec3 origin, Vec3 direction, float maxDistance, int layerMask, out float distance, out Vec3 normal)
    {
        distance = 0f;
        normal = default;
        if ((layerMask & (1 << SceneObject.LayerIndex)) == 0) return false;
        if (!RefreshWorldData() || !BoundsMayHit(origin, direction, maxDistance) || !IsLive) return false;

        var localOrigin = Vec3.Transform(origin, worldToLocal) - center;
        var localDirection = Vec3.TransformNormal(direction, worldToLocal);
        // The local direction keeps its world length per unit of travel, so local distances are world distances.
        if (!IntersectLocal(localOrigin, localDirection, out distance, out var localNormal) || distance > maxDistance) return false;
        // Normals go back through the inverse transpose so that non-uniform scale keeps them square to the surface.
        normal = Vec3.Normalize(Vec3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal)));
        return true;
    }

    private bool RefreshWorldData()
    {
        var transform = Transform;
        int version = transform.Version;
        if (version == cachedVersion) return !degenerate;
        cachedVersion = version;
        var localToWorld = transform.LocalToWorldMatrix;
        worldToLocal = transform.WorldToLocalMatrix;
        boundsCenter = Vec3.Transform(center, localToWorld);
        float largestScale = MathF.Sqrt(MathF.Max(
            new Vec3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vec3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                      new Vec3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        boundsRadius = LocalBoundingRadius * largestScale;
        // A zero scale leaves no inverse (NaN); any NaN or infinity makes the sum non-finite.
        var m = worldToLocal;
        degenerate = !float.IsFinite(m.M11 + m.M12 + m.M13 + m.M21 + m.M22 + m.M23 + m.M31 + m.M32 + m.M33 + m.M41 + m.M42 + m.M43);
        return !degenerate;
    }

    // Cheap rejection against the bounding sphere, without a square root.
    private bool BoundsMayHit(Vec3 origin, Vec3 direction, float maxDistance)
    {
        var toCenter = boundsCenter - origin;
        float along = Vec3.Dot(toCenter, direction);
        if (along + boundsRadius < 0f || along - boundsRadius > maxDistance) return false;
        return toCenter.LengthSquared() - along * along <= boundsRadius * boundsRadius;
    }

    protected internal override void OnAttached()
    {
        // A copy arrives with its template's cache; its own transform starts a fresh version count.
        cachedVersion = -1;
        if (!SceneObject.IsTemplate) Physics.Register(this);
    }

    protected internal override void OnDetached() => Physics.Unregister(this);
}
