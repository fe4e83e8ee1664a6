using Hextrail.Accessibility;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Play;

/// <summary>
/// The brief light of a tail segment as it is laid: its path and its halo flare up and settle back
/// to the tail's own glow. Not with reduced motion.
/// </summary>
public sealed class TailShine : Behaviour
{
    public const float SECONDS = 0.45f;

    /// <summary>The path's extra light at the start of the shine, and the halo's strength then.</summary>
    public Color flare;
    public float flareStrength;

    public MeshRenderer halo;

    public void Play()
    {
        if (AccessibilitySettings.reducedMotion) return;
        StartRoutine(Shine());
    }

    private TimedRoutine Shine()
    {
        var path = Transform.Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()).First(r => r.Enabled);
        var restingPath = path.SharedMaterial;
        var restingHalo = halo.SharedMaterial;
        var pathLight = path.Material;
        var haloLight = halo.Material;
        for (float shone = 0f; shone < SECONDS; shone += Time.DeltaTime)
        {
            float left = 1f - shone / SECONDS;
            pathLight.Emission = Color.Lerp(restingPath.Emission, flare, left);
            haloLight.Color = restingHalo.Color.WithAlpha(restingHalo.Color.A + (flareStrength - restingHalo.Color.A) * left);
            yield return null;
        }
        path.SharedMaterial = restingPath;
        halo.SharedMaterial = restingHalo;
    }
}
