/*
 * Runs the program for three headless frames with --edit and checks the result: a level name, with
 * or without its extension, or Main opens a scene, while a path leading elsewhere ends with exit
 * code 2.
 */
using Hextrail.Editor;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Editor;

public sealed class EditorSwitchTests : GameTest
{
    [Theory]
    [InlineData("Fence", 0, EditorScene.SCENE)]
    [InlineData("Fence.level", 0, EditorScene.SCENE)]
    [InlineData("Main", 0, EditorScene.HUB_BOARD_SCENE)]
    [InlineData("../Fence", 2, null)]
    [InlineData("/etc/passwd", 2, null)]
    public void EditOpensALevelOrTheHubBoardByNameAndNothingOutsideTheLevelsFolder(string name, int exitCode, string scene)
    {
        Assert.Equal(exitCode, Program.Run(["--headless", "--frames", "3", "--prefs", PreferencesFolder, "--edit", name]));

        if (scene != null) Assert.Equal(scene, Scenes.ActiveScene.Name);
    }
}
