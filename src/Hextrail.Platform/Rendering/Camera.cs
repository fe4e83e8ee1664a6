namespace Hextrail.Platform.Rendering;

using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;

/// <summary>
/// A perspective camera looking along its object's +z, in the left-handed world (x right, y up).
/// Screen points are pixels with the origin at the bottom-left and y up; their z is the depth in
/// world units along the camera's forward axis. Matrices follow System.Numerics' row-vector order
/// (point * View * Projection), with clip depth 0 at the near plane and 1 at the far plane.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static readonly List<Camera> cameras = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// With a colour, the background falls from <see cref="ClearColor"/> at <see cref="BACKGROUND_CENTRE"/>
    /// to this one at the bottom corners, as under a lamp; null clears it flat.
    /// </summary>
    public Color? ClearColorEdge { get; set; }

    /// <summary>Where the background is lightest, as fractions of the view from its bottom-left corner: near the top middle.</summary>
    public static readonly Vec2 BACKGROUND_CENTRE = new(0.5f, 0.78f);

    // The gradient reaches the edge colour at the farthest corners.
    private static readonly float BACKGROUND_REACH = Vec2.Distance(BACKGROUND_CENTRE, Vec2.Zero);

    /// <summary>The first live camera whose object is tagged "MainCamera", or null.</summary>
    public static Camera Main
    {
        get
        {
            foreach (var camera in cameras)
                if (camera.SceneObject.Tag == MAIN_CAMERA_TAG && camera.IsLive) return camera;
            return null;
        }
    }

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>World to camera space: position and rotation only, the object's scale plays no part.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quat.Conjugate(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    /// <summary>The opaque background at a point of the view given as fractions from its bottom-left corner.</summary>
    public Color BackgroundAt(Vec2 viewPoint)
    {
        var centre = ClearColor.WithAlpha(1f);
        if (ClearColorEdge is not Color edge) return centre;
        float t = Math.Clamp(Vec2.Distance(viewPoint, BACKGROUND_CENTRE) / BACKGROUND_REACH, 0f, 1f);
        return Color.Lerp(centre, edge.WithAlpha(1f), t * t * (3f - 2f * t));
    }

    public Vec3 WorldToScreenPoint(Vec3 world)
    {
        var view = Vec3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // A point in the camera's own plane has no image; keep it finite rather than NaN.
        float w = clip.W == 0f ? 1e-6f : clip.W;
        return new Vec3((clip.X / w + 1f) * 0.5f * Screen.Width, (clip.Y / w + 1f) * 0.5f * Screen.Height, view.Z);
    }

    public Vec3 ScreenToWorldPoint(Vec3 screen) =>
        Transform.Position + Vec3.Transform(ViewDirectionThrough(screen.X, screen.Y) * screen.Z, Transform.Rotation);

    /// <summary>The ray from the near plane through a pixel, away from the camera.</summary>
    public Ray ScreenPointToRay(Vec2 screen)
    {
        var direction = Vec3.Transform(ViewDirectionThrough(screen.X, screen.Y), Transform.Rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    public Ray ScreenPointToRay(Vec3 screen) => ScreenPointToRay(new Vec2(screen.X, screen.Y));

    // Camera-space direction through a pixel, scaled so that its z is 1.
    private Vec3 ViewDirectionThrough(float x, float y)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float ndcX = x / Screen.Width * 2f - 1f;
        float ndcY = y / Screen.Height * 2f - 1f;
        return new Vec3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    protected internal override void OnAttached() => cameras.Add(this);

    protected internal override void OnDetached() => cameras.Remove(this);

    internal static void Reset() => cameras.Clear();
}
