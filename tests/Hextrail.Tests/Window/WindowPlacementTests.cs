/*
 * Checks a window's position, size and fullscreen flag as they are saved, read back, fitted to a
 * monitor and chosen for a first start. Loading gives either a complete, plausible placement or
 * null, never a mixture. The fitting and first-opening tests work on plain numbers and need no
 * window.
 */
using Hextrail.Platform.Storage;
using Hextrail.Raylib;

namespace Hextrail.Tests.Window;

public sealed class WindowPlacementTests : GameTest
{
    private const int MIN_WIDTH = 480;
    private const int MIN_HEIGHT = 320;

    [Fact]
    public void APlacementSavedUnderItsKeysReadsBackAfterARestart()
    {
        new WindowPlacement(40, 60, 1024, 600, true).Save();
        // Pointing the preferences at the same folder again stands in for the restart between
        // saving and loading.
        Preferences.UseFolder(PreferencesFolder);

        Assert.Equal(new WindowPlacement(40, 60, 1024, 600, true), WindowPlacement.Load(MIN_WIDTH, MIN_HEIGHT));
    }

    /// <summary>
    /// Each action spoils one key of a placement that is otherwise good, so a single bad value must
    /// be enough for the whole to be ignored.
    /// </summary>
    public static TheoryData<string, Action> Damaged => new()
    {
        { "nothing saved", () => { } },
        { "a key missing", () => Preferences.DeleteKey(WindowPlacement.Y_KEY) },
        { "a size of another type", () => Preferences.SetString(WindowPlacement.WIDTH_KEY, "wide") },
        { "a size under the least", () => Preferences.SetInt(WindowPlacement.HEIGHT_KEY, 10) },
        { "a negative size", () => Preferences.SetInt(WindowPlacement.WIDTH_KEY, -800) },
        { "fullscreen neither on nor off", () => Preferences.SetInt(WindowPlacement.FULLSCREEN_KEY, 2) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrPartialPlacementIsIgnored(string what, Action damage)
    {
        // The damage is done after saving, since Save would write good values over it.
        if (what != "nothing saved") new WindowPlacement(40, 60, 1024, 600, false).Save();
        damage();

        Assert.Null(WindowPlacement.Load(MIN_WIDTH, MIN_HEIGHT));
    }

    [Theory]
    [InlineData(100, 50, 800, 600, 100, 50, 800, 600)]      // inside: unchanged
    [InlineData(1200, 400, 800, 600, 480, 120, 800, 600)]   // off the right and bottom: moved back the least way
    [InlineData(-5000, -20, 800, 600, 0, 0, 800, 600)]      // off the left and top
    [InlineData(10, 10, 2560, 1440, 0, 0, 1280, 720)]       // larger than the monitor: shrunk to it
    [InlineData(int.MaxValue, int.MinValue, 800, 600, 480, 0, 800, 600)]
    public void APlacementIsFittedWhollyInsideTheMonitor(int x, int y, int width, int height, int fx, int fy, int fw, int fh)
    {
        // For x = 1200 and width 800 the right edge must come back to 1280, so x becomes 480; y
        // becomes 720 - 600 = 120. With int.MaxValue, adding the width to x would overflow, yet
        // the answer must still be 480.
        var fitted = new WindowPlacement(x, y, width, height, false).FittedTo(0, 0, 1280, 720);

        Assert.Equal(new WindowPlacement(fx, fy, fw, fh, false), fitted);
    }

    [Theory]
    [InlineData(1920, 1080, 0, 0, 1280, 720)]      // room enough: the size asked for, in the middle
    [InlineData(800, 600, 0, 0, 640, 480)]         // a small screen: 80 % of it each way
    [InlineData(1280, 1024, 0, 0, 1024, 720)]
    [InlineData(2560, 1056, 0, 24, 1280, 720)]     // below a 24-pixel panel
    public void AFirstWindowTakesAtMostFourFifthsOfTheWorkAreaAndStandsInItsMiddle(int areaWidth, int areaHeight, int areaX, int areaY, int width, int height)
    {
        // Each side is the lesser of the wanted size and 80 % of the area. For 1280x1024 that is
        // 1024 wide, while 80 % of the height is 819, so 720 stands. With the panel, y is 24 +
        // (1056 - 720) / 2 = 192.
        var first = WindowPlacement.FirstOpening(1280, 720, areaX, areaY, areaWidth, areaHeight);

        Assert.Equal((width, height), (first.Width, first.Height));
        Assert.Equal(areaX + (areaWidth - width) / 2, first.X);
        Assert.Equal(areaY + (areaHeight - height) / 2, first.Y);
    }
}
