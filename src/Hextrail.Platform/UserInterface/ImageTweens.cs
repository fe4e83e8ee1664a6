namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Tweens;

public static class ImageTweens
{
    /// <summary>Fades the image's alpha, keeping its colour; the tween's target is the image (kill it by the image).</summary>
    public static Tween FadeAlpha(this Image image, float alpha, float duration) =>
        Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration, target: image);
}
