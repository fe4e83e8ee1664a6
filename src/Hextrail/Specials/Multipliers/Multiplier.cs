using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Specials.Multipliers;

/// <summary>
/// A multiplier hex with its spare piece. When a move ends with any piece on a multiplier hex,
/// every free entry releases its spare piece, which from then on moves in step with the others;
/// rewinding a released piece back onto its hex with an empty tail takes it off the board again.
/// </summary>
public sealed class Multiplier : Behaviour
{
    public const string ENTRY_NAME = "multiplier";

    public static Multiplier instance;

    public List<SceneObject> multipliers = new();
    public ParticleEffect activationParticles;
    public ParticleEffect deactivationParticles;
    public AudioClip activationSFX;
    public AudioClip deactivationSFX;
    public AudioSource audioSource;

    protected override void OnCreated() => instance = this;

    /// <summary>Collects the level's multiplier entries, the direct children of "specialHexes" named for them.</summary>
    public static void InitializeMultipliers()
    {
        foreach (var child in SceneObject.Find("specialHexes").Transform.Children)
        {
            var entry = child.SceneObject;
            if (!entry.Name.Contains(ENTRY_NAME, StringComparison.Ordinal)) continue;
            instance.multipliers.Add(entry);
            instance.audioSource = entry.GetComponentInChildren<AudioSource>(includeInactive: true);
        }
    }

    /// <summary>After a move: if any piece stands on a multiplier hex, every unoccupied entry releases its spare piece.</summary>
    public static void HandleMultiplier(List<Player> players)
    {
        bool anyOnMultiplier = false;
        foreach (var player in players)
        {
            if (!Probe.Hits(player.Transform.Position, BoardLayers.MULTIPLIER)) continue;
            anyOnMultiplier = true;
            break;
        }
        if (!anyOnMultiplier) return;

        instance.audioSource.PlayOneShot(instance.activationSFX);
        Camera.Main.GetComponent<CameraShake>()?.ShakeCamera(0.1f, 0.05f);
        foreach (var entry in instance.multipliers)
        {
            entry.GetComponentInChildren<Multiplier>(includeInactive: true).activationParticles?.Play(withChildren: true);
            if (Probe.Hits(entry.Transform.Position, BoardLayers.PLAYER)) continue;
            var spare = entry.Transform.GetChild(0).SceneObject;
            spare.SetActive(true);
            players.Add(spare.GetComponent<Player>());
        }
    }

    /// <summary>Before a rewind step: true when the piece, back on its multiplier hex with no tail, has been taken off the board.</summary>
    public static bool HandleMultiplierRewind(SceneObject player)
    {
        if (!Probe.Hit(player.Transform.Position, BoardLayers.MULTIPLIER, out var hit)) return false;
        hit.SceneObject.GetComponentInChildren<Multiplier>(includeInactive: true).deactivationParticles?.Play(withChildren: true);
        instance.deactivationParticles?.Play(withChildren: true);

        var piece = player.GetComponent<Player>();
        if (piece.tailSegments.segments.Count > 0)
        {
            instance.audioSource.PlayOneShot(instance.deactivationSFX);
            return false;
        }
        Controller.players.Remove(piece);
        piece.isRewinding = false;
        player.SetActive(false);
        return true;
    }

    internal static void ResetStatics() => instance = null;
}
