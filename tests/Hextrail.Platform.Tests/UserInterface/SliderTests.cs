/*
 * Checks how a slider turns pointer positions and values set in code into its value, its
 * notifications and the placing of its parts. MakeSlider centres a 400-wide track on the canvas
 * and starts the value at the minimum, before a test adds its listener. The pointer tests then act
 * through the host, the others on the slider itself.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

public class SliderTests : UiTest
{
    // The track runs from x = 440 to x = 840 at y = 360.
    private Slider MakeSlider(float min, float max, bool wholeNumbers)
    {
        var slider = Ui.Slider("slider", Root, null, null, null, Color.White, Color.White, Color.White, handleSize: 30f);
        slider.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(400f, 20f));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        // The range is set first, because a value is clamped to the range in force when it is set.
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>
    /// The value is min + (x - 440) / 400 x range: 540 gives 10 + 0.25 x 10 = 12.5, which whole
    /// numbers round up to 13. At 839 the raw 19.975 rounds to 20. Points beyond either end of the
    /// track give that end's value.
    /// </summary>
    [Theory]
    [InlineData(540f, false, 12.5f)]
    [InlineData(540f, true, 13f)]
    [InlineData(1100f, false, 20f)]
    [InlineData(20f, false, 10f)]
    [InlineData(839f, true, 20f)]
    public void DraggingTheHandleMapsThePointerAcrossTheTrackToTheRange(float toX, bool wholeNumbers, float expected)
    {
        var slider = MakeSlider(10f, 20f, wholeNumbers);
        var reported = new List<float>();
        slider.AddListener(reported.Add);

        // The press lands on the middle of the track, away from the handle at the minimum, and the
        // drag goes on from there.
        Host.Drag(new Vec2(640f, 360f), new Vec2(toX, 360f), frames: 8);

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, reported[^1], 4);
        Assert.Equal(reported.Count, reported.Distinct().Count()); // only changes are reported
    }

    [Fact]
    public void AClickOnTheTrackJumpsThereAndPlacesFillAndHandle()
    {
        var slider = MakeSlider(0f, 1f, wholeNumbers: false);

        // (740 - 440) / 400 = 0.75. The click is 5 above the centre line, yet the handle stays at
        // y = 360.
        Host.Click(new Vec2(740f, 365f));

        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.75f, slider.FillRect.AnchorMax.X, 4);
        Assert.Equal(new Vec2(740f, 360f), slider.HandleRect.ScreenRect.Center);
    }

    [Fact]
    public void ValuesSetInCodeAreClampedAndNotifyOnlyWhenAsked()
    {
        var slider = MakeSlider(0f, 5f, wholeNumbers: true);
        int notified = 0;
        slider.AddListener(_ => notified++);

        slider.SetValueWithoutNotify(2.4f);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(0, notified);

        // 9 is clamped to 5 and notifies once. Setting 5 again changes nothing, so the count stays
        // at 1.
        slider.Value = 9f;
        Assert.Equal(5f, slider.Value);
        slider.Value = 5f;
        Assert.Equal(1, notified);
    }

    [Fact]
    public void ADisabledSliderIgnoresThePointer()
    {
        var slider = MakeSlider(0f, 1f, wholeNumbers: false);
        slider.Interactable = false;

        // The drag starts on the handle at the minimum and would reach 0.9 if the slider took
        // input.
        Host.Drag(new Vec2(440f, 360f), new Vec2(800f, 360f), frames: 4);

        Assert.Equal(0f, slider.Value);
    }
}
