/*
 * Tests the fade routine of HexUtilities on a lone Image, with a RoutineHost to run it and a host
 * to advance the frames. The image starts red, a colour that is neither end of a fade, so any
 * change shows that the fade has touched it. Completed records the frame number of each call,
 * which lets a test check both when completion comes and how often.
 */
using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Board;

public sealed class DoFadeTests : GameTest
{
    private static readonly Color RED = new(1f, 0f, 0f);

    private readonly Image image;
    private readonly RoutineHost runner;
    private readonly List<int> completedOnFrames = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so the image, the runner and the list of
    /// completions start fresh each time.
    /// </summary>
    public DoFadeTests()
    {
        image = new SceneObject("fadeCanvas").AddComponent<Image>();
        image.Color = RED;
        runner = new SceneObject("runner").AddComponent<RoutineHost>();
        Host.RunFrame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutDelayTheStartColourIsSetAtOnce(bool toBlack)
    {
        runner.StartRoutine(HexUtilities.DoFade(image, 1f, toBlack, Completed));

        Assert.Equal(toBlack ? Color.Clear : Color.Black, image.Color);
    }

    [Fact]
    public void ADelayLeavesTheImageAloneUntilItHasPassed()
    {
        float start = Time.Now;
        runner.StartRoutine(HexUtilities.DoFade(image, 1f, 1f, false, Completed));

        Assert.True(Host.RunUntil(() => image.Color != RED, 200));

        // The end of the delay can be noticed only on a frame, hence the allowance of one step
        // above 1 s.
        Assert.InRange(Time.Now - start, 1f, 1f + Host.Step);
        Assert.Equal(Color.Black, image.Color);
    }

    // Frames of 0.1 s over a 0.25 s fade: the last ramp step is still 0.2 away from the end.
    [Theory]
    [InlineData(false, new[] { 1f, 0.6f, 0.2f })]
    [InlineData(true, new[] { 0f, 0.4f, 0.8f })]
    public void AlphaRampsWithGameTimeThenTheExactEndColourPrecedesOneCompletion(bool toBlack, float[] ramp)
    {
        // Each frame adds 0.1 / 0.25 = 0.4 to the progress, so alpha towards black goes 0, 0.4,
        // 0.8, and the frame after that sets the end colour.
        var host = new HeadlessHost(step: 0.1f);
        runner.StartRoutine(HexUtilities.DoFade(image, 0.25f, toBlack, Completed));

        var seen = new List<float> { image.Color.A };
        while (seen.Count < ramp.Length)
        {
            host.RunFrame();
            seen.Add(image.Color.A);
        }
        for (int i = 0; i < ramp.Length; i++) Assert.Equal(ramp[i], seen[i], 1e-5f);

        host.RunFrame();
        int endColourFrame = Time.FrameCount;
        Assert.Equal(toBlack ? Color.Black : Color.Clear, image.Color);
        Assert.Empty(completedOnFrames);

        // Ten more frames give a second completion the chance to show up, and the one-element list
        // would then fail.
        host.RunFrames(10);
        Assert.Equal(new[] { endColourFrame + 1 }, completedOnFrames);
    }

    private void Completed() => completedOnFrames.Add(Time.FrameCount);
}
