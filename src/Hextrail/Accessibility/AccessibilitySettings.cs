using Hextrail.Platform.Audio;
using Hextrail.Platform.Storage;

namespace Hextrail.Accessibility;

/// <summary>
/// The player's accessibility settings, saved under keys of their own, so deleting every key (the
/// console's erase) takes them too. A saved value of the wrong type or out of range reads as the
/// default, and the value itself is kept until the player sets a new one.
/// </summary>
public static class AccessibilitySettings
{
    public const string REDUCED_MOTION_KEY = "reducedMotion";
    public const string HIGH_CONTRAST_KEY = "highContrast";
    public const string MUSIC_VOLUME_KEY = "musicVolume";
    public const string STEADY_CONTROLS_KEY = "steadyControls";

    /// <summary>No camera shakes, no glyph spin, no pixelation, no landing dust or tail shine; every timing stays as it is.</summary>
    public static bool reducedMotion;

    /// <summary>Specials and walls told apart by shape, in colours that stay distinct for the common colour blindnesses.</summary>
    public static bool highContrast;

    /// <summary>For unsteady hands: one move a press, a long still press is a click, and a drag tilts the piece gently.</summary>
    public static bool steadyControls;

    /// <summary>The music's own volume, 0..1, under the master volume.</summary>
    public static float musicVolume = 1f;

    /// <summary>Reads the saved settings (the hub does, each time it is built) and applies the music volume.</summary>
    public static void Load()
    {
        reducedMotion = Preferences.GetInt(REDUCED_MOTION_KEY) == 1;
        highContrast = Preferences.GetInt(HIGH_CONTRAST_KEY) == 1;
        steadyControls = Preferences.GetInt(STEADY_CONTROLS_KEY) == 1;
        float music = Preferences.GetFloat(MUSIC_VOLUME_KEY, 1f);
        musicVolume = float.IsFinite(music) && music is >= 0f and <= 1f ? music : 1f;
        AudioListener.MusicVolume = musicVolume;
    }

    public static void SetReducedMotion(bool on)
    {
        reducedMotion = on;
        Preferences.SetInt(REDUCED_MOTION_KEY, on ? 1 : 0);
    }

    public static void SetHighContrast(bool on)
    {
        highContrast = on;
        Preferences.SetInt(HIGH_CONTRAST_KEY, on ? 1 : 0);
    }

    public static void SetSteadyControls(bool on)
    {
        steadyControls = on;
        Preferences.SetInt(STEADY_CONTROLS_KEY, on ? 1 : 0);
    }

    public static void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        Preferences.SetFloat(MUSIC_VOLUME_KEY, musicVolume);
        AudioListener.MusicVolume = musicVolume;
    }

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void ResetStatics()
    {
        reducedMotion = false;
        highContrast = false;
        steadyControls = false;
        musicVolume = 1f;
    }
}
