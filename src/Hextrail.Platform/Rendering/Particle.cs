namespace Hextrail.Platform.Rendering;

/// <summary>One particle in flight, in world space.</summary>
public struct Particle
{
    public Vec3 position;
    public Vec3 velocity;
    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
