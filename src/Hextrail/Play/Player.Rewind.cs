using Hextrail.Board;
using Hextrail.Platform.Scenes;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Stickers;

namespace Hextrail.Play;

public sealed partial class Player
{
    public const string MAIN_PIECE_NAME = "player";

    /// <summary>
    /// Flips the piece back along its own tail, one step per flip, deleting each segment as the piece
    /// lands on it again. Only the main piece shows the rewind effects at the touched segment.
    /// </summary>
    public TimedRoutine RewindPlayer(int stepsToMove, Vec3 clickedSegmentPosition)
    {
        SceneObject activeRewindEffect = null;
        int lastDirection = 0;
        isRewinding = true;
        tailSegments.HideSegmentBeneathPlayer();
        if (SceneObject.Name == MAIN_PIECE_NAME)
        {
            camShake?.ShakeCamera(0.1f, 0.1f);
            activeRewindEffect = SceneObject.Instantiate(rewindDurationEffect, clickedSegmentPosition, Quat.Identity);
        }

        while (stepsToMove > 0)
        {
            if (isFlipping)
            {
                yield return null;
                continue;
            }
            Sticker.HandleSticker(SceneObject, true);
            if (Multiplier.HandleMultiplierRewind(SceneObject)) break;
            if (tailSegments.segments.Count == 0)
            {
                // Fired from its very first hex: there is nothing further back to flip onto.
                stepsToMove = 0;
                FinishRewind(lastDirection);
                break;
            }
            var start = Transform.Position;
            var end = tailSegments.segments[^1].Transform.Position;
            HexUtilities.CalculateJump(start, end, out int directionIndex, out var pivotPoint);
            lastDirection = directionIndex;
            StartRoutine(FlipPlayer(180f, directionIndex, pivotPoint, () =>
            {
                tailSegments.DeleteSegment();
                resetTilePosition = Transform.Position;
                resetAngle = Transform.EulerAngles;
                if (stepsToMove > 0) return;
                FinishRewind(directionIndex);
            }));
            stepsToMove--;
            yield return null;
        }

        if (activeRewindEffect != null)
        {
            SceneObject.Instantiate(rewindCompleteEffect, activeRewindEffect.Transform.Position, Quat.Identity);
            SceneObject.Destroy(activeRewindEffect, 0.1f);
        }
    }

    private void FinishRewind(int directionIndex)
    {
        isRewinding = false;
        tailSegments.UpdateSegmentBeneathPlayer(directionIndex);
        InitiatePlayerMove();
    }
}
