namespace Hextrail.Platform.Physics;

using Hextrail.Platform.Scenes;

/// <summary>Where a ray entered a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vec3 point, float distance, Vec3 normal)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
        Normal = normal;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider?.SceneObject;
    public Transform Transform => Collider?.Transform;

    /// <summary>World point where the ray entered.</summary>
    public Vec3 Point { get; }

    /// <summary>World distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>Outward unit normal of the surface at <see cref="Point"/>.</summary>
    public Vec3 Normal { get; }
}
