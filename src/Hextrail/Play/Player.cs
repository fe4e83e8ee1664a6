using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Specials.Shooters;

namespace Hextrail.Play;

/// <summary>
/// One piece: where its current move started (the pose a flip pivots from and an abandoned drag
/// returns to), its own move rules, and the flip that carries it onto a neighbouring hex.
/// </summary>
public sealed partial class Player : Behaviour
{
    private const float WALL_RAY_LENGTH = 1.7320508f;

    public TailSegments tailSegments;
    public SceneObject landEffect;
    public SceneObject errorEffect;
    public ParticleEffect errorParticle;
    public AudioSource errorAudio;
    public SceneObject levelCompleteEffect;
    public SceneObject rewindDurationEffect;
    public SceneObject rewindCompleteEffect;
    public ParticleEffect playerActiveEffect;
    public ParticleEffect flipEffect;
    public bool isFlipping;
    public bool isRewinding;
    public bool isShooting;
    public Vec3 resetAngle;
    public Vec3 resetTilePosition;
    public CameraShake camShake;
    public SoundRandomizer soundRandomizer;
    public ParticleEffect landingParticles;

    /// <summary>Any of the three busy flags: while one is set the controller takes no input.</summary>
    public bool IsBusy => isFlipping || isRewinding || isShooting;

    protected override void OnSceneStart()
    {
        tailSegments.InitializeSegmentBeneathPlayer(Transform.Position);
        camShake = Camera.Main?.GetComponent<CameraShake>();
        soundRandomizer = landEffect?.GetComponent<SoundRandomizer>();
        landingParticles = landEffect?.GetComponent<ParticleEffect>();
    }

    // ---- board queries ----

    /// <summary>True when no wall crosses the step from a hex centre to its neighbour's centre.</summary>
    public static bool CheckForWall(Vec3 position, Vec3 direction) =>
        !Physics.Raycast(position, direction, WALL_RAY_LENGTH, Layers.Mask(BoardLayers.WALL));

    /// <summary>True when anything at all lies below the point: a hex, but equally a segment or a piece.</summary>
    public static bool IsTileAtLocation(Vec3 location) => Probe.HitsAnything(location);

    public static bool IsPlayerAtLocation(Vec3 location) => Probe.Hits(location, BoardLayers.PLAYER);

    // ---- the pose of the current move ----

    public void ResetPlayerMovement()
    {
        Transform.Position = resetTilePosition;
        Transform.EulerAngles = resetAngle;
    }

    public void InitiatePlayerMove()
    {
        resetTilePosition = Transform.Position;
        resetAngle = Transform.EulerAngles;
        tailSegments.MoveSegmentBeneathPlayer(Transform.Position);
        Shooter.HandleShooter(this);
    }

    // ---- move legality ----

    // Shared by every piece and filled again by each call: the controller copies the flags at once.
    private static readonly bool[] ownFlags = new bool[6];

    /// <summary>This piece's own six flags: no wall, something to stand on, no dead shooter, no piece there. Valid until the next call.</summary>
    public bool[] GetValidAdjacentHexes()
    {
        var flags = ownFlags;
        for (int d = 0; d < 6; d++)
        {
            var target = resetTilePosition + HexUtilities.movementDeltas[d];
            bool noWall = CheckForWall(resetTilePosition, HexUtilities.movementDeltas[d]);
            bool tile = IsTileAtLocation(target);
            bool deadShooter = Shooter.IsShooterWithNoCatchersAtLocation(target);
            bool piece = IsPlayerAtLocation(target);
            flags[d] = noWall && tile && !deadShooter && !piece;
        }
        return flags;
    }

    // ---- the flip ----

    /// <summary>
    /// Rotates the piece by about <paramref name="angle"/> degrees over the flip time, then lands it
    /// exactly half a turn from its reset pose, whatever the frame times were.
    /// </summary>
    public TimedRoutine FlipPlayer(float angle, int directionIndex, Vec3 pivotPoint, DoAfterFlip doAfterFlip)
    {
        var axis = HexUtilities.rotationAxes[directionIndex];
        isFlipping = true;
        flipEffect?.Play();
        float elapsed = 0f;
        while (elapsed < HexUtilities.FLIP_SPEED)
        {
            Transform.RotateAround(pivotPoint, axis, Time.DeltaTime / HexUtilities.FLIP_SPEED * angle);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        ResetPlayerMovement();
        Transform.RotateAround(pivotPoint, axis, 180f);
        SnapPlayerToValidPosition();
        if (!AccessibilitySettings.reducedMotion) landingParticles?.Play();
        soundRandomizer?.PlaySound();
        doAfterFlip();
        isFlipping = false;
    }

    private void SnapPlayerToValidPosition()
    {
        var p = Transform.Position;
        Transform.Position = new Vec3(
            HexUtilities.GetNearestValidLocation(p.X, 0.8660254f),
            HexUtilities.PLAYER_HEIGHT,
            HexUtilities.GetNearestValidLocation(p.Z, 0.5f));
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vec3(
            HexUtilities.GetNearestValidLocation(e.X, 60f),
            HexUtilities.GetNearestValidLocation(e.Y, 60f),
            HexUtilities.GetNearestValidLocation(e.Z, 60f));
    }
}
