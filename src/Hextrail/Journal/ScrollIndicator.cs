using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// A thin thumb beside a scroll view that shows how much of the page lies out of sight and where
/// the view stands, so a long entry at a large text size plainly reads as "there is more".
/// </summary>
public sealed class ScrollIndicator : Behaviour
{
    public const float MIN_THUMB = 12f;
    public const float GAP = 5f;
    public const float WIDTH = 3f;

    public ScrollView scroll;
    public Image thumb;

    protected override void OnFrame()
    {
        float range = scroll.ScrollRange;
        thumb.Enabled = range > 0f;
        if (range <= 0f) return;
        float view = scroll.Viewport.Rect.Height;
        float height = MathF.Max(MIN_THUMB, view * view / (view + range));
        float top = (view - height) * (1f - scroll.VerticalNormalizedPosition);
        thumb.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(GAP + WIDTH, -top), new Vec2(WIDTH, height));
    }
}
