/*
 * Calls the developer tools' entry point in process, as a command line would, and checks exit
 * codes, files and error text. A run that does its work returns 0, and a refused command line
 * returns 2 with its reason on standard error.
 */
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

        // Opening the folder again makes the checks read what the run left on disk, not values set
        // above.
        Preferences.UseFolder(PreferencesFolder);
        Assert.False(Preferences.HasKey(LevelManager.SOLVED_PUZZLES_KEY));
        Assert.False(Preferences.HasKey("volume"));
    }

    [Fact]
    public void IconsAreWrittenAsSquarePngsAtEveryThemeSize()
    {
        var folder = Path.Combine(PreferencesFolder, "icons");

        Assert.Equal(0, Hextrail.DevTools.Program.Run(["--icons", folder]));

        foreach (int size in new[] { 16, 32, 48, 64, 128, 256, 512 })
        {
            var png = File.ReadAllBytes(Path.Combine(folder, $"hextrail-{size}.png"));
            // Latin-1 maps each byte to the character of the same number, so the signature's first
            // byte, 0x89, survives the comparison.
            Assert.Equal("\x89PNG", System.Text.Encoding.Latin1.GetString(png, 0, 4));
            // A PNG has 8 signature bytes, then the header chunk's 4-byte length and 4-byte type,
            // so the width starts at byte 16 and the height at 20.
            Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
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
        // Console.Error is shared by the whole process, so the finally block must put it back even
        // when the assertion throws.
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
