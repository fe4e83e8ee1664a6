using Hextrail.Effects;
using Hextrail.Journal;
using Hextrail.Journal.Build;
using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Hub.Build;

/// <summary>
/// Builds the hub scene "Main". Under "container", hidden while a level runs: the camera, the
/// table ("backgroundImage"), the level-select board with its zoom markers, the dimming behind the
/// expanded board, the console's picture with the glyph effect, and the hub's interface with the
/// full-screen overlay and the console panel. Outside it, playing on under every level: the music
/// and the hub object with its behaviours.
/// </summary>
public static class HubSceneBuilder
{
    public const float FIELD_OF_VIEW = 70f;
    public const float MUSIC_VOLUME = 0.5f;

    public static readonly Color BACKDROP = HubLooks.BACKDROP;

    // The hub seen from the camera at (0, 10, 0): the board on the left, the console on the right.
    private static readonly Vec3 BOARD_COLLAPSED = new(-5.2f, 0.8f, -0.4f);
    private static readonly Vec3 BOARD_COLLAPSED_ANGLES = new(0f, 8f, 0f);
    private const float BOARD_COLLAPSED_SCALE = 0.6f;
    private static readonly Vec3 BOARD_EXPANDED = new(0f, 1.2f, 0.25f);
    private const float BOARD_EXPANDED_SCALE = 0.9f;
    private static readonly Vec3 CONSOLE = new(5.2f, 0.3f, -0.2f);
    private const float CONSOLE_WIDTH = 7f;
    private const float DIMMING_HEIGHT = 0.55f;
    private static readonly Vec2 TABLE_SIZE = new(44f, 28f);

    /// <summary>Registers "Main" built from the shipped play order, or from <paramref name="playOrder"/>; a developer start is optional.</summary>
    public static void Register(IReadOnlyList<string> playOrder = null, DeveloperStartOptions developer = null) =>
        Scenes.Register(LevelManager.HUB_SCENE, _ => Build(playOrder ?? PlayOrder.Load(), developer));

    /// <summary>
    /// Starts making the hub's music, sounds and pictures on other threads, so that the hub's
    /// first frame, which comes after the window has opened, finds them made. Each is made only once
    /// either way: a hub built before they are done waits for them.
    /// </summary>
    public static void PrepareAhead()
    {
        _ = Task.Run(() => HubMusic.Loop);
        _ = Task.Run(HubPictures.PaintAll);
        _ = Task.Run(HubSounds.MakeAll);
    }

    /// <summary>The developer switches that replace the hub's usual scene start.</summary>
    public sealed record DeveloperStartOptions(string Level = null, bool OpenConsole = false, int RevealPage = 0);

    private static void Build(IReadOnlyList<string> playOrder, DeveloperStartOptions developer)
    {
        SceneLight.SetUp();

        var container = new SceneObject("container");
        AddCamera(container);
        AddTable(container);
        var board = LevelSelectBoardBuilder.Build(container, new LevelSelectLayout(playOrder));
        Place(board, BOARD_COLLAPSED, BOARD_COLLAPSED_ANGLES, BOARD_COLLAPSED_SCALE);
        Place(new SceneObject("zoomInitial", container), BOARD_COLLAPSED, BOARD_COLLAPSED_ANGLES, BOARD_COLLAPSED_SCALE);
        Place(new SceneObject("zoomFinal", container), BOARD_EXPANDED, Vec3.Zero, BOARD_EXPANDED_SCALE);
        AddDimming(container);
        var consoleImage = AddConsoleImage(container);
        GlyphinatorBuilder.Add(container, consoleImage.Transform);
        var journalParticles = HubEffects.JournalUnlock(container, CONSOLE + new Vec3(0f, 0.6f, 0.4f));

        var music = new SceneObject("musicManager");
        var source = music.AddComponent<AudioSource>();
        source.Clip = HubMusic.Loop;
        source.IsMusic = true;
        source.Loop = true;
        source.Volume = MUSIC_VOLUME;
        source.PlayOnAwake = true;
        music.AddComponent<LowPassFilter>().CutoffFrequency = HubScreenEffects.lowPassFilterDefaultValue;

        var hub = new SceneObject("levelManager");
        hub.AddComponent<AudioSource>();
        var manager = hub.AddComponent<LevelManager>();
        manager.levelUnlocked = HubLooks.Glowing(HubLooks.UNLOCKED, HubLooks.UNLOCKED_GLOW, "levelUnlocked");
        manager.levelSelected = HubLooks.Glowing(HubLooks.SELECTED, HubLooks.SELECTED_GLOW, "levelSelected");
        var console = hub.AddComponent<StoryConsole>();
        var effects = hub.AddComponent<HubScreenEffects>();
        AssignEffectAssets(effects, journalParticles);
        hub.AddComponent<LevelSelectInputManager>();
        var highlight = hub.AddComponent<LevelSelectHighlight>();
        highlight.ring = LevelSelectBoardBuilder.AddHighlightRing(board);
        highlight.captionAnchor = new Vec3(0f, LevelSelectBoardBuilder.HEX_HEIGHT, LevelSelectBoardBuilder.HEX_RADIUS);
        hub.AddComponent<HubKeys>().highlight = highlight;
        if (developer != null)
        {
            var start = hub.AddComponent<DeveloperStart>();
            start.level = developer.Level;
            start.openConsole = developer.OpenConsole;
            start.revealPage = developer.RevealPage;
        }

        AddInterface(container, manager, console, highlight);
        new SceneObject("screenshotter").AddComponent<Screenshotter>();
    }

