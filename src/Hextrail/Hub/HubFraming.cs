using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub;

/// <summary>
/// Fits the hub camera's field of view to the window whenever its size changes: the narrow-screen
/// rule first (the scene's view, or the wide one below a ratio of 1.4), widened further only where
/// that would crop the board, collapsed or expanded, or the console's picture. Both are seen from
/// the camera's resting place, so a resize during a dive fits the hub it will come back to.
/// </summary>
public sealed class HubFraming : Behaviour
{
    /// <summary>How far from the middle towards the window's edge anything that must be seen may reach.</summary>
    public const float SAFE_REACH = 0.92f;

    public float sceneFieldOfView;

    /// <summary>The board's outline in its own space, at the height of its hexes' tops.</summary>
    public Vec3[] boardOutline;

    private int fittedWidth, fittedHeight;

    protected override void OnFrame()
    {
        if (Screen.Width != fittedWidth || Screen.Height != fittedHeight) Fit();
    }

    public void Fit()
    {
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        float ratio = Screen.Width / (float)Screen.Height;
        // Compared in double: 7:5 held in single precision lies just under 1.4 and counts as narrow.
        float ruled = (double)ratio < HubScreenEffects.NARROW_SCREEN_RATIO ? HubScreenEffects.NARROW_FIELD_OF_VIEW : sceneFieldOfView;
        var camera = GetComponent<Camera>();
        camera.FieldOfView = MathF.Max(ruled, FieldOfViewShowing(MustSee(), ratio));
    }

    /// <summary>The least vertical field of view that keeps every point within the safe reach.</summary>
    private float FieldOfViewShowing(IEnumerable<Vec3> points, float ratio)
    {
        var toCamera = Quat.Conjugate(Transform.Rotation);
        float tanHalf = 0f;
        foreach (var point in points)
        {
            var seen = Vec3.Transform(point - HubScreenEffects.CAMERA_REST, toCamera);
            if (seen.Z <= 0f) continue;
            tanHalf = MathF.Max(tanHalf, MathF.Max(MathF.Abs(seen.Y), MathF.Abs(seen.X) / ratio) / seen.Z / SAFE_REACH);
        }
        return 2f * MathF.Atan(tanHalf) * 180f / MathF.PI;
    }

    private IEnumerable<Vec3> MustSee()
    {
        foreach (var pose in new[] { HubScreenEffects.zoomInitial, HubScreenEffects.zoomFinal })
            foreach (var corner in boardOutline)
                yield return pose.Transform.TransformPoint(corner);

        var console = HubScreenEffects.consoleImage;
        var half = console.Sprite.WorldSize / 2f;
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            yield return console.Transform.TransformPoint(new Vec3(x * half.X, y * half.Y, 0f));
    }
}
