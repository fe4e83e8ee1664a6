/*
 * Exercises the static preferences store against real files: typed values, deletion, damaged
 * files, leftover temporary files, unwritable folders and the choice of folder. The constructor
 * points the store at a temporary folder and Dispose resets it before deleting that folder.
 * Because the store is static, Restart makes it read the file again, which separates values that
 * reached the disk from values held only in memory. Cases about faults also read Log to check what
 * was reported.
 */
namespace Hextrail.Platform.Tests.Storage;

using Hextrail.Platform.Core;
using Hextrail.Platform.Storage;

/// <summary>Every case keeps its preferences in a fresh temporary folder, never in the user's own.</summary>
public sealed class PreferencesTests : EngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-prefs-").FullName;

    public PreferencesTests() => Preferences.UseFolder(folder);

    public void Dispose()
    {
        // The store outlives the test object, so it must let go of the folder before the folder is
        // deleted.
        Preferences.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private string PrefsFile => Path.Combine(folder, Preferences.FILE_NAME);

    /// <summary>What a new run of the game sees: the store forgets everything and reads the folder again.</summary>
    private void Restart() => Preferences.UseFolder(folder);

    /// <summary>
    /// The values are chosen to strain the text format: the lowest int, NaN, a fraction that binary
    /// cannot hold exactly, and quotes, a comma, an accent and a line break inside a string.
    /// </summary>
    [Fact]
    public void ValuesAndTheirTypesSurviveARestart()
    {
        Preferences.SetString("solvedPuzzles", "Intro,a,b");
        Preferences.SetInt("fontSize", 16);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetInt("negative", int.MinValue);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetString("quotes", "\"é\",\n");

        Restart();
        Assert.Equal("Intro,a,b", Preferences.GetString("solvedPuzzles"));
        Assert.Equal(16, Preferences.GetInt("fontSize"));
        Assert.Equal(0.1f, Preferences.GetFloat("volume"));
        Assert.Equal(int.MinValue, Preferences.GetInt("negative"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
        Assert.Equal("\"é\",\n", Preferences.GetString("quotes"));
    }

    [Fact]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault()
    {
        Preferences.SetInt("fontSize", 16);
        Preferences.SetFloat("volume", 0.5f);
        // No conversion takes place, even from int to float: the stored 16 is passed over and the
        // caller's 7 comes back. Without a given default the result is 0 or an empty string.
        Assert.Equal(7f, Preferences.GetFloat("fontSize", 7f));
        Assert.Equal(0, Preferences.GetInt("volume"));
        Assert.Equal("", Preferences.GetString("fontSize"));
        Assert.Equal(3, Preferences.GetInt("missing", 3));
        Assert.Equal("none", Preferences.GetString("missing", "none"));

        Preferences.SetFloat("fontSize", 2f); // a new type replaces the old one
        Restart();
        Assert.Equal(2f, Preferences.GetFloat("fontSize"));
        Assert.Equal(0, Preferences.GetInt("fontSize"));
    }

    [Fact]
    public void HasKeyDeleteKeyAndDeleteAllLastAcrossARestart()
    {
        Preferences.SetString("solvedPuzzles", "Intro");
        Preferences.SetInt("fontSize", 12);
        // A stored zero still counts as present, so HasKey cannot be judged by the value. Key
        // names are also case-sensitive.
        Preferences.SetFloat("volume", 0f);
        Assert.True(Preferences.HasKey("volume"));
        Assert.False(Preferences.HasKey("Volume"));

        Preferences.DeleteKey("fontSize");
        Restart();
        Assert.False(Preferences.HasKey("fontSize"));
        Assert.True(Preferences.HasKey("solvedPuzzles"));

        Preferences.DeleteAll();
        Restart();
        Assert.False(Preferences.HasKey("solvedPuzzles"));
        Assert.False(Preferences.HasKey("volume"));
    }

    /// <summary>
    /// A sound entry wraps its value in its type, as in { "fontSize": { "int": 14 } }. The cases
    /// are a cut-off object, an empty file, an array at the root, a value without its type, an int
    /// above 2147483647, and an entry with two types.
    /// </summary>
    [Theory]
    [InlineData("{ \"solvedPuzzles\": { \"string\": \"Intro\" ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"fontSize\": 14 }")]
    [InlineData("{ \"fontSize\": { \"int\": 3000000000 } }")]
    [InlineData("{ \"fontSize\": { \"int\": 14, \"float\": 1 } }")]
    public void DamagedFileIsKeptAsideAndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(PrefsFile, damaged);
        Restart();

        Assert.False(Preferences.HasKey("solvedPuzzles"));
        // The file is renamed, not copied: its full text stands under the new name and the usual
        // name is free again.
        var aside = Assert.Single(Directory.GetFiles(folder, Preferences.FILE_NAME + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));
        Assert.Single(Log.Lines, l => l.level == LogLevel.Info && l.text.Contains(aside, StringComparison.Ordinal));

        // The store must remain usable after the damage, with the next write making a new file.
        Preferences.SetInt("fontSize", 14);
        Restart();
        Assert.Equal(14, Preferences.GetInt("fontSize"));
    }

    [Fact]
    public void AFileCutOffAnywhereOrFullOfRandomBytesIsKeptAsideNeverHalfRead()
    {
        Preferences.SetString("solvedPuzzles", "Intro,Bloom");
        Preferences.SetInt("fontSize", 16);
        Preferences.SetFloat("volume", 0.5f);
        // The setters write at once, so the file already holds all three values here.
        var whole = File.ReadAllBytes(PrefsFile);
        var random = new Random(7);
        // Covers each cut from zero bytes up to one short of the whole file, and the loop below
        // adds 50 random blocks of 1 to 199 bytes.
        var damaged = Enumerable.Range(0, whole.Length).Select(n => whole[..n]).ToList();
        for (int i = 0; i < 50; i++)
        {
            var bytes = new byte[random.Next(1, 200)];
            random.NextBytes(bytes);
            damaged.Add(bytes);
        }

        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(PrefsFile, bytes);
            // Clearing the log leaves just the line of this round, which Assert.Single then relies
            // on.
            Log.Reset();
            Restart();

            Assert.False(Preferences.HasKey("fontSize"));
            var line = Assert.Single(Log.Lines).text;
            // The log line names the file it was moved to, and that name picks out the right one.
            var aside = Directory.GetFiles(folder, Preferences.FILE_NAME + ".damaged-*").Single(line.Contains);
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            // Removing it lets the next round start without a file set aside earlier.
            File.Delete(aside);
        }
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsKeptAsideWithItsContent()
    {
        // A directory under the file's name blocks both reading and writing, so it has to be moved
        // as a whole, content included.
        Directory.CreateDirectory(PrefsFile);
        File.WriteAllText(Path.Combine(PrefsFile, "inside.txt"), "kept");
        Restart();

        Assert.False(Preferences.HasKey("fontSize"));
        var aside = Assert.Single(Directory.GetDirectories(folder, Preferences.FILE_NAME + ".damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.Single(Log.Lines, l => l.text.Contains(aside, StringComparison.Ordinal) && l.text.Contains("a folder stands", StringComparison.Ordinal));

        Preferences.SetInt("fontSize", 14);
        Restart();
        Assert.Equal(14, Preferences.GetInt("fontSize"));
        // A warning would mean that the write had failed; with the folder out of the way it
        // succeeds.
        Assert.DoesNotContain(Log.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void TemporaryFilesOfEndedWritersAreClearedWhenTheFileIsRead()
    {
        Preferences.SetInt("fontSize", 14);
        // Starts a command that ends at once, to get the id of a process that is no longer
        // running.
        var ended = System.Diagnostics.Process.Start("true");
        ended.WaitForExit();
        var left = Path.Combine(folder, $"{Preferences.FILE_NAME}.{ended.Id}.tmp");
        var live = Path.Combine(folder, $"{Preferences.FILE_NAME}.{Environment.ProcessId}.tmp");
        var stranger = Path.Combine(folder, $"{Preferences.FILE_NAME}.notes.tmp");
        // Temporary files carry the id of the process writing them. The ended process's file may
        // go, the one with this process's id must stay, and so must the one whose middle part is
        // not a number. The cut-off content must not be mistaken for the preferences.
        foreach (var path in new[] { left, live, stranger }) File.WriteAllText(path, "{ \"fontSize\": { \"in");

        Restart();

        Assert.Equal(14, Preferences.GetInt("fontSize"));
        Assert.False(File.Exists(left));
        Assert.True(File.Exists(live));
        Assert.True(File.Exists(stranger));
    }

    [Fact]
    public void EveryWriteReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        Preferences.SetFloat("volume", 0.25f);
        var written = File.ReadAllText(PrefsFile);
        Preferences.SetFloat("volume", 0.25f); // unchanged: nothing to write
        Preferences.SetFloat("volume", 0.75f);

        // The folder lists nothing but the preferences file, so no temporary file is left after
        // several writes.
        Assert.Equal(new[] { PrefsFile }, Directory.GetFiles(folder));
        Assert.Contains("0.25", written);
        Assert.Contains("0.75", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void UnwritableFolderWarnsOnceAndKeepsValuesForTheRun()
    {
        // An ordinary file stands where the folder should be, so the folder cannot be created and
        // writes fail whoever runs the test.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Preferences.UseFolder(blocked);

        Preferences.SetInt("fontSize", 18);
        Preferences.SetFloat("volume", 0.5f);
        Assert.Equal(18, Preferences.GetInt("fontSize"));
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
        // Both setters fail to save, but only one warning is logged, and the values can still be
        // read from memory.
        Assert.Single(Log.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void EnvironmentVariableChoosesTheFolderUnlessOneWasChosen()
    {
        var fromVariable = Path.Combine(folder, "from-variable");
        var saved = Environment.GetEnvironmentVariable("HEXTRAIL_PREFS_DIR");
        try
        {
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", fromVariable);
            // Reset drops the folder chosen by the constructor; while a chosen folder is in force
            // the variable is not used. The folder it names does not exist yet and is created by
            // the first write.
            Preferences.Reset();
            Preferences.SetString("solvedPuzzles", "Intro");
            Assert.Equal(fromVariable, Preferences.Folder);
            Assert.True(File.Exists(Path.Combine(fromVariable, Preferences.FILE_NAME)));

            Preferences.UseFolder(folder);
            Assert.Equal(folder, Preferences.Folder);
            // The key was saved in the other folder, so switching folders must also drop the
            // values held in memory.
            Assert.False(Preferences.HasKey("solvedPuzzles"));
        }
        finally
        {
            // Environment variables belong to the whole process, so the old value is put back even
            // when an assertion fails.
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", saved);
        }
    }

    [Fact]
    public void OnLinuxTheConfigurationFolderFollowsXdgConfigHome()
    {
        // On other systems the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var savedPrefs = Environment.GetEnvironmentVariable("HEXTRAIL_PREFS_DIR");
        var savedXdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            // The game's own variable would take precedence over XDG_CONFIG_HOME, so it is removed
            // first.
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", null);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", folder);
            Preferences.Reset();
            Assert.Equal(Path.Combine(folder, "hextrail"), Preferences.Folder);

            // A relative path is ignored and the folder falls back to .config in the user's home.
            // The case only asks for the folder and stores no values there.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/ignored");
            Preferences.Reset();
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".config", "hextrail"), Preferences.Folder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", savedPrefs);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", savedXdg);
            // Runs after both variables are restored, so the folder worked out from the test's
            // values is forgotten.
            Preferences.Reset();
        }
    }
}
