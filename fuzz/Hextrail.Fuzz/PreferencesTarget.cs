using Hextrail.Platform.Storage;
namespace Hextrail.Fuzz;

/// <summary>
/// A preference file as the game finds it at start-up. Nothing may escape: a file that does not
/// read is set aside unchanged and the game starts empty; one that reads keeps every value through
/// a save and a fresh start.
/// </summary>
public static class PreferencesTarget
{
    // A key the game never uses, written to force a save of everything read.
    private const string PROBE = "\u0001fuzz-probe";

    public static void Read(byte[] input)
    {
        var folder = Scratch.EmptyFolder("prefs");
        var file = Path.Combine(folder, Preferences.FILE_NAME);
        File.WriteAllBytes(file, input);

        Preferences.UseFolder(folder);
        Preferences.Load();

        var aside = Directory.GetFileSystemEntries(folder, Preferences.FILE_NAME + ".damaged-*");
        if (!File.Exists(file))
        {
            if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(input))
                throw new FuzzFinding("the unreadable file was not set aside unchanged");
            if (Preferences.Snapshot() != "{}") throw new FuzzFinding("values were kept from a file that was set aside");
            return;
        }
        if (aside.Length != 0) throw new FuzzFinding("a file was set aside and yet read");
        if (Preferences.HasKey(PROBE)) return;

        var read = Preferences.Snapshot();
        Preferences.SetString(PROBE, "");
        Preferences.UseFolder(folder);
        Preferences.DeleteKey(PROBE);
        var reread = Preferences.Snapshot();
        if (reread != read) throw new FuzzFinding($"values changed through a save: {read} became {reread}");
    }
}
