/*
 * Tests how pointer input reaches UI elements: which one is hit, which becomes selected, when a
 * button clicks and how it is tinted. Host moves, presses, releases and drags a simulated pointer,
 * and the results are read from Events or from listeners and controls. Moving the pointer alone is
 * followed by RunFrame before PointerOver is read. Boxes are centred on the point they are given.
 */
namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

public class EventSystemTests : UiTest
{
    private static readonly Vec2 Middle = new(640f, 360f);

    [Fact]
    public void PointerIsOverTheTopmostRaycastTarget()
    {
        var back = Box("back", Middle, new Vec2(400f, 400f));
        var front = Box("front", Middle, new Vec2(100f, 100f));
        Ui.Label("caption", front.SceneObject, "hi", 20f, Color.White);
        var hidden = Box("hidden", Middle, new Vec2(100f, 100f));
        hidden.SceneObject.SetActive(false);
        var other = Ui.Canvas("other", sortOrder: -1);
        var cover = Box("cover", Middle, new Vec2(100f, 100f), other.SceneObject);

        // Front is hit because it was added after back on the same canvas, while cover sits on a
        // canvas with a lower sort order.
        Host.MoveTo(Middle);
        Host.RunFrame();
        Assert.Same(front.SceneObject, Events.PointerOver); // over labels, hidden and lower-ordered elements

        other.SortOrder = 1;
        Host.RunFrame();
        Assert.Same(cover.SceneObject, Events.PointerOver);

        // At x 790 the pointer has left the 100-wide boxes, which end at 690, but is still within
        // back, which reaches 840.
        Host.MoveTo(Middle + new Vec2(150f, 0f));
        Host.RunFrame();
        Assert.Same(back.SceneObject, Events.PointerOver);

        Host.MoveTo(new Vec2(10f, 10f));
        Host.RunFrame();
        Assert.False(Events.IsPointerOverUI);
    }

    /// <summary>
    /// A press on a child image selects the button above it, and a panel without a button is
    /// selected itself. Selection outlasts the release and is cleared only by a press on empty
    /// space here.
    /// </summary>
    [Fact]
    public void APressSelectsTheControlUntilAPressElsewhere()
    {
        var button = ButtonAt("backButton", Middle, new Vec2(100f, 100f));
        var icon = Box("icon", Middle, new Vec2(40f, 40f), button.SceneObject);
        var panel = Box("panel", new Vec2(200f, 200f), new Vec2(100f, 100f));

        Host.Press(Middle);
        Assert.Same(button.SceneObject, Events.Selected); // through its child image
        Host.Release();
        Host.RunFrames(3);
        Assert.Same(button.SceneObject, Events.Selected);

        Host.Click(new Vec2(200f, 200f));
        Assert.Same(panel.SceneObject, Events.Selected);

        Host.Click(new Vec2(1000f, 100f));
        Assert.Null(Events.Selected);
        Assert.NotNull(icon);
    }

    /// <summary>
    /// Selection has to be updated before behaviours run their frame; otherwise the probe would
    /// read the previous selection, which is null.
    /// </summary>
    [Fact]
    public void BehavioursSeeThePressOnTheButtonInTheSameFrame()
    {
        ButtonAt("backButton", Middle, new Vec2(100f, 100f));
        var probe = new SceneObject("probe").AddComponent<PressProbe>();
        Host.RunFrame();

        Host.Press(Middle);

        Assert.Equal("backButton", probe.selectedOnPress);
    }

