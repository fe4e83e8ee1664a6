using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Effects;

/// <summary>
/// What the parallax layers share: on every frame the player piece has moved, each member of the
/// layer under <see cref="parallaxScrollParentObject"/> drifts by the sum of the piece's last and
/// current ground positions, times its speed factor, <see cref="scrollModifier"/> and the frame time.
/// Members are collected once, when the scene starts.
/// </summary>
public abstract class ParallaxEffect : Behaviour
{
    public const string PLAYER_NAME = "player";

    /// <summary>Closer than this and the piece counts as standing still.</summary>
    public const float SAME_POSITION_TOLERANCE = 1e-5f;

    public float scrollModifier;
    public SceneObject parallaxScrollParentObject;
    public Transform playerTransform;
    public Vec3 recordedPlayerPosition;

    protected override void OnSceneStart()
    {
        playerTransform = SceneObject.Find(PLAYER_NAME)?.Transform;
        CollectMembers(parallaxScrollParentObject);
        if (playerTransform == null)
        {
            Log.Warning($"{GetType().Name} on '{SceneObject.Name}': there is no object named \"{PLAYER_NAME}\", so the layer stays still.");
            return;
        }
        recordedPlayerPosition = playerTransform.Position;
    }

    protected override void OnFrame()
    {
        if (playerTransform == null) return;
        var current = playerTransform.Position;
        if (Vec3.DistanceSquared(current, recordedPlayerPosition) < SAME_POSITION_TOLERANCE * SAME_POSITION_TOLERANCE) return;
        // The sum, not the difference: the drift grows with the piece's distance from the world origin.
        var groundSum = new Vec3(recordedPlayerPosition.X + current.X, 0f, recordedPlayerPosition.Z + current.Z);
        Scroll(groundSum, scrollModifier * Time.DeltaTime);
        recordedPlayerPosition = current;
    }

    /// <summary>Gathers the members from the root and its active descendants, root first, depth first in child order.</summary>
    protected abstract void CollectMembers(SceneObject root);

    /// <summary>Moves member k by <paramref name="groundSum"/> times its factor times <paramref name="step"/>.</summary>
    protected abstract void Scroll(Vec3 groundSum, float step);

    /// <summary>A texture offset moved in the ground plane: x along u, z along v.</summary>
    protected static Vec2 Scrolled(Vec2 offset, Vec3 groundSum, float factor, float step) =>
        offset + new Vec2(groundSum.X, groundSum.Z) * factor * step;
}
