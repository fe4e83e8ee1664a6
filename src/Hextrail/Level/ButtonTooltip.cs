using Hextrail.Effects;
using Hextrail.Look;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Level;

/// <summary>A button's name and key on a small plate, shown once the pointer has rested on the button a moment.</summary>
public sealed class ButtonTooltip : Behaviour
{
    public const float DELAY_SECONDS = 0.4f;

    private const float FADE_SECONDS = 0.15f;
    private const float PLATE_ALPHA = 0.9f;

    public Selectable button;
    public Image plate;
    public Label label;

    private float hoveredFor;

    public bool IsShown => label.Color.A > 0f;

    protected override void OnFrame()
    {
        hoveredFor = button.IsHovered ? hoveredFor + Time.DeltaTime : 0f;
        float alpha = AlphaFade.Towards(label.Color.A, hoveredFor >= DELAY_SECONDS ? 1f : 0f, FADE_SECONDS);
        label.Color = label.Color.WithAlpha(alpha);
        plate.Color = plate.Color.WithAlpha(alpha * PLATE_ALPHA);
        // The plate fits the text in whatever font the window measures it with.
        var rect = plate.GetComponent<RectTransform>();
        rect.SizeDelta = new Vec2(label.Layout(float.PositiveInfinity).Lines[0].Width + 2f * InterfaceGrid.GAP, rect.SizeDelta.Y);
    }
}
