using Hextrail.Platform.Rendering;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Board;

/// <summary>
/// The geometry of the hex board in world space (left-handed, board in the x-z plane, direction d
/// at 60·d degrees from +x towards +z), the small computations moves are built from, and the
/// screen fade used by level and hub transitions.
/// </summary>
public static class HexUtilities
{
    public const float PLAYER_HEIGHT = 0.4f;
    public const float TAIL_HEIGHT = 0.2f;
    public const float SPECIAL_HEX_HEIGHT = 0.1f;

    internal const float START_FLIP_SPEED = 0.2f;

    /// <summary>Seconds one flip animation takes; the solver slows it down.</summary>
    // Named like the constant it starts as: the game knows the flip's length by this name.
#pragma warning disable IDE1006
    public static float FLIP_SPEED = START_FLIP_SPEED;
#pragma warning restore IDE1006

    /// <summary>Offset from a hex centre to the centre of neighbour d.</summary>
    public static readonly Vec3[] movementDeltas =
    {
        new(1.7320508f, 0f, 0f),
        new(0.8660254f, 0f, 1.5f),
        new(-0.8660254f, 0f, 1.5f),
        new(-1.7320508f, 0f, 0f),
        new(-0.8660254f, 0f, -1.5f),
        new(0.8660254f, 0f, -1.5f),
    };

    /// <summary>
    /// Axis a piece flips about towards neighbour d: a positive rotation lifts it towards the
    /// neighbour. Directions only (lengths 1 or 2), so normalise before rotating.
    /// </summary>
    public static readonly Vec3[] rotationAxes =
    {
        new(0f, 0f, -1f),
        new(1.7320508f, 0f, -1f),
        new(1.7320508f, 0f, 1f),
        new(0f, 0f, 1f),
        new(-1.7320508f, 0f, 1f),
        new(-1.7320508f, 0f, -1f),
    };

    /// <summary>
    /// Direction index of <paramref name="delta"/>, using y as the second coordinate for screen
    /// deltas (<paramref name="yOrZ"/> true) or z for world deltas. A sector boundary goes to the
    /// counter-clockwise side, except 150° which stays with 2.
    /// </summary>
    public static int GetNearest60DegreeAngle(Vec3 delta, bool yOrZ)
    {
        float angle = MathF.Atan2(yOrZ ? delta.Y : delta.Z, delta.X);
        if (angle > 2.617994f || angle < -2.617994f) return 3;
        if (angle < -1.5707964f) return 4;
        if (angle < -0.5235988f) return 5;
        if (angle < 0.5235988f) return 0;
        if (angle < 1.5707964f) return 1;
        return 2;
    }

    /// <summary>
    /// <paramref name="value"/> rounded to a multiple of <paramref name="stepSize"/> (positive), a half
    /// away from zero. Found by repeated subtraction, so the result keeps that single-precision residue,
    /// which landed pieces and aligned hexes are snapped to.
    /// </summary>
    public static float GetNearestValidLocation(float value, float stepSize)
    {
        float magnitude = MathF.Abs(value);
        float rest = magnitude;
        while (rest > 0f) rest -= stepSize;
        if (stepSize * 0.5f < -rest) rest += stepSize;
        float result = magnitude - rest;
        return value < 0f ? -result : result;
    }

    /// <summary>
    /// Direction and flip pivot of a jump between two hexes, adjacent or not: the pivot is the
    /// ground-plane midpoint at piece height, so a 180° flip about it lands on the far hex.
    /// </summary>
    public static void CalculateJump(Vec3 startPosition, Vec3 endPosition, out int directionIndex, out Vec3 pivotPoint)
    {
        directionIndex = GetNearest60DegreeAngle(endPosition - startPosition, false);
        var middle = startPosition + (endPosition - startPosition) / 2f;
        pivotPoint = new Vec3(middle.X, PLAYER_HEIGHT, middle.Z);
    }

    public static TimedRoutine DoFade(Image image, float duration, bool toBlack, OnFadeComplete onComplete) =>
        DoFade(image, duration, 0f, toBlack, onComplete);

    /// <summary>
    /// Fades a full-screen image from clear to black (<paramref name="toBlack"/>) or back, linearly in
    /// game time. The exact end colour is set one frame before <paramref name="onComplete"/>, whatever
    /// the frame times summed to.
    /// </summary>
    public static TimedRoutine DoFade(Image image, float duration, float delay, bool toBlack, OnFadeComplete onComplete)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        image.Color = toBlack ? Color.Clear : Color.Black;
        float remaining = duration;
        while (remaining >= 0f)
        {
            float left = remaining / duration;
            image.Color = image.Color.WithAlpha(toBlack ? 1f - left : left);
            yield return null;
            remaining -= Time.DeltaTime;
        }
        image.Color = toBlack ? Color.Black : Color.Clear;
        yield return null;
        onComplete();
    }
}
