using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Specials.Shooters;

/// <summary>
/// A shooter hex: fires a piece standing on it, in one large flip, to the nearest free catcher on
/// its line of fire (the shooter's local x axis). Also the board's static queries about shooters and catchers.
/// </summary>
public sealed class Shooter : Behaviour
{
    public ParticleEffect shooterActivationEffect;
    public AudioSource shootSFX;
    // The rest of the game knows the catcher's effect by this name.
#pragma warning disable IDE1006
    public SceneObject CatcherActivationEffect;
#pragma warning restore IDE1006
    public List<SceneObject> sortedValidCatchers = new();

    protected override void OnSceneStart()
    {
        var hits = Physics.RaycastAll(Transform.Position, Transform.Right, float.PositiveInfinity, Layers.Mask(BoardLayers.CATCHER));
        foreach (var hit in hits) sortedValidCatchers.Add(hit.Transform.Parent.SceneObject);
        sortedValidCatchers.Sort(new SortByNearest(Transform.Position));
    }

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

    /// <summary>Fires the piece if it stands on a shooter that has a free catcher; otherwise does nothing.</summary>
    public static void HandleShooter(Player player)
    {
        if (!Probe.Hit(player.Transform.Position, BoardLayers.SHOOTER, out var hit)) return;
        var shooter = hit.SceneObject.GetComponent<Shooter>();
        var catcher = shooter.GetNearestCatcher();
        if (catcher == null) return;

        player.isShooting = true;
        shooter.shooterActivationEffect?.Play();
        shooter.shootSFX?.Play();
        Camera.Main.GetComponent<CameraShake>()?.ShakeCamera(0.1f, 0.2f);
        var shooterPosition = shooter.Transform.Position;
        var catcherPosition = catcher.Transform.Position;
        HexUtilities.CalculateJump(shooterPosition, catcherPosition, out int directionIndex, out var pivotPoint);
        player.tailSegments.UpdateSegmentBeneathPlayer(directionIndex);
        shooter.StartRoutine(player.FlipPlayer(180f, directionIndex, pivotPoint, () =>
        {
            player.tailSegments.AddSegmentToTail(catcherPosition, shooterPosition);
            Controller.CheckForWinCondition();
            SceneObject.Instantiate(shooter.CatcherActivationEffect, catcherPosition, Quat.Identity);
            Camera.Main.GetComponent<CameraShake>()?.ShakeCamera(0.1f, 0.3f);
            player.InitiatePlayerMove();
            player.isShooting = false;
        }));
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
