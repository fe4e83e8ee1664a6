/*
 * Instantiates a button and a slider under the same canvas and checks that acting on a copy leaves
 * its template alone. Clicks show which button's listeners ran, and the anchors of the handles
 * show which slider moved.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

/// <summary>Controls copied from a template (as the journal copies its chapter button) are wired to their own parts.</summary>
public class UiCopyTests : UiTest
{
    [Fact]
    public void ACopiedButtonHasItsOwnListenersAndACopiedSliderMovesItsOwnHandle()
    {
        var template = Ui.Button("chapterButtonPrefab", Root, null, Color.White, caption: "Chapter");
        // Covers x 100 to 200 and y 100 to 150, so both clicks below hit its centre.
        template.GetComponent<RectTransform>().Place(Vec2.Zero, new Vec2(100f, 100f), new Vec2(100f, 50f));
        var slider = Ui.Slider("slider", Root, null, null, null, Color.White, Color.White, Color.White, handleSize: 20f);

        int templateClicks = 0, copyClicks = 0;
        template.AddListener(() => templateClicks++);

        var buttonCopy = SceneObject.Instantiate(template.SceneObject, Root.Transform).GetComponent<Button>();
        var sliderCopy = SceneObject.Instantiate(slider.SceneObject, Root.Transform).GetComponent<Slider>();
        // Cleared so that a click on the copy can add to copyClicks alone.
        buttonCopy.RemoveAllListeners();
        buttonCopy.AddListener(() => copyClicks++);
        sliderCopy.Value = 1f;
        Assert.Equal("Chapter", buttonCopy.SceneObject.GetComponentInChildren<Label>().Text);

        Host.Click(new Vec2(150f, 125f)); // the copy lies over the template
        // With the copy hidden, the same point reaches the template. One click each gives (1, 1).
        buttonCopy.SceneObject.SetActive(false);
        Host.Click(new Vec2(150f, 125f));
        Assert.Equal((1, 1), (templateClicks, copyClicks));
        // At value 1 the copy's handle is anchored at the right end, while the template's handle
        // stays at 0. A reference still pointing to the template's handle would fail these checks.
        Assert.Equal(1f, sliderCopy.HandleRect.AnchorMin.X);
        Assert.Equal(0f, slider.HandleRect.AnchorMin.X);
        Assert.NotSame(slider.HandleRect, sliderCopy.HandleRect);
    }
}
