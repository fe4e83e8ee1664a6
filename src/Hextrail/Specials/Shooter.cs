using Hextrail.Board;
using Hextrail.Play;
using Hextrail.Platform;

namespace Hextrail.Specials;

/// <summary>
/// A shooter hex that fires a piece standing on it to the nearest free catcher on its line of fire.
/// The board queries are in place; firing and catcher collection are placeholders still to be filled in.
/// </summary>
public sealed class Shooter : Behaviour
{
    public ParticleEffect shooterActivationEffect;
    public AudioSource shootSFX;
    public SceneObject CatcherActivationEffect;
    public List<SceneObject> sortedValidCatchers = new();

    /// <summary>The first catcher on the line of fire that no tail segment covers and no piece stands on.</summary>
    public SceneObject GetNearestCatcher()
    {
        foreach (var catcher in sortedValidCatchers)
        {
            var at = catcher.Transform.Position;
            if (!Probe.Hits(at, BoardLayers.TAIL) && !Probe.Hits(at, BoardLayers.PLAYER)) return catcher;
        }
        return null;
    }

    /// <summary>Placeholder: fires nothing yet.</summary>
    public static void HandleShooter(Player player)
    {
    }

    public static bool IsShooterAtLocation(Vec3 position) => GetShooterAtLocation(position) != null;

    public static Shooter GetShooterAtLocation(Vec3 position) =>
        Probe.Hit(position, BoardLayers.SHOOTER, out var hit) ? hit.SceneObject.GetComponent<Shooter>() : null;

    public static SceneObject GetCatcherAtLocation(Vec3 position) =>
        Probe.Hit(position, BoardLayers.CATCHER, out var hit) ? hit.Transform.Parent?.SceneObject : null;

    public static bool IsShooterWithNoCatchersAtLocation(Vec3 position) =>
        GetShooterAtLocation(position) is { } shooter && shooter.GetNearestCatcher() == null;

    public static bool IsShotCatcherAtLocation(Vec3 position, Vec3 possibleShooterPosition) =>
        Probe.Hits(position, BoardLayers.CATCHER) && Probe.Hits(possibleShooterPosition, BoardLayers.SHOOTER);
}
