using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Editor;

/// <summary>
/// Moves an object with the pointer across the horizontal plane at its own height, keeping the
/// point where it was taken under the pointer, and never snapping.
/// </summary>
public sealed class PointerDrag
{
    private Transform dragged;
    private Vec3 grabOffset;
    private Vec3 pickedUpAt;

    /// <summary>The object being moved, if any.</summary>
    public Transform Dragged => dragged;

    /// <summary>
    /// Once a frame: on a press takes what <paramref name="pick"/> finds under the pointer (given the
    /// ground point), moves it while held, and lets go on release. True on the frame an object that
    /// was really moved is let go.
    /// </summary>
    public bool Update(Func<Vec3, Transform> pick)
    {
        if (Input.PointerWentDown && PointerOnPlane(0f, out var ground))
        {
            dragged = pick(ground);
            if (dragged != null && PointerOnPlane(dragged.Position.Y, out var grab))
            {
                pickedUpAt = dragged.Position;
                grabOffset = pickedUpAt - grab;
            }
            else dragged = null;
        }
        if (dragged == null) return false;
        var position = dragged.Position;
        if (PointerOnPlane(position.Y, out var point))
            dragged.Position = new Vec3(point.X + grabOffset.X, position.Y, point.Z + grabOffset.Z);
        // A release can go unseen (the window lost the pointer): not held any more ends the drag too.
        if (!Input.PointerWentUp && (Input.PointerHeld || Input.PointerWentDown)) return false;
        bool moved = dragged.Position != pickedUpAt;
        dragged = null;
        return moved;
    }

    /// <summary>Where the pointer's ray meets the horizontal plane at a height.</summary>
    public static bool PointerOnPlane(float height, out Vec3 point)
    {
        point = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-6f) return false;
        float distance = (height - ray.Origin.Y) / ray.Direction.Y;
        if (distance < 0f) return false;
        point = ray.GetPoint(distance);
        return true;
    }

    /// <summary>The nearest of some objects to a ground point within a reach, measured in the ground plane.</summary>
    public static T Nearest<T>(IEnumerable<T> items, Func<T, Vec3> position, Vec3 ground, float reach) where T : class =>
        items.Select(i => (item: i, distance: PlaneDistance(position(i), ground)))
            .Where(c => c.distance <= reach)
            .OrderBy(c => c.distance)
            .Select(c => c.item)
            .FirstOrDefault();

    private static float PlaneDistance(Vec3 a, Vec3 b) => new Vec2(a.X - b.X, a.Z - b.Z).Length();
}
