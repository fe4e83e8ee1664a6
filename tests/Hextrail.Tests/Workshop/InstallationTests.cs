/*
 * Runs the whole game headless against a content folder without write permission and goes through
 * the workshop's actions in one session. Snapshots of that folder before and after must match, and
 * the player's levels must turn up under the data folder. File modes and the environment variable
 * outlive the test, so both are restored in a finally block.
 */
using System.Runtime.Versioning;
using Hextrail.Hub;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Storage;
using Hextrail.Puzzle;
using Hextrail.Board;
using Hextrail.Workshop;

namespace Hextrail.Tests.Workshop;

/// <summary>
/// The game as installed: its content folder (the build's copy, made read-only; its bits do not stop
/// root, so its files are compared too) is never written, whatever the workshop does; the player's
/// levels go to $XDG_DATA_HOME/hextrail/levels.
/// </summary>
public sealed class InstallationTests : WorkshopTest
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void EveryActionOfTheWorkshopWritesIntoThePlayersDataFolderAndNeverIntoTheInstallation()
    {
        string content = Path.GetDirectoryName(LevelFiles.Folder);
        var installed = Snapshot(content);
        // The modes are recorded per path, the content folder included, because each must get back
        // exactly what it had.
        var modes = Directory.GetFileSystemEntries(content, "*", SearchOption.AllDirectories).Append(content).ToDictionary(p => p, File.GetUnixFileMode);
        string data = Directory.CreateTempSubdirectory("hextrail-data-").FullName;
        string levels = Path.Combine(data, "hextrail", "levels");
        string dropped = Path.Combine(PreferencesFolder, "Spiral.level");
        File.WriteAllText(dropped, SPIRAL);
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, LevelManager.INTRO_SCENE);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // Only the write bits are cleared; reading files and entering folders must still work
            // for the game to start.
            foreach (var (path, mode) in modes)
                File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
            // The variable is set first, since passing null for the levels folder leaves its place
            // to be worked out from XDG_DATA_HOME.
            PlayerFolders.UseFolders(null, ExportsFolder);

            Program.Run(["--headless", "--prefs", PreferencesFolder], _ =>
            {
                Assert.True(Host.RunUntil(() => WorkshopDoor.HubAtRest, 300), "the hub never came to rest");
                Host.PressKey(Key.W);
                RunUntilWorkshop();
                // From here each key acts on what the step before left selected: Spiral comes in,
                // is duplicated, the copy is renamed Whirl, exported and then deleted. The order
                // therefore matters.
                Host.DropFiles(dropped);
                Host.PressKey(Key.D);
                Host.PressKey(Key.R);
                Answer("Whirl");
                RunUntilWorkshop();
                Host.PressKey(Key.X);
                Host.PressKey(Key.Delete);
                Host.PressKey(Key.Enter);
                Host.PressKey(Key.N);
                Answer("Mine");
                Assert.True(Host.RunUntil(() => Camera.Main?.SceneObject.Scene.Name == "LevelEditor", 60), "the editor never opened");
                // The editor is aimed at through the camera, so the pointer lands on the hex at
                // (1, 0) whatever the view.
                var at = Camera.Main.WorldToScreenPoint(new HexCoord(1, 0).ToWorld());
                Host.MoveTo(new Vec2(at.X, at.Y));
                Host.PressKey(Key.H);
                Host.PressKey(Key.S);
                Host.PressKey(Key.Escape);
                RunUntilWorkshop();
                Host.PressKey(Key.Escape);
                Assert.True(Host.RunUntil(() => WorkshopDoor.HubAtRest, 300), "the hub never came back");
            });
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            foreach (var (path, mode) in modes) File.SetUnixFileMode(path, mode);
        }

        // Whirl was deleted after its export, so only the dropped level and the new one remain
        // here, while Whirl lives on in the exports folder.
        Assert.Equal(["Mine.level", "Spiral.level"], Snapshot(levels).Keys.Order());
        Assert.NotEmpty(LevelParser.Load(Path.Combine(ExportsFolder, "Hextrail-Whirl.level")).Solution);
        Assert.Equal(installed, Snapshot(content));
    }
}
