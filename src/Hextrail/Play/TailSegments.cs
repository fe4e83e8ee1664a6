using Hextrail.Board;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Specials.Shooters;

namespace Hextrail.Play;

/// <summary>
/// A piece's tail: one "body" segment on every hex it has left, oldest first, and the "head" under the
/// piece itself. Each segment shows one of four path models, turned so the tail reads as one path.
/// </summary>
public sealed class TailSegments : Behaviour
{
    public SceneObject playerTailPrefab;
    public List<SceneObject> segments = new();
    public SceneObject segmentBeneathPlayer;

    public const string HEAD_NAME = "head";
    public const string BODY_NAME = "body";

    public SceneObject CreateSegment(Vec3 location, string name)
    {
        var segment = SceneObject.Instantiate(playerTailPrefab, new Vec3(location.X, HexUtilities.TAIL_HEIGHT, location.Z), Quat.Identity);
        segment.Name = name;
        return segment;
    }

    public void InitializeSegmentBeneathPlayer(Vec3 location)
    {
        var head = CreateSegment(location, HEAD_NAME);
        segmentBeneathPlayer = head;
        // The head never blocks a move and cannot be tapped.
        head.GetComponent<Collider>().Enabled = false;
        UpdateSegmentBeneathPlayer(0);
    }

    public void UpdateSegmentBeneathPlayer(int angleIndex)
    {
        var head = segmentBeneathPlayer;
        // The rim, and the glow beside it.
        foreach (var renderer in head.GetComponents<MeshRenderer>()) renderer.Enabled = true;
        int beforeIndex = segments.Count == 0 ? -1 : DirectionBetween(head.Transform.Position, LastSegment.Transform.Position);
        SetModelAndRotation(head, angleIndex, beforeIndex);
    }

    public void AddSegmentToTail(Vec3 playerPosition, Vec3 position)
    {
        var segment = CreateSegment(position, BODY_NAME);
        int afterIndex = DirectionBetween(position, playerPosition);
        int beforeIndex = segments.Count == 0 ? -1 : DirectionBetween(position, LastSegment.Transform.Position);
        SetModelAndRotation(segment, afterIndex, beforeIndex);
        segments.Add(segment);
        segment.GetComponent<TailShine>()?.Play();
    }

    public void MoveSegmentBeneathPlayer(Vec3 playerPosition)
    {
        if (segmentBeneathPlayer == null) return;
        segmentBeneathPlayer.Transform.Position = new Vec3(playerPosition.X, HexUtilities.TAIL_HEIGHT, playerPosition.Z);
    }

    public void HideSegmentBeneathPlayer()
    {
        foreach (var renderer in segmentBeneathPlayer.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Enabled = false;
    }

    public void DeleteSegment()
    {
        var last = LastSegment;
        segments.RemoveAt(segments.Count - 1);
        SceneObject.Destroy(last);
    }

    /// <summary>Shows the one model that joins the two directions and turns the segment to match.</summary>
    public void SetModelAndRotation(SceneObject segment, int afterIndex, int beforeIndex)
    {
        var (model, turn) = ChooseModel(segment.Transform.Position, afterIndex, beforeIndex);
        foreach (var child in segment.Transform.Children)
            child.SceneObject.GetComponent<MeshRenderer>().Enabled = child.SceneObject.Tag == model;
        segment.Transform.EulerAngles = new Vec3(0f, 180 - 60 * turn, 0f);
    }

    /// <summary>No tail segment covers the point; a tail with no segments answers without looking.</summary>
    public bool IsHexAvailable(Vec3 origin) => segments.Count == 0 || !Probe.Hits(origin, BoardLayers.TAIL);

    private SceneObject LastSegment => segments[^1];

    private (string model, int turn) ChooseModel(Vec3 position, int afterIndex, int beforeIndex)
    {
        if (segments.Count == 0) return (BoardLayers.START_TAIL_TAG, afterIndex);
        var lastPosition = LastSegment.Transform.Position;
        // A shot breaks the path: the catcher starts afresh, the shooter's segment points back.
        if (Shooter.IsShotCatcherAtLocation(position, lastPosition)) return (BoardLayers.START_TAIL_TAG, afterIndex);
        if (Shooter.IsShooterAtLocation(position)) return (BoardLayers.START_TAIL_TAG, DirectionBetween(position, lastPosition));
        int difference = Math.Abs(afterIndex - beforeIndex);
        if (difference == 3) return (BoardLayers.STRAIGHT_TAIL_TAG, afterIndex);
        if (difference is 1 or 5) return (BoardLayers.SHARP_RIGHT_TAIL_TAG, (beforeIndex + 1) % 6 == afterIndex ? afterIndex : beforeIndex);
        return (BoardLayers.RIGHT_TAIL_TAG, (beforeIndex + 2) % 6 == afterIndex ? afterIndex : beforeIndex);
    }

    private static int DirectionBetween(Vec3 from, Vec3 to) => HexUtilities.GetNearest60DegreeAngle(to - from, false);
}
