using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Cutscene;

/// <summary>
/// Keeps a picture covering its whole canvas at the picture's own shape, whatever the window's:
/// it grows until both sides are filled, and what overhangs is cut off at the edges.
/// </summary>
public sealed class BackdropCover : Behaviour
{
    public Vec2 pictureSize;
    public Canvas canvas;

    protected override void OnFrame() => Fit();

    public void Fit()
    {
        var size = canvas.Size;
        float scale = MathF.Max(size.X / pictureSize.X, size.Y / pictureSize.Y);
        GetComponent<RectTransform>().Place(new Vec2(0.5f), Vec2.Zero, pictureSize * scale);
    }
}
