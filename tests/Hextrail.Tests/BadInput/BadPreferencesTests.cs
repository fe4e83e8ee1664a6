/*
 * Puts a damaged, misplaced or unreadable preference file in the test's folder, runs the game for
 * a few frames and checks what is left. The game must exit with 0, move the bad entry unchanged to
 * a ".damaged-" name beside it and log one line with the new path. Two tests call Program.Run in
 * this process and then inspect Log and Preferences. The permission test starts a separate process
 * and reads its output instead.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Hextrail.Journal;
using Hextrail.Platform.Core;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests.BadInput;

/// <summary>A damaged preference file is set aside with one line saying where, and the game starts with none.</summary>
public sealed class BadPreferencesTests : GameTest
{
    private string FilePath => Path.Combine(PreferencesFolder, Preferences.FILE_NAME);

    /// <summary>
    /// Covers both broken JSON and JSON that parses but cannot be used. The bytes 0x97 and 0x90 are
    /// UTF-8 continuation bytes with no lead byte before them, so they are invalid where they
    /// stand. The last case is plain ASCII, but its escape names half a surrogate pair, which is no
    /// valid character.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var random = new byte[120];
        // The fixed seed gives the same bytes on each run.
        new Random(3).NextBytes(random);
        return new TheoryData<string, byte[]>
        {
            { "cut off in a write", Encoding.UTF8.GetBytes("{\n  \"fontSize\": {\n    \"int\": 1") },
            { "random bytes", random },
            { "values of the wrong types", Encoding.UTF8.GetBytes("""{ "fontSize": { "int": "large" }, "volume": { "float": true } }""") },
            { "empty", Array.Empty<byte>() },
            { "a name that is not UTF-8", [.. "{ \""u8, 0x97, .. "Size\": { \"int\": 1 } }"u8] },
            { "a text that is not UTF-8", [.. "{ \"solvedPuzzles\": { \"string\": \"In"u8, 0x90, .. "tro\" } }"u8] },
            { "half of an escaped surrogate pair", Encoding.UTF8.GetBytes("""{ "solvedPuzzles": { "string": "\ud800" } }""") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideAndTheGameStartsFresh(string damage, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        // The bad file must be in place before this call, which reads the preferences from the
        // folder given by --prefs.
        Assert.Equal(0, Program.Run(["--headless", "--frames", "3", "--prefs", PreferencesFolder]));

        var aside = Assert.Single(Directory.GetFileSystemEntries(PreferencesFolder, Preferences.FILE_NAME + ".damaged-*"));
        // The bytes are kept exactly, so whatever the player had can still be recovered.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Single(Log.Lines, l => l.text.Contains(aside, StringComparison.Ordinal));
        // The case's label serves as the failure message. No value may be salvaged from a file
        // that was set aside.
        Assert.False(Preferences.HasKey(StoryConsole.FONT_SIZE_KEY), damage);
        AFreshSaveLasts();
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsSetAsideAndTheGameStartsFresh()
    {
        // A folder under the file's name can be neither read nor overwritten as a file, so it has
        // to be moved away whole.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "notes.txt"), "mine");

        Assert.Equal(0, Program.Run(["--headless", "--frames", "3", "--prefs", PreferencesFolder]));

        var aside = Assert.Single(Directory.GetDirectories(PreferencesFolder, Preferences.FILE_NAME + ".damaged-*"));
        // What the folder held must survive the move.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "notes.txt")));
        Assert.Single(Log.Lines, l => l.text.Contains(aside, StringComparison.Ordinal));
        AFreshSaveLasts();
    }

    /// <summary>
    /// Runs the real executable on a file it may not read. Permission bits do not stop root, so as root
    /// the game runs without the capabilities that override them (through setpriv): it stays the same
    /// user and reaches its build wherever the checkout is, but the file's bits now hold for it.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AFileTheGameMayNotReadIsSetAsideAndTheGameStartsFresh()
    {
        var file = Path.Combine(PreferencesFolder, Preferences.FILE_NAME);
        File.WriteAllText(file, """{ "fontSize": { "int": 14 } }""");
        // Removes all permission bits, for the owner too, so that opening the file is denied.
        File.SetUnixFileMode(file, UnixFileMode.None);

        var (exitCode, output) = RunGameUnprivileged(PreferencesFolder);

        Assert.Equal(0, exitCode);
        var aside = Assert.Single(Directory.GetFiles(PreferencesFolder, Preferences.FILE_NAME + ".damaged-*"));
        // Set aside as it was, unreadable: the test lets itself read it again.
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(aside));
        File.SetUnixFileMode(aside, UnixFileMode.UserRead);
        Assert.Equal("""{ "fontSize": { "int": 14 } }""", File.ReadAllText(aside));
        // One line of output must carry the failure, the new path and the system's reason.
        var line = Assert.Single(output, l => l.Contains("could not be read", StringComparison.Ordinal));
        Assert.Contains(aside, line);
        Assert.Contains("denied", line);
    }

    /// <summary>
    /// Shows that saving works again after the bad entry was moved. Calling UseFolder again reads
    /// the file anew, so the 12 must come from disk and not from memory.
    /// </summary>
    private void AFreshSaveLasts()
    {
        Preferences.SetInt(StoryConsole.FONT_SIZE_KEY, 12);
        Preferences.UseFolder(PreferencesFolder);
        Assert.Equal(12, Preferences.GetInt(StoryConsole.FONT_SIZE_KEY));
    }

    /// <summary>
    /// Starts the built game on the folder and returns its exit code with the non-empty lines it
    /// printed. As root it goes through setpriv, otherwise straight through dotnet.
    /// </summary>
    private static (int exitCode, List<string> output) RunGameUnprivileged(string folder)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Hextrail.dll");
        // The dotnet command line sets this variable to its own path, so the game runs on the same
        // host as the tests. If it is unset or empty, dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        bool root = Environment.UserName == "root";
        var start = new ProcessStartInfo(root ? "setpriv" : dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Taking both capabilities out of the bounding set keeps the started program from gaining
        // them. The "--" ends setpriv's own options, so what follows is the command to run.
        if (root) foreach (var arg in new[] { "--bounding-set=-dac_override,-dac_read_search", "--", dotnet }) start.ArgumentList.Add(arg);
        foreach (var arg in new[] { game, "--headless", "--frames", "2", "--prefs", folder }) start.ArgumentList.Add(arg);
        // Anything the run looks up through HOME then falls in the test's folder, not the user's
        // own.
        start.Environment["HOME"] = folder;
        using var process = Process.Start(start);
        // Both streams are read while the game runs. If it filled a pipe that nobody was reading,
        // it would block and WaitForExit would not return.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        // Standard output comes first and errors after it, so the order of the lines is not the
        // order in which they were written.
        var lines = (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        return (process.ExitCode, lines);
    }
}
