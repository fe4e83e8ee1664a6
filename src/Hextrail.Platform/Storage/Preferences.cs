namespace Hextrail.Platform.Storage;

using Hextrail.Platform.Core;

/// <summary>
/// The player's saved settings and progress: strings, 32-bit ints and floats by key, each value
/// keeping its type. Kept in one file, written in full at every change so a crash loses nothing.
/// A damaged file is set aside and the game starts with empty preferences; a folder that cannot
/// be written keeps the values for this run only.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    private static string chosenFolder;
    private static string folder;
    private static Dictionary<string, object> values;
    private static bool warnedNotSaved;
    private static bool inMemoryOnly;

    /// <summary>Keeps the preferences in this folder from now on (the --prefs switch).</summary>
    public static void UseFolder(string directory)
    {
        Reset();
        chosenFolder = Path.GetFullPath(directory);
    }

    /// <summary>
    /// The chosen folder, else HEXTRAIL_PREFS_DIR, else the user's configuration folder
    /// (XDG_CONFIG_HOME/hextrail or ~/.config/hextrail on Linux). Null if there is no such folder.
    /// </summary>
    public static string Folder => folder ??= chosenFolder ?? PreferencesFolder.Resolve();

    public static string FilePath => Folder == null ? null : Path.Combine(Folder, FILE_NAME);

    /// <summary>Reads the file now rather than at the first use, so a damaged one is dealt with at start-up.</summary>
    public static void Load() => _ = Values;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    /// <summary>The int stored under the key; the default if there is none or the key holds another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, value);
    }

    public static void SetInt(string key, int value) => Store(key, value);

    public static void SetFloat(string key, float value) => Store(key, value);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    /// <summary>Starts with no values and never writes them: for runs that must leave every file alone.</summary>
    public static void KeepInMemory()
    {
        Reset();
        inMemoryOnly = true;
        values = new();
    }

    /// <summary>Every value on one line, for a recording to start its replay from.</summary>
    internal static string Snapshot() => PreferencesFile.ToText(Values);

    /// <summary>
    /// Starts over with the values of a <see cref="Snapshot"/> instead of the file's. Changes are saved
    /// in <paramref name="saveFolder"/>, or nowhere when it is null: a replay must not overwrite the player's own file.
    /// </summary>
    internal static void StartFrom(string snapshot, string saveFolder)
    {
        var start = PreferencesFile.Parse(snapshot);
        if (saveFolder != null) UseFolder(saveFolder);
        else Reset();
        inMemoryOnly = saveFolder == null;
        values = start;
    }

    /// <summary>Forgets the chosen folder and the values read, as at start-up.</summary>
    internal static void Reset()
    {
        chosenFolder = null;
        folder = null;
        values = null;
        warnedNotSaved = false;
        inMemoryOnly = false;
    }

    private static Dictionary<string, object> Values => values ??= ReadFile();

    private static void Store(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A slider reports every frame it is held; only real changes are worth a write.
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Save();
    }

    private static Dictionary<string, object> ReadFile()
    {
        var path = FilePath;
        if (path == null) return new();
        AtomicFile.RemoveStaleTemporaries(path);
        try
        {
            return PreferencesFile.Read(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Info(Printable.Of(PreferencesFile.SetAside(path, e.Message)));
            return new();
        }
    }

    private static void Save()
    {
        if (inMemoryOnly) return;
        try
        {
            if (FilePath == null) throw new IOException("no user configuration folder is known");
            PreferencesFile.Write(FilePath, Values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (warnedNotSaved) return;
            warnedNotSaved = true;
            Log.Warning($"Preferences cannot be saved in {Folder ?? "any folder"} ({e.Message}); changes last only until the game ends.");
        }
    }
}
