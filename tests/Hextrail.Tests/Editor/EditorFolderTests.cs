/*
 * Checks which folder the editor reads from and saves to. Two tests run the whole program headless
 * with --edit and press keys through the host; the others call EditorSession.Open and EditorFolder
 * directly. Paths are chosen per test from fresh temporary folders, so results are compared by
 * location as well as content. The save test redirects the data folder through an environment
 * variable, which belongs to the whole process and has to be put back.
 */
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Puzzle;
using Hextrail.Editor;

namespace Hextrail.Tests.Editor;

/// <summary>
/// The tests run from a build outside the game's source folder, as an installed game does: the
/// editor starts from the shipped files and saves into the player's data folder.
/// </summary>
public sealed class EditorFolderTests : GameTest
{
    [Theory]
    [InlineData("Fence", "Fence.level")]
    [InlineData("Main", "order.txt")]
    public void OutsideASourceTreeSavesGoToTheDataFolderAndTheShippedFileStaysAsItWas(string edit, string file)
    {
        var data = Directory.CreateTempSubdirectory("hextrail-data-").FullName;
        var shipped = Path.Combine(LevelFiles.Folder, file);
        // The shipped file's bytes are read before the run, so the last assertion catches any
        // change to it, even one that would still parse.
        var before = File.ReadAllBytes(shipped);
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
            Program.Run(["--headless", "--prefs", PreferencesFolder, "--edit", edit], host =>
            {
                host.RunFrames(5);
                host.PressKey(Key.S);
            });
        }
        finally
        {
            // Restored even when the run throws; otherwise later tests in this process would look
            // for player data in this temporary folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }

        Assert.True(File.Exists(Path.Combine(data, "hextrail", "levels", file)), $"{file} was not saved in the data folder");
        Assert.Equal(before, File.ReadAllBytes(shipped));
    }

    [Fact]
    public void ALevelAlreadySavedInTheDataFolderOpensFromThere()
    {
        var mine = Directory.CreateTempSubdirectory("hextrail-levels-").FullName;
        // The comment line and the count of two hexes mark this copy, so the assertions can tell
        // which file was opened.
        File.WriteAllText(Path.Combine(mine, "Fence.level"), "# my fence\nmap\n@ .\nend\n");

        var session = EditorSession.Open(mine, "Fence", startFrom: LevelFiles.Folder);

        Assert.Equal(new[] { "# my fence" }, session.Header);
        Assert.Equal(2, session.Level.Hexes.Count);
        Assert.Equal(Path.Combine(mine, "Fence.level"), session.FilePath);
    }

    [Theory]
    [InlineData("Fence", true)]
    [InlineData("Mine", false)] // a new level is a player's, even beside the game's own
    [InlineData("../Fence", false)]
    public void FromASourceTreeOnlyTheGamesOwnLevelsAreSavedIntoIt(string name, bool intoSourceTree)
    {
        var source = Directory.CreateTempSubdirectory("hextrail-source-").FullName;
        File.WriteAllText(Path.Combine(source, "Fence.level"), "map\n@ .\nend\n");

        Assert.Equal(intoSourceTree ? source : EditorFolder.UserLevels(), EditorFolder.ForLevel(name, source));
        // With no source folder, all three names lead to the player's levels, the game's own
        // "Fence" included.
        Assert.Equal(EditorFolder.UserLevels(), EditorFolder.ForLevel(name, null));
    }

    [Fact]
    public void EscapeEndsARunThatIsOnlyTheEditor()
    {
        bool quit = false;
        Program.Run(["--headless", "--prefs", PreferencesFolder, "--edit", "Fence"], host =>
        {
            host.RunFrames(5);
            host.PressKey(Key.Escape);
            // Read while the host is still running, then asserted once Run has returned.
            quit = Application.QuitRequested;
        });

        Assert.True(quit);
    }
}
