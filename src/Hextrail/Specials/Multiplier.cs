/*
 * Carries a multiplier's effects, sounds and entry list as public fields, while its static entry
 * points leave the player list and those fields untouched.
 */
using Hextrail.Play;
using Hextrail.Platform;

namespace Hextrail.Specials;

/// <summary>A multiplier hex that releases spare pieces. Placeholder: the three operations do nothing yet.</summary>
public sealed class Multiplier : Behaviour
{
    public static Multiplier instance;

    public List<SceneObject> multipliers = new();
    public ParticleEffect activationParticles;
    public ParticleEffect deactivationParticles;
    public AudioClip activationSFX;
    public AudioClip deactivationSFX;
    public AudioSource audioSource;

    public static void InitializeMultipliers()
    {
    }

    public static void HandleMultiplier(List<Player> players)
    {
    }

    /// <summary>
    /// False for any argument, even null, since it is never read.
    /// </summary>
    public static bool HandleMultiplierRewind(SceneObject player) => false;

    /// <summary>
    /// A static field outlives its scene, so without this the old object would stay reachable.
    /// </summary>
    internal static void ResetStatics() => instance = null;
}
