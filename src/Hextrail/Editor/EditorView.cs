using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Editor;

/// <summary>
/// The camera straight above the editor's board, which moves only when the player moves it, so the
/// next click lands where the last one did: the right button or the arrow keys pan, the wheel zooms
/// about the pointer, and <see cref="Frame"/> fits the board into the space the editor's bars leave.
/// The lattice guides cover whatever is in sight.
/// </summary>
public sealed class EditorView : Behaviour
{
    /// <summary>Where the view stands: the ground point below the camera and the camera's height.</summary>
    public readonly record struct Viewpoint(Vec2 Centre, float Height);

    public const float MIN_HEIGHT = 6f;
    public const float MAX_HEIGHT = 60f;

    /// <summary>The height kept by one notch of the wheel towards the board.</summary>
    private const float ZOOM_PER_NOTCH = 0.85f;

    /// <summary>Arrow keys pan this many view heights a second, the same on screen at any zoom.</summary>
    private const float PAN_SPEED = 0.8f;

    /// <summary>Room kept round the board when it is framed, in world units.</summary>
    private const float FRAME_MARGIN = 1.5f;

    /// <summary>Framing a small board stops at this height, with room in sight to build on.</summary>
    private const float FRAME_MIN_HEIGHT = 14f;

    /// <summary>Guides reach a little past the screen's edges.</summary>
    private const float GUIDE_OVERHANG = 2f;

    public Camera view;

    /// <summary>Canvas units of the screen's edges the editor's bars cover, which framing keeps the board out of.</summary>
    public float barLeft;
    public float barTop;
    public float barBottom;

    private readonly LatticeGuides guides = new();
    private Vec3? grabbed;

    public Viewpoint Current { get; private set; } = new(Vec2.Zero, 12f);

    protected override void OnFrame()
    {
        Pan();
        Zoom();
        var (low, high) = Visible();
        guides.Cover(low - new Vec2(GUIDE_OVERHANG), high + new Vec2(GUIDE_OVERHANG));
    }

    public void MoveTo(Viewpoint viewpoint)
    {
        Current = viewpoint with { Height = Math.Clamp(viewpoint.Height, MIN_HEIGHT, MAX_HEIGHT) };
        Transform.Position = new Vec3(Current.Centre.X, Current.Height, Current.Centre.Y);
    }

    /// <summary>Fits ground-plane points (x, z), with a hex's room round each, into the screen between the bars.</summary>
    public void Frame(IEnumerable<Vec3> positions)
    {
        var min = new Vec2(float.MaxValue);
        var max = new Vec2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vec2.Min(min, new Vec2(p.X, p.Z));
            max = Vec2.Max(max, new Vec2(p.X, p.Z));
        }
        if (min.X > max.X) min = max = Vec2.Zero;
        min -= new Vec2(FRAME_MARGIN);
        max += new Vec2(FRAME_MARGIN);

        float scale = Screen.ReferenceScale;
        float left = barLeft * scale, top = barTop * scale, bottom = barBottom * scale;
        var free = new Vec2(Math.Max(1f, Screen.Width - left), Math.Max(1f, Screen.Height - top - bottom));
        // World units a pixel must stand for so that the box fits the free space both ways.
        float perPixel = MathF.Max((max.X - min.X) / free.X, (max.Y - min.Y) / free.Y);
        float height = perPixel * Screen.Height / (2f * TanHalfFieldOfView);
        height = Math.Clamp(height, FRAME_MIN_HEIGHT, MAX_HEIGHT);
        perPixel = 2f * height * TanHalfFieldOfView / Screen.Height;
        // The free space's centre, seen from the screen's centre, is where the box's centre goes.
        var freeCentre = new Vec2(left + free.X / 2f, bottom + free.Y / 2f) - new Vec2(Screen.Width, Screen.Height) / 2f;
        MoveTo(new Viewpoint((min + max) / 2f - freeCentre * perPixel, height));
    }

    /// <summary>The ground point under a screen point, at board height.</summary>
    public Vec3 GroundAt(Vec2 screen)
    {
        float perPixel = 2f * Current.Height * TanHalfFieldOfView / Screen.Height;
        var offset = (screen - new Vec2(Screen.Width, Screen.Height) / 2f) * perPixel;
        return new Vec3(Current.Centre.X + offset.X, 0f, Current.Centre.Y + offset.Y);
    }

    /// <summary>The right button drags the board along under the pointer; the arrow keys slide the view.</summary>
    private void Pan()
    {
        if (Input.SecondaryHeld)
        {
            var under = GroundAt(Input.PointerPosition);
            grabbed ??= under;
            var slide = grabbed.Value - under;
            MoveTo(Current with { Centre = Current.Centre + new Vec2(slide.X, slide.Z) });
        }
        else grabbed = null;

        var keys = new Vec2(
            (Input.KeyHeld(Key.Right) ? 1f : 0f) - (Input.KeyHeld(Key.Left) ? 1f : 0f),
            (Input.KeyHeld(Key.Up) ? 1f : 0f) - (Input.KeyHeld(Key.Down) ? 1f : 0f));
        if (keys != Vec2.Zero) MoveTo(Current with { Centre = Current.Centre + keys * (PAN_SPEED * Current.Height * Time.DeltaTime) });
    }

    /// <summary>The wheel zooms about the ground point under the pointer, which stays under it.</summary>
    private void Zoom()
    {
        if (Input.ScrollDelta == 0f) return;
        var under = GroundAt(Input.PointerPosition);
        var pivot = new Vec2(under.X, under.Z);
        float height = Math.Clamp(Current.Height * MathF.Pow(ZOOM_PER_NOTCH, Input.ScrollDelta), MIN_HEIGHT, MAX_HEIGHT);
        MoveTo(new Viewpoint(pivot + (Current.Centre - pivot) * (height / Current.Height), height));
    }

    /// <summary>The ground-plane rectangle the camera sees now.</summary>
    private (Vec2 low, Vec2 high) Visible()
    {
        var low = GroundAt(Vec2.Zero);
        var high = GroundAt(new Vec2(Screen.Width, Screen.Height));
        return (new Vec2(low.X, low.Z), new Vec2(high.X, high.Z));
    }

    private float TanHalfFieldOfView => MathF.Tan(view.FieldOfView * MathF.PI / 360f);
}
