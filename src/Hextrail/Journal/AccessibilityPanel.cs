using Hextrail.Accessibility;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// The accessibility controls of the console's settings panel. Built with the hub, it reads the
/// saved settings then (so an erase, which builds the hub afresh, brings back the defaults) and
/// shows them; switching reduced motion takes the pixelation off the hub camera at once.
/// </summary>
public sealed class AccessibilityPanel : Behaviour
{
    public Slider musicSlider;
    public SettingSwitch reducedMotionSwitch;
    public SettingSwitch highContrastSwitch;
    public SettingSwitch steadyControlsSwitch;

    protected override void OnCreated()
    {
        AccessibilitySettings.Load();
        musicSlider.SetValueWithoutNotify(AccessibilitySettings.musicVolume);
        reducedMotionSwitch.Refresh();
        highContrastSwitch.Refresh();
        steadyControlsSwitch.Refresh();
        ApplyReducedMotion();
    }

    public void OnMusicSliderClicked(Slider slider) => AccessibilitySettings.SetMusicVolume(slider.Value);

    public void OnReducedMotionClicked()
    {
        reducedMotionSwitch.Flip();
        ApplyReducedMotion();
    }

    public void OnHighContrastClicked() => highContrastSwitch.Flip();

    public void OnSteadyControlsClicked() => steadyControlsSwitch.Flip();

    private static void ApplyReducedMotion()
    {
        var pixelation = SceneObject.Find("mainCamera")?.GetComponent<PixelationEffect>();
        if (pixelation != null) pixelation.Suppressed = AccessibilitySettings.reducedMotion;
    }
}
