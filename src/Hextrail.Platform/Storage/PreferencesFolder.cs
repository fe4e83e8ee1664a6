namespace Hextrail.Platform.Storage;

/// <summary>Where the preference file lives when no folder has been chosen explicitly.</summary>
internal static class PreferencesFolder
{
    public const string VARIABLE = "HEXTRAIL_PREFS_DIR";

    /// <summary>The overriding variable, else the user's configuration folder; null when there is none.</summary>
    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable(VARIABLE);
        if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);

        if (OperatingSystem.IsLinux())
        {
            // The XDG rules ignore a relative XDG_CONFIG_HOME.
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "hextrail");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config", "hextrail");
        }

        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, "Hextrail");
    }
}
