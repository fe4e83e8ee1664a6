using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Cutscene;

/// <summary>
/// The shot's whiteout: one round glow over the whole window, on a square picture as wide as the
/// window's longer side. From the moment it is shown it flares up (the cannon still faintly seen
/// through it), spreads out past the window's corners and warms from the laser's white, holds while the picnic fades in over it, and fades
/// out under the picnic before that covers the window.
/// </summary>
public sealed class Whiteout : Behaviour
{
    public const float FLARE_SECONDS = 0.08f;
    /// <summary>Until the cannon is gone, a shade of it shows through the flare.</summary>
    public const float FLARE_ALPHA = 0.8f;
    public const float WHITE_SECONDS = 0.5f;
    public const float WARM_SECONDS = 1.5f;
    public const float FADE_FROM_SECONDS = 1.6f;
    public const float GONE_SECONDS = 2f;
    /// <summary>How fast the picture grows, in its own starting sizes a second.</summary>
    public const float SPREAD_PER_SECOND = 1.15f;

    public Image image;
    public Canvas canvas;
    public Color laserColor;
    public Color warmColor;

    private float shownFor;

    protected override void OnFrame()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= GONE_SECONDS)
        {
            SceneObject.SetActive(false);
            return;
        }
        float flare = shownFor < FLARE_SECONDS
            ? FLARE_ALPHA * shownFor / FLARE_SECONDS
            : FLARE_ALPHA + (1f - FLARE_ALPHA) * Math.Min(1f, (shownFor - FLARE_SECONDS) / (WHITE_SECONDS - FLARE_SECONDS));
        float fade = 1f - Math.Clamp((shownFor - FADE_FROM_SECONDS) / (GONE_SECONDS - FADE_FROM_SECONDS), 0f, 1f);
        image.Color = Color.Lerp(laserColor, warmColor, Math.Min(1f, shownFor / WARM_SECONDS)).WithAlpha(flare * fade);
        var size = canvas.Size;
        float side = MathF.Max(size.X, size.Y) * (1f + SPREAD_PER_SECOND * shownFor);
        image.GetComponent<RectTransform>().Place(new Vec2(0.5f), Vec2.Zero, new Vec2(side));
    }
}
