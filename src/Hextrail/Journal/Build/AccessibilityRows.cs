/*
 * Builds the widgets that AccessibilityPanel drives and wires them to it. Build adds the panel
 * component, narrows the existing volume slider to make room for a music slider beside it, then
 * lays out three switches in a row of their own. Switch makes each button and gives it delegates
 * onto AccessibilitySettings, so the setting itself stays there. Bind and the slider listeners
 * then route input to the panel's handlers and play a tick whose pitch tells the new value.
 */
using Hextrail.Accessibility;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Journal.Build;

/// <summary>
/// The accessibility controls of the settings panel: a music volume sharing the volume's row (its
/// right half), and a row of three switches, reduced motion, high contrast and steady controls, each
/// with its light.
/// </summary>
public static class AccessibilityRows
{
    private const float ROW_HEIGHT = 26f;
    private const float SWITCH_WIDTH = 150f;
    private const float SWITCH_GAP = 12f;
    private const float LIGHT_SIZE = 8f;

    /// <summary>Clear of the volume's handle, which stands out past the end of its track.</summary>
    private const float GAP = 28f;

    /// <summary>Call right after the volume row, so the switches' row comes next in the panel's stack.</summary>
    public static AccessibilityPanel Build(SceneObject panel, Slider volumeSlider, AudioSource speaker, AudioClip tick)
    {
        // AccessibilityPanel.OnCreated uses the slider and all three switches, so it must not run
        // before the assignments below have filled them.
        var accessibility = panel.AddComponent<AccessibilityPanel>();

        var volumeRect = volumeSlider.GetComponent<RectTransform>();
        volumeRect.AnchorMax = new Vec2(0.5f, 0.5f);
        // The width now counts from half the row. With the left anchor at the row's left edge and
        // a left pivot, neither set here, a row of 400 and an offset of 60 give 200 - 60 - 28 =
        // 112, so the track ends at 172, 28 short of the middle.
        volumeRect.SizeDelta = new Vec2(-volumeRect.AnchoredPosition.X - GAP, volumeRect.SizeDelta.Y);
        accessibility.musicSlider = MusicSlider(volumeSlider.SceneObject.Transform.Parent.SceneObject, volumeSlider);
        accessibility.musicSlider.AddListener(_ => accessibility.OnMusicSliderClicked(accessibility.musicSlider));
        // Value 0 plays at pitch 0.8, 0.5 at 1 and 1 at 1.2.
        accessibility.musicSlider.AddListener(value => PlayTick(speaker, tick, 0.8f + 0.4f * value));

        var row = Ui.Element("accessibilityRow", panel);
        row.SizeDelta = new Vec2(0f, ROW_HEIGHT);
        // The lambda reads the field on each call, so settings loaded after this build still show.
        // The switches start at 0, 162 and 324.
        accessibility.reducedMotionSwitch = Switch(row.SceneObject, "reducedMotionSwitch", "Reduced motion", 0f,
            () => AccessibilitySettings.reducedMotion, AccessibilitySettings.SetReducedMotion);
        accessibility.highContrastSwitch = Switch(row.SceneObject, "highContrastSwitch", "High contrast", SWITCH_WIDTH + SWITCH_GAP,
            () => AccessibilitySettings.highContrast, AccessibilitySettings.SetHighContrast);
        accessibility.steadyControlsSwitch = Switch(row.SceneObject, "steadyControlsSwitch", "Steady controls", 2f * (SWITCH_WIDTH + SWITCH_GAP),
            () => AccessibilitySettings.steadyControls, AccessibilitySettings.SetSteadyControls);
        Bind(accessibility.reducedMotionSwitch, accessibility.OnReducedMotionClicked, speaker, tick);
        Bind(accessibility.highContrastSwitch, accessibility.OnHighContrastClicked, speaker, tick);
        Bind(accessibility.steadyControlsSwitch, accessibility.OnSteadyControlsClicked, speaker, tick);
        return accessibility;
    }

    /// <summary>A slider like the volume's, with its caption, on the right half of the same row.</summary>
    private static Slider MusicSlider(SceneObject row, Slider like)
    {
        var label = Ui.Label("musicLabel", row, "Music", 12f, ConsoleLooks.CAPTION);
        label.Alignment = TextAnchor.MiddleLeft;
        label.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0.5f), new Vec2(0f, 0f), new Vec2(56f, ROW_HEIGHT)).Pivot = new Vec2(0f, 0.5f);
        var slider = Ui.Slider("musicSlider", row,
            ConsoleLooks.Pill("track", Color.White, Color.Clear), ConsoleLooks.Pill("fill", Color.White, Color.Clear), ConsoleLooks.Pill("handle", Color.White, Color.Clear),
            like.GetComponent<Image>().Color, like.FillRect.GetComponent<Image>().Color, like.HandleRect.GetComponent<Image>().Color, like.HandleRect.SizeDelta.X);
        var rect = slider.GetComponent<RectTransform>();
        rect.AnchorMin = new Vec2(0.5f, 0.5f);
        rect.AnchorMax = new Vec2(1f, 0.5f);
        rect.Pivot = new Vec2(0f, 0.5f);
        rect.AnchoredPosition = new Vec2(60f, 0f);
        // Starts 60 right of the middle, clear of the 56-wide caption, and ends 10 short of the
        // row's right edge: in a row of 400 it runs from 260 to 390.
        rect.SizeDelta = new Vec2(-70f, like.GetComponent<RectTransform>().SizeDelta.Y);
        // A placeholder until AccessibilityPanel.OnCreated puts in the saved volume, also without
        // notifying, so that showing it neither writes it back nor ticks.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    private static SettingSwitch Switch(SceneObject row, string name, string caption, float x, Func<bool> read, Action<bool> write)
    {
        var button = Ui.Button(name, row, ConsoleLooks.Pill(name, ConsoleLooks.KEY, ConsoleLooks.FRAME_EDGE), Color.White);
        button.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(x, 0f), new Vec2(SWITCH_WIDTH, 24f));
        var light = Ui.Image("light", button.SceneObject, ConsoleLooks.Pill("light", Color.White, Color.Clear), SettingSwitch.UNLIT);
        // The light and the caption lie over the button; neither may take the pointer from it.
        light.RaycastTarget = false;
        light.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(12f, 0f), new Vec2(LIGHT_SIZE, LIGHT_SIZE));
        var label = Ui.Label("caption", button.SceneObject, caption, 11f, ConsoleLooks.CAPTION);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        // Starts at 28, past the light, and is 110 wide, which leaves 12 free at the right end.
        label.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(12f + LIGHT_SIZE + 8f, 0f), new Vec2(SWITCH_WIDTH - 40f, 24f));
        var setting = button.SceneObject.AddComponent<SettingSwitch>();
        setting.light = light;
        setting.read = read;
        setting.write = write;
        return setting;
    }

    private static void Bind(SettingSwitch setting, Action onClick, AudioSource speaker, AudioClip tick)
    {
        var button = setting.GetComponent<Button>();
        button.AddListener(onClick);
        // Added after the click handler, so that with listeners run in that order read() gives the
        // flipped state: 1.2 for on, 0.9 for off.
        button.AddListener(() => PlayTick(speaker, tick, setting.read() ? 1.2f : 0.9f));
    }

    private static void PlayTick(AudioSource speaker, AudioClip clip, float pitch)
    {
        // Pitch belongs to the shared speaker, not to the clip, so it is set before each play and
        // stays until set again.
        speaker.Pitch = pitch;
        speaker.PlayOneShot(clip);
    }
}
