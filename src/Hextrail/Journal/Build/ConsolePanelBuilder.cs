using Hextrail.Hub;
using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Journal.Build;

/// <summary>What the hub needs from the console panel once it is built.</summary>
public sealed record ConsolePanel(SceneObject Canvas, SceneObject Panel, Button Close);

/// <summary>
/// Builds the story console's panel: a framed device with a screen holding the chapter list, the
/// entry view and the settings, four keys and a close control on the frame. Every object the
/// console looks up by name is made here, active, as the console's start-up expects.
/// </summary>
public static class ConsolePanelBuilder
{
    /// <summary>
    /// The panel has a canvas of its own on a coarse reference resolution, so the journal's text
    /// sizes (10 and up) read well, and the hidden position (0, 550) lies wholly above the screen.
    /// </summary>
    public static readonly Vec2 REFERENCE_RESOLUTION = new(640f, 360f);
    public static readonly Vec2 PANEL_SIZE = new(560f, 320f);
    public const float TOP_MARGIN = 20f;

    /// <summary>Drawn above the hub's own interface, whose overlay dims the hub behind the open console.</summary>
    public const int SORT_ORDER = 10;

    public const float AUTHORED_BODY_SIZE = 14f;
    public const float TITLE_SIZE = 13f;
    public const int FONT_STEPS = 5;

    private const float KEY_WIDTH = 40f;
    private const float KEY_HEIGHT = 26f;
    private const float ROW_HEIGHT = 26f;
    private const float PREVIEW_HEIGHT = 30f;

    private const float SCREEN_GLOW_SPREAD = 10f;

