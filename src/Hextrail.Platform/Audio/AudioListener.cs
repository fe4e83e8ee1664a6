namespace Hextrail.Platform.Audio;

using Hextrail.Platform.Scenes;

/// <summary>
/// The ears of the game, on the camera. Its <see cref="Component.Enabled"/> switch is the
/// camera's listener switch: with no live, enabled listener nothing is heard.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> all = new();
    private static float volume = 1f;
    private static volatile float musicVolume = 1f;

    /// <summary>The global listener volume, 0 (silent) to 1 (full).</summary>
    public static float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A second volume for the sources that play music, on top of <see cref="Volume"/>: 0 (silent) to 1 (full).</summary>
    public static float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    internal static bool AnyLive => all.Exists(l => l.IsLive);

    protected internal override void OnAttached() => all.Add(this);

    protected internal override void OnDetached() => all.Remove(this);

    internal static void Reset()
    {
        all.Clear();
        volume = 1f;
        musicVolume = 1f;
    }
}