    private static void AddCamera(SceneObject container)
    {
        var cameraObject = new SceneObject("mainCamera", container) { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = HubScreenEffects.CAMERA_REST;
        cameraObject.Transform.EulerAngles = new Vec3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.ClearColor = BACKDROP;
        // Seen only past the table's ends on a wide window, where the table has already fallen to night.
        camera.ClearColorEdge = HubLooks.BACKDROP_EDGE;
        var framing = cameraObject.AddComponent<HubFraming>();
        framing.sceneFieldOfView = FIELD_OF_VIEW;
        framing.boardOutline = LevelSelectBoardBuilder.Outline();
        cameraObject.AddComponent<PixelationEffect>().BlockCount = HubScreenEffects.COLLAPSED_BLOCK_COUNT;
        cameraObject.AddComponent<AudioListener>();
    }

    /// <summary>The table everything stands on; a click on it goes back a step.</summary>
    private static void AddTable(SceneObject container)
    {
        var table = new SceneObject("backgroundImage", container);
        table.Transform.EulerAngles = new Vec3(90f, 0f, 0f);
        var collider = table.AddComponent<BoxCollider>();
        collider.Size = new Vec3(TABLE_SIZE.X, TABLE_SIZE.Y, 0.1f);
        collider.Center = new Vec3(0f, 0f, 0.05f);
        var renderer = table.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad(TABLE_SIZE.X, TABLE_SIZE.Y);
        renderer.SharedMaterial = new Material(HubLooks.TABLE_TINT, "table") { Texture = HubPictures.Backdrop };
    }

    /// <summary>Between the board and everything below it, clear until the board is expanded.</summary>
    private static void AddDimming(SceneObject container)
    {
        var dimming = new SceneObject("backgroundFade", container);
        dimming.Transform.Position = new Vec3(0f, DIMMING_HEIGHT, 0f);
        dimming.Transform.EulerAngles = new Vec3(90f, 0f, 0f);
        var sprite = dimming.AddComponent<SpriteRenderer>();
        sprite.Sprite = HubPictures.Square(1f);
        sprite.Color = HubLooks.DIMMING.WithAlpha(0f);
        dimming.Transform.LocalScale = new Vec3(TABLE_SIZE.X, TABLE_SIZE.Y, 1f);
    }

    private static SceneObject AddConsoleImage(SceneObject container)
    {
        var consoleImage = new SceneObject("consoleImage", container);
        consoleImage.Transform.Position = CONSOLE;
        consoleImage.Transform.EulerAngles = new Vec3(90f, 0f, 0f);
        var sprite = consoleImage.AddComponent<SpriteRenderer>();
        sprite.Sprite = HubPictures.Console(lit: false, CONSOLE_WIDTH);
        var size = sprite.Sprite.WorldSize;
        // Lying flat, the sprite's height runs along the table; the collider's thin side points at the camera.
        consoleImage.AddComponent<BoxCollider>().Size = new Vec3(size.X * 0.92f, size.Y * 0.85f, 0.2f);
        AddConsoleCase(container, new Vec2(size.X * HubPictures.CONSOLE_CASE.X, size.Y * HubPictures.CONSOLE_CASE.Y));
        return consoleImage;
    }

    /// <summary>How far round the console its screen's light falls on the table, in case widths, and how brightly.</summary>
    private const float SCREEN_GLOW_REACH = 1.6f;
    private const float SCREEN_GLOW_STRENGTH = 0.14f;

    /// <summary>Under the console's picture: the case's body, whose side shows its thickness, its soft shadow and its screen's light on the table.</summary>
    private static void AddConsoleCase(SceneObject container, Vec2 caseSize)
    {
        // Square corners stay inside the picture's rounded ones.
        const float CORNER_INSET = 0.28f;
        var body = new SceneObject("consoleCase", container);
        body.Transform.Position = new Vec3(CONSOLE.X, CONSOLE.Y / 2f - 0.02f, CONSOLE.Z);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vec3(caseSize.X - CORNER_INSET, CONSOLE.Y, caseSize.Y - CORNER_INSET));
        renderer.SharedMaterial = new Material(ConsoleLooks.FRAME, "consoleCase");

        SoftShadow.Lay(container, "consoleShadow", new Vec3(CONSOLE.X, 0.02f, CONSOLE.Z), new Vec2(caseSize.X * 1.3f, caseSize.Y * 1.4f), 0.3f, 0.8f);

        var glow = new SceneObject("consoleGlow", container);
        glow.Transform.Position = new Vec3(CONSOLE.X, 0.03f, CONSOLE.Z);
        Halo.Lay(glow, caseSize.X * SCREEN_GLOW_REACH, Halo.Light(ConsoleLooks.SCREEN_GLOW, SCREEN_GLOW_STRENGTH, "consoleGlow"));
    }

