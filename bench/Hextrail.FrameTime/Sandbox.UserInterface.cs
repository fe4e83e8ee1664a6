/*
 * Builds the interface half of the sandbox: a back button in the canvas's top left corner and a
 * panel of sample controls at its right edge. Build calls AddUserInterface, which makes the canvas
 * and the panel and then has one helper add each row. A vertical layout stacks the rows, so the
 * order of the calls is their order on screen. Inside a row nothing is laid out automatically: the
 * helpers place each child with offsets worked out from the panel's width and padding. The
 * controls act only on themselves, through listeners that capture their own labels and animator.
 */
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.FrameTime;

public static partial class Sandbox
{
    private static readonly Color INK = Color.FromHex("#E9E2D4");
    private static readonly Color INK_MUTED = Color.FromHex("#8F9BB0");
    /// <summary>
    /// Eight-digit colours end in alpha: F0 is 240 of 255, about 94%, so the world still shows
    /// faintly through the panel.
    /// </summary>
    private static readonly Color PANEL = Color.FromHex("#121926F0");
    private static readonly Color PANEL_EDGE = Color.FromHex("#2A3750");
    private static readonly Color WELL = Color.FromHex("#0C111BD0");
    private static readonly Color CONTROL = Color.FromHex("#1D2639");
    private static readonly Color CONTROL_EDGE = Color.FromHex("#33425E");

    /// <summary>
    /// The rows compute their children's widths from this. The 48 they subtract is the layout's
    /// padding of 24 on both sides, which leaves 336 to fill, so width, padding and those sums have
    /// to change together.
    /// </summary>
    private const float PANEL_WIDTH = 384f;
    private const float ICON_BUTTON = 48f;

    /// <summary>
    /// Rich text: the colour tags must stay closed, and their values are literals, so a change to
    /// the palette does not reach them. The text has to stay taller than the scroll view, or there
    /// is nothing to scroll.
    /// </summary>
    private const string STORY =
        "The trail remembers every hex you leave. Tip the piece over an edge and a glowing segment stays behind.\n\n" +
        "<color=#E3A857FF>Walls</color> turn you back, <color=#3FB8A6FF>shooters</color> fling you across the board, and " +
        "multipliers split you in two \u2014 each copy moving in step with the first.\n\n" +
        "Touch your own tail to rewind to it. Cover every hex to solve the puzzle\u2026 and the console\u2019s journal gains a page.\n\n" +
        "Scroll with the wheel, or drag the text up and down.";

    private const string TYPED = "\u201CEvery hex, once.\u201D The first rule of the trail, typed in letter by letter.";

    // The showcase's user-interface panel: a back button with an animator, then a panel of controls.
    static partial void AddUserInterface(Scene scene)
    {
        var canvas = Ui.Canvas("sandboxCanvas").SceneObject;
        AddBackButton(canvas);

        var panelSprite = new Sprite { Name = "panel", Fill = PANEL, CornerRadius = 20f, Outline = PANEL_EDGE, OutlineWidth = 1.5f };
        var panel = Ui.Image("sandboxPanel", canvas, panelSprite, Color.White).GetComponent<RectTransform>();
        // Anchored to the middle of the right edge and moved 24 inwards. The height is 0 because
        // FitHeight below takes it from the stacked rows.
        panel.Place(new Vec2(1f, 0.5f), new Vec2(-24f, 0f), new Vec2(PANEL_WIDTH, 0f));
        var stack = panel.SceneObject.AddComponent<VerticalLayout>();
        stack.Padding = 24f;
        stack.Spacing = 14f;
        stack.FitHeight = true;

        var title = Ui.Label("title", panel.SceneObject, "Interface", 26f, INK);
        title.Bold = true;
        Ui.Label("subtitle", panel.SceneObject, "Buttons, sliders, scrolling rich text and a typewriter, drawn over the world.", 15f, INK_MUTED);

        AddButtonRow(panel.SceneObject);
        AddSliderRow(panel.SceneObject);
        AddStoryScroll(panel.SceneObject);

        var typed = Ui.Label("typed", panel.SceneObject, TYPED, 17f, Color.FromHex("#9BF0DE"));
        typed.LineSpacing = 1.1f;
        // The label already holds the full text when the typewriter gets it as its content; both
        // read TYPED, so a new wording reaches the two together.
        var writer = typed.SceneObject.AddComponent<SandboxTypewriter>();
        writer.label = typed;
        writer.content = TYPED;

        AddIconRow(panel.SceneObject);
    }

