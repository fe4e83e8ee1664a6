namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Tweens;

public static class ImageTweens
{
    /// <summary>Fades an image's or a label's alpha, keeping its colour; the tween's target is the graphic (kill it by the graphic).</summary>
    public static Tween FadeAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, target: graphic);
}
