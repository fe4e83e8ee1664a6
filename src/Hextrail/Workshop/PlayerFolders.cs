using Hextrail.Editor;

namespace Hextrail.Workshop;

/// <summary>
/// Where the player's own levels live (the editor's folder for player saves) and where an exported
/// level goes: places of the player's, never the game's installation.
/// </summary>
public static class PlayerFolders
{
    private static string levelsInstead;
    private static string exportsInstead;

    public static string Levels => levelsInstead ?? EditorFolder.UserLevels();

    /// <summary>The desktop if there is one, else the home folder: where a player finds a file to send.</summary>
    public static string Exports
    {
        get
        {
            if (exportsInstead != null) return exportsInstead;
            string desktop = Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory);
            return !string.IsNullOrEmpty(desktop) && Directory.Exists(desktop)
                ? desktop
                : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
    }

    /// <summary>Keeps both in folders of their own, as tests and the harnesses do; null gives the player's own back.</summary>
    public static void UseFolders(string levels, string exports)
    {
        levelsInstead = levels;
        exportsInstead = exports;
    }

    /// <summary>
    /// Empty folders of their own, for a replay and the monkey: a run played back or played at random
    /// never changes the player's levels nor leaves files on the desktop, and starts, as a recording
    /// made this way did, from no levels at all.
    /// </summary>
    public static void UseScratchFolders()
    {
        string scratch = Directory.CreateTempSubdirectory("hextrail-scratch-").FullName;
        UseFolders(Path.Combine(scratch, "levels"), Path.Combine(scratch, "exports"));
    }

    internal static void ResetStatics() => UseFolders(null, null);
}
