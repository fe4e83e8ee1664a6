using Hextrail.Level;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Editor;

/// <summary>
/// Keeps the editor's objects in view with room around them for more, and the lattice guides
/// under all that is visible. The view moves only when something leaves it, so the screen stays
/// put while objects are added and dragged within it.
/// </summary>
public sealed class EditorView
{
    /// <summary>Room kept around the objects when the view has to move; more at the top, under the panel.</summary>
    private const float MARGIN = 2.5f;
    private const float TOP_MARGIN = 4f;

    /// <summary>Parts of the screen's height under the panel at the top and the keys at the bottom.</summary>
    private const float PANEL_SHARE = 0.16f;
    private const float KEYS_SHARE = 0.09f;

    /// <summary>Guides reach a little past the screen's edges.</summary>
    private const float GUIDE_OVERHANG = 2f;

    private readonly BoardFraming framing;
    private readonly LatticeGuides guides = new();
    private bool framed;

    public EditorView(BoardFraming framing) => this.framing = framing;

    /// <summary>Ground-plane points (x, z) that must stay on screen.</summary>
    public void Show(IEnumerable<Vec3> positions)
    {
        var min = new Vec2(float.MaxValue);
        var max = new Vec2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vec2.Min(min, new Vec2(p.X - 1f, p.Z - 1f));
            max = Vec2.Max(max, new Vec2(p.X + 1f, p.Z + 1f));
        }
        var (low, high) = Visible();
        float depth = high.Y - low.Y;
        bool inSight = min.X >= low.X && max.X <= high.X && min.Y >= low.Y + KEYS_SHARE * depth && max.Y <= high.Y - PANEL_SHARE * depth;
        if (!framed || !inSight)
        {
            min -= new Vec2(MARGIN);
            max += new Vec2(MARGIN, TOP_MARGIN);
            framing.boardCentre = new Vec3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
            framing.halfExtent = (max - min) / 2f;
            framing.Frame();
            framed = true;
            (low, high) = Visible();
        }
        guides.Cover(low - new Vec2(GUIDE_OVERHANG), high + new Vec2(GUIDE_OVERHANG));
    }

    /// <summary>The ground-plane rectangle the camera sees now, at board height.</summary>
    private (Vec2 low, Vec2 high) Visible()
    {
        var camera = framing.view;
        float halfDepth = (framing.Transform.Position.Y - framing.boardCentre.Y) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var half = new Vec2(halfDepth * camera.Aspect, halfDepth);
        var centre = new Vec2(framing.boardCentre.X, framing.boardCentre.Z);
        return (centre - half, centre + half);
    }
}