    /// <summary>
    /// The button hangs on the canvas and not on the panel, so the vertical layout leaves it in its
    /// corner.
    /// </summary>
    private static void AddBackButton(SceneObject canvas)
    {
        var look = new Sprite { Name = "back", Fill = PANEL, CornerRadius = 16f, Outline = PANEL_EDGE, OutlineWidth = 1.5f, Icon = SpriteIcon.ArrowBack, IconColor = INK, IconScale = 0.55f };
        var button = Ui.Button("backButton", canvas, look, Color.White);
        button.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(24f, -24f), new Vec2(56f, 56f));
        // First click asks for confirmation (amber), a second one pulses, a click elsewhere on the panel cancels.
        var animator = button.SceneObject.AddComponent<Animator>()
            .AddState(new AnimatorState("idle") { Duration = 0.2f, Color = Color.White, Scale = Vec3.One })
            .AddState(new AnimatorState("confirm") { Duration = 0.15f, Color = Color.FromHex("#FFC98A"), Scale = new Vec3(1.08f, 1.08f, 1f) })
            .AddState(new AnimatorState("pressed") { Duration = 0.12f, Scale = new Vec3(0.9f, 0.9f, 1f), Next = "idle" })
            .AddTransition("idle", "firstClick", "confirm")
            .AddTransition("confirm", "secondClick", "pressed")
            .AddTransition("confirm", "deactivate", "idle");
        // The trigger depends on the state at the moment of the click: from idle, firstClick leads
        // to confirm; from there secondClick leads to pressed, which falls back to idle by itself.
        // A click during pressed sends firstClick, for which that state has no transition.
        button.AddListener(() => animator.SetTrigger(animator.CurrentState == "confirm" ? "secondClick" : "firstClick"));
    }

    private static void AddButtonRow(SceneObject panel)
    {
        var row = Ui.Element("buttonRow", panel);
        row.SizeDelta = new Vec2(0f, 48f);
        var look = new Sprite { Name = "primary", Fill = Color.FromHex("#3FB8A6"), CornerRadius = 12f };
        var button = Ui.Button("sandboxButton", row.SceneObject, look, Color.White, "Press me", 17f, Color.FromHex("#0E131D"));
        button.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), Vec2.Zero, new Vec2(150f, 48f));
        // The button makes its own label from the text passed in, so it has to be looked up among
        // the children.
        button.SceneObject.GetComponentInChildren<Label>().Bold = true;
        var count = Ui.Label("pressCount", row.SceneObject, "Not pressed yet", 16f, INK_MUTED);
        count.Alignment = TextAnchor.MiddleLeft;
        // The count starts 16 to the right of the 150 wide button, at 166, and takes what is left
        // of the row: 384 - 48 - 166 = 170.
        count.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(166f, 0f), new Vec2(PANEL_WIDTH - 48f - 166f, 48f));
        // Captured by the listener, so the count lives as long as the button and starts at zero
        // with each build of the scene.
        int presses = 0;
        button.AddListener(() =>
        {
            presses++;
            count.Text = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
        });
    }

    private static void AddSliderRow(SceneObject panel)
    {
        var row = Ui.Element("sliderRow", panel);
        row.SizeDelta = new Vec2(0f, 58f);
        var caption = Ui.Label("sliderCaption", row.SceneObject, "", 16f, INK);
        caption.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), Vec2.Zero, new Vec2(PANEL_WIDTH - 48f, 22f));

        var track = new Sprite { Name = "track", Fill = Color.FromHex("#27324A"), CornerRadius = 4f };
        var fill = new Sprite { Name = "fill", Fill = Color.FromHex("#3FB8A6"), CornerRadius = 4f };
        var handle = new Sprite { Name = "handle", Fill = Color.FromHex("#F1E4CC"), CornerRadius = 12f, Outline = Color.FromHex("#3FB8A6"), OutlineWidth = 3f };
        var slider = Ui.Slider("volumeSlider", row.SceneObject, track, fill, handle, Color.White, Color.White, Color.White, handleSize: 24f);
        // 384 - 60 = 324, centred in the row's 336, which leaves 6 free at either end of the
        // track.
        slider.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(0f, 8f), new Vec2(PANEL_WIDTH - 60f, 8f));
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        // The caption is created empty and only this listener writes it, so it is attached before
        // Value is set below. The tag repeats INK_MUTED with full alpha.
        slider.AddListener(v => caption.Text = $"Volume  <color=#8F9BB0FF>{v:0}%</color>");
        slider.Value = 60f;
    }

    private static void AddStoryScroll(SceneObject panel)
    {
        var well = new Sprite { Name = "well", Fill = WELL, CornerRadius = 12f, Outline = Color.FromHex("#222C40"), OutlineWidth = 1f };
        var scroll = Ui.ScrollView("storyScroll", panel, well, Color.White, inset: 14f, spacing: 0f);
        // Only the height is fixed here; the width of 0 is left to the panel's layout, as in the
        // other rows.
        scroll.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 188f);
        var body = Ui.Label("story", scroll.Content.SceneObject, STORY, 16f, INK);
        body.LineSpacing = 1.08f;
    }

    private static void AddIconRow(SceneObject panel)
    {
        var row = Ui.Element("iconRow", panel);
        row.SizeDelta = new Vec2(0f, ICON_BUTTON);
        var icons = new[] { SpriteIcon.ChevronLeft, SpriteIcon.ChevronRight, SpriteIcon.Gear, SpriteIcon.Cross };
        for (int i = 0; i < icons.Length; i++)
        {
            var look = new Sprite { Name = icons[i].ToString(), Fill = CONTROL, CornerRadius = 12f, Outline = CONTROL_EDGE, OutlineWidth = 1f, Icon = icons[i], IconColor = INK };
            var button = Ui.Button($"icon{i}", row.SceneObject, look, Color.White);
            // A step of 60 puts the four buttons at 0, 60, 120 and 180. The last ends at 228, well
            // inside the 336 available.
            button.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(i * (ICON_BUTTON + 12f), 0f), new Vec2(ICON_BUTTON, ICON_BUTTON));
            // The first stands disabled, as the journal's previous button does on page 1.
            if (i == 0) button.Interactable = false;
        }
    }
}
