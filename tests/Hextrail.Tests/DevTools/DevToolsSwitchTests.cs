using Hextrail.Hub;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests.DevTools;

public sealed class DevToolsSwitchTests : GameTest
{
    [Fact]
    public void ResetSaveWithAnEmptyListLeavesNoPreferenceAndQuits()
    {
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, "Intro,Bloom");
        Preferences.SetFloat("volume", 0.5f);

        Assert.Equal(0, Hextrail.DevTools.Program.Run(["--prefs", PreferencesFolder, "--reset-save", ""]));

        Preferences.UseFolder(PreferencesFolder);
        Assert.False(Preferences.HasKey(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.False(Preferences.HasKey("volume"));
    }

    [Theory]
    [InlineData(new string[0], "name one harness")]
    [InlineData(new[] { "--monkey", "1", "--level-report" }, "one harness a run: --monkey and --level-report")]
    [InlineData(new[] { "--save-loop" }, "--save-loop writes over the preferences")]
    [InlineData(new[] { "--level-report", "--record", "x.rec" }, "--record keeps the monkey's run")]
    public void AWrongCommandLineIsRefusedWithOneLine(string[] args, string message)
    {
        var standardError = Console.Error;
        var output = new StringWriter();
        Console.SetError(output);
        try
        {
            Assert.Equal(2, Hextrail.DevTools.Program.Run(args));
        }
        finally
        {
            Console.SetError(standardError);
        }
        Assert.StartsWith($"Hextrail.DevTools: {message}", output.ToString());
    }
}
