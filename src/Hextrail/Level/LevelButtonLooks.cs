using Hextrail.Accessibility;
using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Play.Build;

namespace Hextrail.Level;

/// <summary>
/// The level's buttons, plates and words: graphite in the interface's style, or with high contrast
/// light flat buttons with dark marks and white words, which show best on its near-black ground.
/// </summary>
public static class LevelButtonLooks
{
    private static bool HighContrast => AccessibilitySettings.highContrast;

    public static Sprite Button(string name, SpriteIcon icon) => HighContrast
        ? new Sprite { Name = name, CornerRadius = InterfaceGrid.BUTTON, Icon = icon, IconColor = LevelPalette.BUTTON_ICON, IconScale = 0.55f }
        : InterfaceStyle.RoundButton(name, icon);

    /// <summary>The tint of a button at rest.</summary>
    public static Color Idle => HighContrast ? LevelPalette.BUTTON : Color.White;

    /// <summary>The back button's tint once a first tap has armed it: a refusal's coral.</summary>
    public static Color Armed => HighContrast ? LevelPalette.REFUSAL : InterfaceStyle.Taking(Palette.GRAPHITE, Palette.CORAL);

    public static Color Text => HighContrast ? Color.White : InterfaceStyle.TEXT;

    public static Sprite Plate => HighContrast
        ? new Sprite { Name = "tooltip", Fill = LevelPalette.BACKGROUND, CornerRadius = InterfaceStyle.PLATE_CORNER }
        : InterfaceStyle.Plate("tooltip");

    /// <summary>The tint of a tooltip's plate at full strength.</summary>
    public static Color PlateTint => Color.White;

    /// <summary>The control shows pointing in amber; with high contrast it brightens, as it always has.</summary>
    public static T Pointable<T>(T control) where T : Selectable => HighContrast ? control : InterfaceStyle.Pointable(control);
}