    private static void AssignEffectAssets(HubScreenEffects effects, ParticleEffect journalParticles)
    {
        effects.selectionEffectPrefab = HubEffects.Selection();
        effects.completionEffectPrefab = HubEffects.Completion();
        effects.unlockEffectPrefab = HubEffects.Unlock();
        effects.levelSelectUpSFX = HubSounds.BoardUp;
        effects.levelSelectDownSFX = HubSounds.BoardDown;
        effects.consoleActivateSFX = ConsoleSounds.Activate();
        effects.consoleDeactivateSFX = ConsoleSounds.Deactivate();
        effects.consoleOpenJournalSFX = ConsoleSounds.OpenJournal();
        effects.levelCompleteSoundEffect = HubSounds.Completion;
        effects.lockedHexSFX = HubSounds.Locked;
        effects.journalUnlockParticles = journalParticles;
        effects.consoleSprite = HubPictures.Console(lit: false, CONSOLE_WIDTH);
        effects.consoleSpriteSelected = HubPictures.Console(lit: true, CONSOLE_WIDTH);
    }

    /// <summary>
    /// The hub's interface: the title and progress, the hint line, the board's close control, the
    /// workshop's button, then
    /// the full-screen overlay over all of them, and the console panel above the overlay.
    /// </summary>
    private static void AddInterface(SceneObject container, LevelManager manager, StoryConsole console, LevelSelectHighlight highlight)
    {
        var hubCanvas = Ui.Canvas("hubCanvas");
        var canvas = hubCanvas.SceneObject;
        canvas.Transform.SetParent(container.Transform, keepWorldPlacement: false);

        var title = Ui.Label("title", canvas, "HEXTRAIL", InterfaceGrid.TITLE_SIZE, InterfaceStyle.TITLE);
        title.Bold = true;
        title.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(InterfaceGrid.MARGIN, -InterfaceGrid.MARGIN), new Vec2(320f, 40f));
        var progress = Ui.Label("progress", canvas, "", InterfaceGrid.SMALL_SIZE, InterfaceStyle.QUIET);
        progress.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(InterfaceGrid.MARGIN + 1f, -InterfaceGrid.MARGIN - 40f), new Vec2(320f, 24f));
        var hint = InterfaceStyle.BottomLine("hint", canvas, InterfaceGrid.SMALL_SIZE);

        var close = InterfaceStyle.Pointable(Ui.Button("boardClose", canvas, InterfaceStyle.RoundButton("boardClose", SpriteIcon.Cross), Color.White));
        close.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-InterfaceGrid.MARGIN, -InterfaceGrid.MARGIN), new Vec2(InterfaceGrid.BUTTON));
        close.AddListener(manager.OnDeselectButtonClicked);

        AddHexCaption(canvas, hubCanvas, highlight);
        WorkshopDoorBuilder.Add(canvas);

        var overlay = Ui.Image("everythingFade", canvas, null, Color.Black);
        overlay.GetComponent<RectTransform>().Stretch();
        overlay.RaycastTarget = false;

        var panel = ConsolePanelBuilder.Build(canvas, console);
        panel.Close.AddListener(manager.OnDeselectButtonClicked);

        var captions = canvas.AddComponent<HubOverlay>();
        captions.progress = progress;
        captions.hint = hint;
        captions.boardClose = close.SceneObject;
    }

    /// <summary>The pointed hex's number and name, on a plate that the highlight sets above the hex.</summary>
    private static void AddHexCaption(SceneObject canvas, Canvas hubCanvas, LevelSelectHighlight highlight)
    {
        var plate = Ui.Image("hexCaption", canvas, HubLooks.CaptionPlate(), Color.White);
        plate.RaycastTarget = false;
        var rect = plate.GetComponent<RectTransform>();
        rect.Place(Vec2.Zero, Vec2.Zero, new Vec2(230f, 32f));
        rect.Pivot = new Vec2(0.5f, 0f);
        var text = Ui.Label("hexCaptionText", plate.SceneObject, "", 19f, HubLooks.TITLE);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.GetComponent<RectTransform>().Stretch();
        plate.SceneObject.SetActive(false);

        highlight.caption = rect;
        highlight.captionText = text;
        highlight.canvas = hubCanvas;
    }

    private static void Place(SceneObject obj, Vec3 position, Vec3 eulerAngles, float scale)
    {
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerAngles;
        obj.Transform.LocalScale = new Vec3(scale);
    }
}
