namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Tweens;

public static class RectTweens
{
    /// <summary>Moves a user-interface element's anchored position (canvas units); the tween's target is the rect (kill it by the rect).</summary>
    public static Tween MoveAnchored(this RectTransform rect, Vec2 to, float duration) =>
        Tweens.To(() => new Vec3(rect.AnchoredPosition, 0f), p => rect.AnchoredPosition = new Vec2(p.X, p.Y),
            new Vec3(to, 0f), duration, target: rect);
}
