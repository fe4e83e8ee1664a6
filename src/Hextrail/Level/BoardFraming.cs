using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Level;

/// <summary>
/// Keeps the whole board in view: holds the camera rig straight above the board's centre, at the
/// height where the board plus its margin fits the window's current shape. The camera itself sits at
/// the rig's origin, so a camera shake moves it about this framing.
/// </summary>
public sealed class BoardFraming : Behaviour
{
    public Vec3 boardCentre;

    /// <summary>Half the width (x) and half the depth (z) to keep in view, margin included.</summary>
    public Vec2 halfExtent;

    public Camera view;

    protected override void OnFrame() => Frame();

    public void Frame()
    {
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float height = MathF.Max(halfExtent.Y, halfExtent.X / view.Aspect) / tanHalf;
        Transform.Position = boardCentre + new Vec3(0f, height, 0f);
    }
}
