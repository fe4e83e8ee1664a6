/*
 * Tests a small state machine that poses a UI image: triggers choose transitions, and a state
 * blends scale, colour, alpha or position over its duration before moving to its Next.
 * BuildBackButton sets up the machine shared by the first two tests through the image and animator
 * fields, so it must be called before either is used.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

public class AnimatorTests : UiTest
{
    private Image image;
    private Animator animator;

    // The back button's machine: idle -firstClick-> confirm -deactivate-> idle, and secondClick from anywhere.
    private void BuildBackButton()
    {
        image = Ui.Image("backButtonImage", Root, null, Color.White);
        animator = image.SceneObject.AddComponent<Animator>()
            .AddState(new AnimatorState("idle") { Scale = Vec3.One, Alpha = 1f })
            .AddState(new AnimatorState("confirm") { Duration = 0.5f, Scale = new Vec3(2f, 2f, 1f), Color = new Color(1f, 0f, 0f) })
            .AddState(new AnimatorState("pressed") { Duration = 0.2f, Alpha = 0f, Next = "gone" })
            .AddState(new AnimatorState("gone") { AnchoredPosition = new Vec2(0f, 550f) })
            .AddTransition("idle", "firstClick", "confirm")
            .AddTransition("confirm", "deactivate", "idle")
            .AddTransition(null, "secondClick", "pressed");
        // After this frame the machine stands in "idle", the first state added.
        Host.RunFrame();
    }

    [Fact]
    public void TriggersFollowTransitionsFromTheCurrentStateOnly()
    {
        BuildBackButton();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("deactivate"); // no transition from idle
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("firstClick");
        Assert.Equal("confirm", animator.CurrentState);
        // "confirm" has no transition for firstClick, so a repeated trigger leaves the state
        // alone.
        animator.SetTrigger("firstClick");
        Assert.Equal("confirm", animator.CurrentState);

        animator.SetTrigger("deactivate");
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(Vec3.One, image.Transform.LocalScale); // an instant state poses at once
    }

    [Fact]
    public void AStateBlendsItsPoseOverItsDurationThenMovesOnToItsNext()
    {
        BuildBackButton();

        animator.SetTrigger("firstClick");
        Host.RunSeconds(0.25f);
        // Half of the 0.5 s blend has passed, so the scale is near 1.5, midway from 1 to 2; the
        // range leaves room for an eased blend.
        Assert.InRange(image.Transform.LocalScale.X, 1.3f, 1.7f);
        Assert.True(animator.IsBlending);
        Host.RunSeconds(0.3f);
        Assert.Equal(new Vec3(2f, 2f, 1f), image.Transform.LocalScale);
        Assert.Equal(new Color(1f, 0f, 0f), image.Color);
        Assert.False(animator.IsBlending);

        animator.SetTrigger("secondClick");
        // Long enough for the 0.2 s of "pressed" to end and "gone" to take over. "gone" sets only
        // a position, so the alpha of 0 and the red from earlier states must survive it.
        Host.RunSeconds(0.25f);
        Assert.Equal("gone", animator.CurrentState);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), image.Color); // alpha alone keeps the colour
        Assert.Equal(new Vec2(0f, 550f), image.GetComponent<RectTransform>().AnchoredPosition);
    }

    /// <summary>
    /// AddTransition looks up its target at once, so states have to be added before the transitions
    /// that lead to them.
    /// </summary>
    [Fact]
    public void ATransitionToAnUnknownStateIsRefusedWhenBuilt()
    {
        var obj = Ui.Element("x", Root).SceneObject;
        var machine = obj.AddComponent<Animator>().AddState(new AnimatorState("idle"));

        Assert.Throws<ArgumentException>(() => machine.AddTransition("idle", "go", "nowhere"));
    }
}
