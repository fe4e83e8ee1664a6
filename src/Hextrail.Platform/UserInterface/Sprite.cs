namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;

/// <summary>
/// A user-interface look drawn by code, crisp at any size: a rounded rectangle with an optional
/// outline, an optional icon in the middle and an optional soft shadow under it. Sizes are canvas
/// units; every colour is multiplied by the colour of the image showing it. Compared by reference, so a sprite can mark a state.
/// </summary>
public sealed class Sprite
{
    public string Name { get; init; } = "sprite";
    public Color Fill { get; init; } = Color.White;

    /// <summary>Corner radius; half the shorter side or more gives round ends (a pill, or a circle on a square).</summary>
    public float CornerRadius { get; init; }

    public Color Outline { get; init; } = Color.Clear;
    public float OutlineWidth { get; init; }

    public SpriteIcon Icon { get; init; }
    public Color IconColor { get; init; } = Color.White;

    /// <summary>Size of the icon as a fraction of the shorter side.</summary>
    public float IconScale { get; init; } = 0.5f;

    /// <summary>A soft copy of the shape drawn under it in this colour (clear: none), as a shadow on what lies behind.</summary>
    public Color Shadow { get; init; } = Color.Clear;

    /// <summary>How far the shadow falls from the shape, canvas units, y up.</summary>
    public Vec2 ShadowOffset { get; init; }

    /// <summary>How wide the shadow's edge fades, canvas units.</summary>
    public float ShadowSoftness { get; init; }

    public override string ToString() => $"Sprite '{Name}'";
}
