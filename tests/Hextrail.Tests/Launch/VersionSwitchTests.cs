using Hextrail.Platform.Core;

namespace Hextrail.Tests.Launch;

public sealed class VersionSwitchTests : GameTest
{
    /// <summary>The number goes into archive and package names as it is, so it is plain dotted digits.</summary>
    [Fact]
    public void VersionPrintsTheNameAndAPlainNumberAndExitsWithoutStartingTheGame()
    {
        var output = new StringWriter();
        var standardOut = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Program.Run(["--version", "--prefs", PreferencesFolder]));
        }
        finally
        {
            Console.SetOut(standardOut);
        }

        Assert.Matches(@"^[0-9]+\.[0-9]+\.[0-9]+$", Application.Version);
        Assert.Equal($"Hextrail {Application.Version}\n", output.ToString().ReplaceLineEndings("\n"));
        Assert.Empty(Directory.GetFileSystemEntries(PreferencesFolder));
    }
}
