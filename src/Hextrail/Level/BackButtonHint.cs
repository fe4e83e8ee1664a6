using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Level;

/// <summary>
/// The "tap again to leave" words beside an armed back button. While armed, the button shows its
/// refusal colour alone: the pointer, which has just tapped it, rests there and would tint it.
/// </summary>
public sealed class BackButtonHint : Behaviour
{
    private const float FADE_SECONDS = 0.15f;

    public Label label;
    public Selectable button;

    private Color pointedTint;

    protected override void OnSceneStart() => pointedTint = button.HoverTint;

    protected override void OnFrame()
    {
        float target = Controller.backButtonConfirm && !Controller.isLevelTransitioning ? 1f : 0f;
        float alpha = label.Color.A;
        float step = Time.DeltaTime / FADE_SECONDS;
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        label.Color = label.Color.WithAlpha(alpha);
        button.HoverTint = Controller.backButtonConfirm ? Color.White : pointedTint;
    }
}
