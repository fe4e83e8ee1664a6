using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Level;

/// <summary>The "tap again to leave" words beside an armed back button.</summary>
public sealed class BackButtonHint : Behaviour
{
    private const float FADE_SECONDS = 0.15f;

    public Label label;

    protected override void OnFrame()
    {
        float target = Controller.backButtonConfirm && !Controller.isLevelTransitioning ? 1f : 0f;
        float alpha = label.Color.A;
        float step = Time.DeltaTime / FADE_SECONDS;
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        label.Color = label.Color.WithAlpha(alpha);
    }
}
