/*
 * Runs the whole program in process with editor command-line switches, then checks the exit code
 * and what the run left behind: stored preferences or the active scene.
 */
using Hextrail.Hub;
using Hextrail.Tools.Editor;

namespace Hextrail.Tests.Tools;

public sealed class EditorSwitchTests : GameTest
{
    [Fact]
    public void ResetSaveWithAnEmptyListLeavesNoPreferenceAndQuits()
    {
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, "Intro,Bloom");
        Preferences.SetFloat("volume", 0.5f);

        Assert.Equal(0, Program.Run(["--prefs", PreferencesFolder, "--reset-save", ""]));

        // Points the preferences at the folder again before reading, so the checks look at the
        // folder the run was given.
        Preferences.UseFolder(PreferencesFolder);
        Assert.False(Preferences.HasKey(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.False(Preferences.HasKey("volume"));
    }

    [Theory]
    [InlineData("Fence", 0, EditorScene.SCENE)]
    [InlineData("Fence.level", 0, EditorScene.SCENE)]
    [InlineData("Main", 0, EditorScene.HUB_BOARD_SCENE)]
    [InlineData("../Fence", 2, null)]
    [InlineData("/etc/passwd", 2, null)]
    public void EditOpensALevelOrTheHubBoardByNameAndNothingOutsideTheLevelsFolder(string name, int exitCode, string scene)
    {
        Assert.Equal(exitCode, Program.Run(["--headless", "--frames", "3", "--prefs", PreferencesFolder, "--edit", name]));

        // Refused names exit with 2 and expect no scene, so there is nothing to compare.
        if (scene != null) Assert.Equal(scene, Scenes.ActiveScene.Name);
    }
}
