using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>A decorative spin and bob about the object's own axes.</summary>
public sealed class ObjectManipulator : Behaviour
{
    public bool shouldRotate;

    /// <summary>Degrees per second about the local axes.</summary>
    public Vec3 rotationAmount;

    public bool shouldLevitate;
    public float levitationAmount;

    /// <summary>Radians per second of the bobbing sine.</summary>
    public float levitationSpeed;

    protected override void OnFrame()
    {
        // A step per frame rather than per second: the authored amounts are tuned to the frame rate.
        if (shouldLevitate)
            Transform.Translate(new Vec3(0f, -MathF.Sin(levitationSpeed * Time.Now) * levitationAmount, 0f));
        if (shouldRotate)
            Transform.Rotate(rotationAmount * Time.DeltaTime);
    }
}
