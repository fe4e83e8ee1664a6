namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;

/// <summary>
/// A named pose of the animator's own object, reached by a smooth blend over <see cref="Duration"/>
/// seconds from wherever the object stood. Unset properties are left alone. Shared by copies of an
/// animator, so it is configured once when built.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name) => Name = name;

    public string Name { get; }
    public float Duration { get; init; }

    /// <summary>Colour of the object's graphic (alpha included).</summary>
    public Color? Color { get; init; }

    /// <summary>Alpha of the object's graphic; applied after <see cref="Color"/>.</summary>
    public float? Alpha { get; init; }

    public Vec2? AnchoredPosition { get; init; }
    public Vec3? Scale { get; init; }

    /// <summary>A state to move on to once this one's blend has finished, or null to stay.</summary>
    public string Next { get; init; }
}
