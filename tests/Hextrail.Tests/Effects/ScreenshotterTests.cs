/*
 * Checks that the S key saves the main camera's picture as a PNG named after game time and target
 * size, and that failures are logged without stopping the game. The constructor moves the process
 * into a temporary folder, and Dispose moves it back and deletes the folder. Tests that need a
 * known file name first run to just before half a second, then press the key. PngSize reads the
 * picture's size from the file itself.
 */
using System.Buffers.Binary;
using Hextrail.Effects;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Tests.Effects;

/// <summary>Runs in a folder of its own, since the screenshots go to the working directory.</summary>
public sealed class ScreenshotterTests : GameTest, IDisposable
{
    // A step that adds up exactly, so the game time in the file name is predictable.
    private const float STEP = 1f / 16f;
    /// <summary>
    /// The 0.5 is game time at the key press, and 1920 by 1080 is the target size the component has
    /// unless a test replaces renderTexture.
    /// </summary>
    private const string HALF_SECOND_NAME = "0.5 1920w 1080h-screenshot.png";

    /// <summary>
    /// Read before the constructor changes the directory, so Dispose knows where to return.
    /// </summary>
    private readonly string formerDirectory = Directory.GetCurrentDirectory();
    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-shots-").FullName;
    private readonly HeadlessHost host = new(STEP);
    private readonly Screenshotter screenshotter;

    public ScreenshotterTests()
    {
        Directory.SetCurrentDirectory(folder);
        var camera = new SceneObject("mainCamera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.ClearColor = new Color(0.2f, 0.4f, 0.6f);
        screenshotter = new SceneObject("screenshotter").AddComponent<Screenshotter>();
    }

    public void Dispose()
    {
        // Leave the folder before deleting it, since some systems refuse to delete a process's
        // current directory.
        Directory.SetCurrentDirectory(formerDirectory);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(500, 900)]
    public void TheSKeyWritesAPngOfTheTargetsSizeWhateverTheWindow(int windowWidth, int windowHeight)
    {
        // Neither window has the target's size, and the second is upright, so a picture sized by
        // the window would fail.
        host.Resize(windowWidth, windowHeight);
        RunUntilHalfASecond();

        host.PressKey(Key.S);

        var path = Path.Combine(folder, HALF_SECOND_NAME);
        Assert.True(File.Exists(path), string.Join(", ", Directory.GetFiles(folder)));
        Assert.Equal((1920, 1080), PngSize(File.ReadAllBytes(path)));
        Assert.Contains((LogLevel.Info, "Screenshot saved: 1920w 1080h"), Log.Lines);
    }

    [Fact]
    public void OtherKeysTakeNoScreenshot()
    {
        host.PressKey(Key.D);
        host.RunFrames(3);

        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void AScreenshotReplacesAFileOfTheSameName()
    {
        screenshotter.renderTexture = new RenderTarget(64, 32);
        RunUntilHalfASecond();
        string name = "0.5 64w 32h-screenshot.png";
        File.WriteAllText(name, "an older picture, longer than the new one will be" + new string('.', 100_000));

        host.PressKey(Key.S);

        // PngSize first checks the PNG signature, which the old text fails, so passing means the
        // file was overwritten.
        Assert.Equal((64, 32), PngSize(File.ReadAllBytes(name)));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheGameGoesOn()
    {
        RunUntilHalfASecond();
        // A folder where the file should go: no file can be written there, not even by root.
        Directory.CreateDirectory(HALF_SECOND_NAME);

        host.PressKey(Key.S);

        Assert.True(Log.Contains("Screenshot not saved: could not write"));
        Assert.False(Log.Contains("Screenshot saved"));
        Assert.NotNull(Camera.Main);
        // Game time moves on, so the next press, at 0.6875 s, gets a different name and no longer
        // meets the folder in its way.
        host.RunFrames(2);
        host.PressKey(Key.S);
        Assert.True(Log.Contains("Screenshot saved: 1920w 1080h"));
        // GetFiles leaves out directories, so the blocking folder is not counted and the one file
        // is the second screenshot.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void WithoutACameraOrATargetNothingIsWrittenAndTheLogSaysWhy()
    {
        screenshotter.renderTexture = new RenderTarget(0, 1080);
        host.RunFrame();
        screenshotter.TakeScreenshot();
        // The empty target was tried while the camera still worked. Now the camera goes and the
        // target gets a valid size, so each refusal has a single cause.
        Camera.Main.SceneObject.SetActive(false);
        screenshotter.renderTexture = new RenderTarget(1920, 1080);
        screenshotter.TakeScreenshot();

        Assert.Empty(Directory.GetFiles(folder));
        Assert.True(Log.Contains("Screenshot not taken: the render target (0 x 1080) has no pixels."));
        Assert.True(Log.Contains("Screenshot not taken: there is no main camera."));
    }

    /// <summary>
    /// Whole times carry no decimals, and a third shows the shortest text that reads back as the
    /// same float.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 1920, 1080, "12.5 1920w 1080h-screenshot.png")]
    [InlineData(0f, 640, 480, "0 640w 480h-screenshot.png")]
    [InlineData(1f / 3f, 8, 8, "0.33333334 8w 8h-screenshot.png")]
    public void TheFileNameCarriesTheTimeWithAPointAndTheSize(float time, int width, int height, string expected)
    {
        Assert.Equal(expected, Screenshotter.FileName(time, width, height));
    }

    // The first frame is at time 0; the press lands on the frame after these.
    private void RunUntilHalfASecond() => host.RunFrames((int)(0.5f / STEP));

    /// <summary>
    /// A PNG has an 8-byte signature, then the header chunk's 4-byte length and 4-byte type. The
    /// width therefore starts at byte 16 and the height at byte 20, both big-endian.
    /// </summary>
    private static (int width, int height) PngSize(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
