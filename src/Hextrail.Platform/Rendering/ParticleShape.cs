namespace Hextrail.Platform.Rendering;

/// <summary>Where particles start and which way they fly, in the effect object's own axes.</summary>
public enum ParticleShape
{
    /// <summary>Every direction, from anywhere inside the radius.</summary>
    Sphere,

    /// <summary>The upper half of the sphere (+y).</summary>
    Hemisphere,

    /// <summary>Up (+y), spread by the cone angle, from a disc of the radius.</summary>
    Cone,

    /// <summary>Outwards in the x-z plane, from the rim of a circle of the radius: a ring on the board.</summary>
    Circle,
}