    /// <summary>
    /// Builds the console under <paramref name="parent"/> (the hub's canvas, whose event system
    /// serves it too), gives <paramref name="console"/> its story and sprites, and binds every
    /// control to it. The close control is left for the hub to bind.
    /// </summary>
    public static ConsolePanel Build(SceneObject parent, StoryConsole console)
    {
        AssignAuthoredFields(console);

        var canvasObject = new SceneObject("consoleCanvas", parent);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = REFERENCE_RESOLUTION;
        canvas.SortOrder = SORT_ORDER;

        // The panel hangs from the top edge, so (0, 550) clears the screen whatever the window's shape;
        // the frame inside it leaves a margin above that centres it on a 16:9 screen.
        var panelRect = Ui.Element("consoleExpandedButton", canvasObject);
        panelRect.Place(new Vec2(0.5f, 1f), HubScreenEffects.CONSOLE_HIDDEN, PANEL_SIZE + new Vec2(0f, TOP_MARGIN));
        var panel = panelRect.SceneObject;
        var speaker = panel.AddComponent<AudioSource>();
        var frame = Ui.Image("consoleFrame", panel, ConsoleLooks.Frame(), Color.White);
        frame.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), Vec2.Zero, PANEL_SIZE);
        var device = frame.SceneObject;

        var close = BuildBezel(device);
        var screen = BuildScreen(device);
        BuildChapterList(screen, console);
        var (title, body) = BuildEntryView(screen);
        BuildSettings(screen, console, speaker);
        BuildKeys(device, console);

        var sounds = panel.AddComponent<RevealSounds>();
        sounds.title = title;
        sounds.body = body;
        sounds.speaker = speaker;
        sounds.tickClip = ConsoleSounds.TypeTick();
        sounds.chimeClip = ConsoleSounds.PageChime();

        return new ConsolePanel(canvasObject, panel, close);
    }

    private static void AssignAuthoredFields(StoryConsole console)
    {
        console.storyContent = StoryText.Load();
        console.backButtonSprite = ConsoleLooks.Enabled("back", SpriteIcon.ArrowBack);
        console.disabledBackButtonSprite = ConsoleLooks.Disabled("backDisabled", SpriteIcon.ArrowBack);
        console.previousButtonSprite = ConsoleLooks.Enabled("previous", SpriteIcon.ChevronLeft);
        console.disabledPreviousButtonSprite = ConsoleLooks.Disabled("previousDisabled", SpriteIcon.ChevronLeft);
        console.nextButtonSprite = ConsoleLooks.Enabled("next", SpriteIcon.ChevronRight);
        console.disabledNextButtonSprite = ConsoleLooks.Disabled("nextDisabled", SpriteIcon.ChevronRight);
        console.settingsButtonSprite = ConsoleLooks.Enabled("settings", SpriteIcon.Gear);
        console.disabledSettingsButtonSprite = ConsoleLooks.Disabled("settingsDisabled", SpriteIcon.Gear);
    }

    /// <summary>The frame's top strip: an engraved name, a status light and the close control.</summary>
    private static Button BuildBezel(SceneObject frame)
    {
        var engraving = Ui.Label("engraving", frame, "FIELD JOURNAL  ·  OLC PROJECT", 8f, ConsoleLooks.ENGRAVING);
        engraving.Bold = true;
        engraving.Alignment = TextAnchor.MiddleLeft;
        engraving.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(22f, -8f), new Vec2(300f, 14f));

        var light = Ui.Image("statusLight", frame, ConsoleLooks.Pill("statusLight", Color.White, Color.Clear), ConsoleLooks.STATUS_LIGHT);
        light.RaycastTarget = false;
        light.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-44f, -12f), new Vec2(6f, 6f));

        var close = InterfaceStyle.Pointable(Ui.Button("journalEntryClose", frame, ConsoleLooks.Close(), Color.White));
        close.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-12f, -6f), new Vec2(20f, 20f));
        return close;
    }

    private static SceneObject BuildScreen(SceneObject frame)
    {
        // Inset from the frame: 14 at the sides, 30 above for the bezel, 48 below for the keys.
        var inset = new Vec2(-28f, -78f);
        var middle = new Vec2(0f, 9f);
        var glow = Ui.Image("screenGlow", frame, ConsoleLooks.ScreenGlow(), Color.White);
        glow.RaycastTarget = false;
        var glowRect = glow.GetComponent<RectTransform>().Stretch();
        glowRect.SizeDelta = inset + new Vec2(SCREEN_GLOW_SPREAD, SCREEN_GLOW_SPREAD);
        glowRect.AnchoredPosition = middle;

        var screen = Ui.Image("consoleScreen", frame, ConsoleLooks.Screen(), Color.White);
        var rect = screen.GetComponent<RectTransform>().Stretch();
        rect.SizeDelta = inset;
        rect.AnchoredPosition = middle;
        return screen.SceneObject;
    }

    /// <summary>A scrolling list whose content is the chapter layout, holding the chapter button template.</summary>
    private static void BuildChapterList(SceneObject screen, StoryConsole console)
    {
        var scroll = Ui.ScrollView("chapterScroll", screen, null, Color.Clear, 0f, 5f);
        scroll.GetComponent<RectTransform>().Stretch(12f);
        scroll.Content.SceneObject.Name = "chapterVerticalLayout";
        AddScrollIndicator(scroll);

        var template = Ui.Button("chapterButtonPrefab", scroll.Content.SceneObject, ConsoleLooks.ChapterButton(), Color.White,
            caption: "chapter", fontSize: 13f, captionColor: ConsoleLooks.CAPTION);
        template.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, ROW_HEIGHT);
        var caption = template.SceneObject.Transform.GetChild(0).SceneObject;
        caption.GetComponent<Label>().Alignment = TextAnchor.MiddleLeft;
        caption.GetComponent<RectTransform>().SizeDelta = new Vec2(-24f, 0f);
    }

    /// <summary>The entry: a scroll view stacking the title over the body.</summary>
    private static (Label title, Label body) BuildEntryView(SceneObject screen)
    {
        var scroll = Ui.ScrollView("journalEntryScroll", screen, null, Color.Clear, 0f, 0f);
        scroll.GetComponent<RectTransform>().Stretch(14f);
        var content = scroll.Content.SceneObject;
        AddScrollIndicator(scroll);

        var title = Ui.Label("journalEntryTitle", content, "", TITLE_SIZE, ConsoleLooks.TITLE);
        title.Bold = true;
        // The fade tints the body white while it runs, so white is also its resting colour.
        var body = Ui.Label("journalEntryContent", content, "", AUTHORED_BODY_SIZE, ConsoleLooks.BODY);
        body.LineSpacing = 1.15f;
        return (title, body);
    }

    private static void AddScrollIndicator(ScrollView scroll)
    {
        var thumb = Ui.Image("scrollThumb", scroll.SceneObject, ConsoleLooks.Pill("scrollThumb", Color.White, Color.Clear), ConsoleLooks.SCREEN_GLOW);
        thumb.RaycastTarget = false;
        thumb.Enabled = false;
        var indicator = scroll.SceneObject.AddComponent<ScrollIndicator>();
        indicator.scroll = scroll;
        indicator.thumb = thumb;
    }

    /// <summary>Text size, volume, erase with its confirmation, the quit key the console keeps hidden, and the game's version.</summary>
    private static void BuildSettings(SceneObject screen, StoryConsole console, AudioSource speaker)
    {
        var settings = Ui.Element("settingsVerticalLayout", screen).Stretch(18f);
        var layout = settings.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 8f;
        var panel = settings.SceneObject;

        var heading = Ui.Label("settingsHeading", panel, "Settings", TITLE_SIZE, ConsoleLooks.TITLE);
        heading.Bold = true;

        var tick = ConsoleSounds.SliderTick();
        var fontSlider = SliderRow(panel, "fontRow", "Text size", "fontSlider");
        fontSlider.MaxValue = FONT_STEPS;
        fontSlider.WholeNumbers = true;
        fontSlider.SetValueWithoutNotify((AUTHORED_BODY_SIZE - 10f) / 2f);
        fontSlider.AddListener(_ => console.OnFontSliderClicked(fontSlider));
        fontSlider.AddListener(value => PlayTick(speaker, tick, 0.8f + 0.08f * value));

        // A row of fixed height, tall enough for the largest size, so the rows below never move as the size changes.
        var previewRow = Row(panel, "fontPreviewRow");
        previewRow.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, PREVIEW_HEIGHT);
        var preview = Ui.Label("fontPreview", previewRow, "The cannon hums quietly in the shed.", AUTHORED_BODY_SIZE, ConsoleLooks.CAPTION);
        preview.Alignment = TextAnchor.MiddleLeft;
        preview.WordWrap = false;
        preview.GetComponent<RectTransform>().Stretch();
        preview.SceneObject.AddComponent<FontPreview>();

        var soundSlider = SliderRow(panel, "soundRow", "Volume", "soundSlider");
        soundSlider.SetValueWithoutNotify(1f);
        soundSlider.AddListener(_ => console.OnVolumeSliderClicked(soundSlider));
        soundSlider.AddListener(value => PlayTick(speaker, tick, 0.8f + 0.4f * value));
        AccessibilityRows.Build(panel, soundSlider, speaker, tick);

        var eraseRow = Row(panel, "eraseRow");
        var erase = Ui.Button("eraseDataButton", eraseRow, ConsoleLooks.Pill("erase", ConsoleLooks.KEY, ConsoleLooks.WARNING.WithAlpha(0.6f)),
            Color.White, caption: "Erase all data", fontSize: 11f, captionColor: ConsoleLooks.WARNING);
        erase.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), Vec2.Zero, new Vec2(150f, 24f));
        var eraseSound = ConsoleSounds.Deactivate();
        erase.AddListener(console.OnEraseDataClicked);
        erase.AddListener(() => PlayTick(speaker, eraseSound, 1f));
        var confirm = Ui.Button("confirmEraseDataButton", eraseRow, ConsoleLooks.Pill("confirmErase", Color.Lerp(ConsoleLooks.WARNING, ConsoleLooks.FRAME, 0.35f), Color.Clear),
            Color.White, caption: "Yes, erase everything", fontSize: 11f, captionColor: Palette.CREAM);
        confirm.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(162f, 0f), new Vec2(190f, 24f));
        confirm.AddListener(console.OnConfirmEraseDataClicked);

        var quit = Ui.Button("quitGameButton", panel, ConsoleLooks.Pill("quit", ConsoleLooks.KEY, ConsoleLooks.FRAME_EDGE),
            Color.White, caption: "Quit", fontSize: 11f, captionColor: ConsoleLooks.CAPTION);
        quit.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 24f);
        quit.AddListener(console.OnExitButtonClicked);

        var version = Ui.Label("versionLabel", panel, $"Hextrail {Application.Version}", 9f, ConsoleLooks.ENGRAVING);
        version.Alignment = TextAnchor.MiddleRight;
        version.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 12f);
    }

    private static SceneObject Row(SceneObject parent, string name)
    {
        var row = Ui.Element(name, parent);
        row.SizeDelta = new Vec2(0f, ROW_HEIGHT);
        return row.SceneObject;
    }

    private static Slider SliderRow(SceneObject parent, string rowName, string caption, string sliderName)
    {
        var row = Row(parent, rowName);
        var label = Ui.Label(rowName + "Label", row, caption, 12f, ConsoleLooks.CAPTION);
        label.Alignment = TextAnchor.MiddleLeft;
        label.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), Vec2.Zero, new Vec2(120f, ROW_HEIGHT));
        var slider = Ui.Slider(sliderName, row,
            ConsoleLooks.Pill("track", Color.White, Color.Clear), ConsoleLooks.Pill("fill", Color.White, Color.Clear), ConsoleLooks.Pill("handle", Color.White, Color.Clear),
            ConsoleLooks.ROW, ConsoleLooks.SCREEN_GLOW, ConsoleLooks.TITLE, 20f);
        var rect = slider.GetComponent<RectTransform>();
        rect.AnchorMin = new Vec2(0f, 0.5f);
        rect.AnchorMax = new Vec2(1f, 0.5f);
        rect.Pivot = new Vec2(0f, 0.5f);
        rect.AnchoredPosition = new Vec2(130f, 0f);
        rect.SizeDelta = new Vec2(-140f, 12f);
        return slider;
    }

    /// <summary>Four keys under the screen, the cannon's replay key to their right, a speaker grille to their left.</summary>
    private static void BuildKeys(SceneObject frame, StoryConsole console)
    {
        Key(frame, "journalEntryBackButton", console.disabledBackButtonSprite, -75f, console.OnBackButtonClicked);
        Key(frame, "journalEntryPreviousButton", console.disabledPreviousButtonSprite, -25f, console.OnPreviousButtonClicked);
        Key(frame, "journalEntryNextButton", console.disabledNextButtonSprite, 25f, console.OnNextButtonClicked);
        Key(frame, "journalEntrySettingsButton", console.settingsButtonSprite, 75f, console.OnSettingsButtonClicked);

        var cannon = Ui.Button("cannonSurpriseButton", frame, ConsoleLooks.Pill("cannon", ConsoleLooks.TITLE, Color.Clear), Color.White,
            caption: "Relive the shot", fontSize: 11f, captionColor: Palette.GRAPHITE);
        cannon.GetComponent<RectTransform>().Place(new Vec2(1f, 0f), new Vec2(-16f, 12f), new Vec2(118f, 24f));
        cannon.SceneObject.GetComponentInChildren<Label>().Bold = true;
        cannon.AddListener(console.OnCannonSurpriseButtonClicked);

        for (int i = 0; i < 3; i++)
        {
            var slot = Ui.Image("grille", frame, ConsoleLooks.Plain("grille", 1f), ConsoleLooks.KEY);
            slot.RaycastTarget = false;
            slot.GetComponent<RectTransform>().Place(new Vec2(0f, 0f), new Vec2(22f, 16f + 6f * i), new Vec2(54f, 2.5f));
        }
    }

    private static void Key(SceneObject frame, string name, Sprite sprite, float x, Action onClick)
    {
        var key = Ui.Button(name, frame, sprite, Color.White);
        key.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(x, 11f), new Vec2(KEY_WIDTH, KEY_HEIGHT));
        key.AddListener(onClick);
    }

    private static void PlayTick(AudioSource speaker, AudioClip clip, float pitch)
    {
        speaker.Pitch = pitch;
        speaker.PlayOneShot(clip);
    }
}