    [Fact]
    public void AClickIsDownAndUpOnTheSameInteractableButton()
    {
        var button = ButtonAt("button", Middle, new Vec2(100f, 100f));
        int clicks = 0;
        button.AddListener(() => clicks++);

        Host.Click(Middle);
        Assert.Equal(1, clicks);

        // Each drag has only one end on the button, first the press and then the release, so
        // neither may count as a click.
        Host.Drag(Middle, new Vec2(900f, 360f), frames: 5); // released elsewhere
        Host.Drag(new Vec2(900f, 360f), Middle, frames: 5); // pressed elsewhere
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Host.Click(Middle);
        Assert.Equal(1, clicks);
        Assert.True(Events.IsPointerOverUI); // a disabled button still stands between the pointer and the board

        button.Interactable = true;
        button.RemoveAllListeners();
        Host.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ButtonTintsShowHoverPressAndDisabled()
    {
        var button = ButtonAt("button", Middle, new Vec2(100f, 100f));
        var image = button.GetComponent<Image>();
        var caption = Ui.Label("caption", button.SceneObject, "Go", 20f, Color.White);
        var disabledSprite = new Sprite { Name = "off" };
        button.DisabledSprite = disabledSprite;

        Host.MoveTo(new Vec2(10f, 10f));
        Host.RunFrame();
        Assert.Equal(button.NormalTint, button.CurrentTint);
        Host.MoveTo(Middle);
        Host.RunFrame();
        Assert.Equal(button.HoverTint, button.CurrentTint);
        Host.Press(Middle);
        Assert.Equal(button.PressedTint, button.CurrentTint);
        Host.Release();

        // With DisabledSprite set but the button still interactable, the image keeps its own
        // sprite, which is null here.
        Assert.Null(image.DrawSprite);
        button.Interactable = false;
        // Read without running a frame, so the tint must follow Interactable at once.
        Assert.Equal(button.DisabledTint, button.CurrentTint);
        Assert.Equal(button.DisabledTint, caption.DrawColor); // the caption dims with its button
        Assert.Same(disabledSprite, image.DrawSprite);
    }

    /// <summary>
    /// The viewport spans 100 to 300 on both axes. The 400-high row hangs from its top and reaches
    /// down to -100, so y 50 lies inside the row but outside the viewport.
    /// </summary>
    [Fact]
    public void ClippedPartsOfAScrollViewCannotBeHit()
    {
        var scroll = Ui.ScrollView("scroll", Root, null, Color.White, inset: 0f, spacing: 0f);
        scroll.GetComponent<RectTransform>().Place(Vec2.Zero, new Vec2(100f, 100f), new Vec2(200f, 200f));
        var row = Ui.Image("row", scroll.Content.SceneObject, null, Color.White);
        row.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 400f);
        row.SceneObject.AddComponent<Button>();
        Host.RunFrame();

        Host.MoveTo(new Vec2(200f, 150f));
        Host.RunFrame();
        Assert.Same(row.SceneObject, Events.PointerOver);

        Host.MoveTo(new Vec2(200f, 50f)); // where the row hangs below the viewport
        Host.RunFrame();
        Assert.Null(Events.PointerOver);
    }

    /// <summary>
    /// Press and release both land on the same row, which would normally be a click, so the drag
    /// must cancel it. The content is 600 high in a 200-high view, leaving 400 to scroll, and 100
    /// upwards moves the position from 1 to 0.75.
    /// </summary>
    [Fact]
    public void ADragThatStartsOnAButtonInAScrollViewScrollsInsteadOfClicking()
    {
        var scroll = Ui.ScrollView("scroll", Root, null, Color.White, inset: 0f, spacing: 0f);
        scroll.GetComponent<RectTransform>().Place(Vec2.Zero, new Vec2(100f, 100f), new Vec2(200f, 200f));
        var row = Ui.Image("row", scroll.Content.SceneObject, null, Color.White);
        row.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 600f);
        int clicks = 0;
        row.SceneObject.AddComponent<Button>().AddListener(() => clicks++);

        Host.Drag(new Vec2(200f, 150f), new Vec2(200f, 250f), frames: 10);

        Assert.Equal(0, clicks);
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 4); // 100 of 400 scrolled
    }

    /// <summary>
    /// Records the selected object's name as a behaviour sees it in the very frame of the press.
    /// Later frames do not overwrite it, and it stays null when nothing is selected.
    /// </summary>
    private sealed class PressProbe : Behaviour
    {
        public string selectedOnPress;

        protected internal override void OnFrame()
        {
            if (Input.PointerWentDown) selectedOnPress = EventSystem.Current.Selected?.Name;
        }
    }
}
