/*
 * Runs an alpha fade on an image through simulated time, checking that a finished fade changes
 * alpha alone and that killing the image's tweens freezes a half-done one.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Tweens;
using Hextrail.Platform.UserInterface;

public class ImageTweenTests : UiTest
{
    [Fact]
    public void FadeAlphaKeepsTheColourAndIsKilledByTheImage()
    {
        var image = Ui.Image("fade", Root, null, new Color(0.2f, 0.4f, 0.6f, 1f));

        image.FadeAlpha(0f, 1f);
        // The extra 0.05 s carries the run past the fade's 1 s, so the end value can be compared
        // exactly.
        Host.RunSeconds(1.05f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);

        image.FadeAlpha(1f, 1f);
        Host.RunSeconds(0.5f);
        Assert.Equal(1, Tweens.Kill(image));
        float stopped = image.Color.A;
        Host.RunSeconds(0.5f);
        Assert.Equal(stopped, image.Color.A);
    }
}
