using Hextrail.Accessibility;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>Jolts the camera about where it stood when the scene started, with a fresh offset every frame.</summary>
public sealed class CameraShake : Behaviour
{
    public float shakeDuration;
    public float shakeAmount;
    public Vec3 originalCameraPosition;
    public bool shaking;

    protected override void OnSceneStart() => originalCameraPosition = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (shakeDuration > 0f)
        {
            shakeDuration -= Time.DeltaTime;
            Transform.LocalPosition = originalCameraPosition + Rand.InsideUnitSphere() * shakeAmount;
        }
        else if (shaking)
        {
            shakeDuration = 0f;
            shaking = false;
            Transform.LocalPosition = originalCameraPosition;
        }
    }

    /// <summary>Starts a shake, or replaces the time left and the strength of one under way.</summary>
    public void ShakeCamera(float duration, float amount)
    {
        shakeDuration = duration;
        // Reduced motion keeps the shake's timing and draws, and only takes away the movement.
        shakeAmount = AccessibilitySettings.reducedMotion ? 0f : amount;
        shaking = true;
    }
}
