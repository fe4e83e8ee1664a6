/*
 * Lays out the workshop's canvas once and hands back the parts that change later. Build adds the
 * camera, then the title, folder line, list panel, message, actions and hint, with the prompt last
 * because later children lie on top. Heights are reckoned from the canvas edges through LIST_TOP,
 * LIST_BOTTOM and ActionsBottom, so a change to one of them moves the parts that meet there. The
 * folder, message and list start empty, and the caller fills them through the properties. What a
 * button does comes in as a delegate from the caller.
 */
using Hextrail.Look;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Workshop;

/// <summary>
/// What the workshop shows: its title and the levels folder, the list (the daily puzzle's line on
/// top, then the player's levels in a scroll view), the line that says what the last action did, the
/// row of actions, and the prompt over it all. Built on a camera of its own over the hub's dark table.
/// </summary>
public sealed class WorkshopScreen
{
    /// <summary>
    /// Only words: no key is read in this class, so the text has to be kept in step with the code
    /// that handles the keys.
    /// </summary>
    public const string HINT = "Drop a .level file on this window to import it   ·   ↑ ↓ choose a level   ·   ← → the daily puzzle's day   ·   Esc back to the hub";

    public const float ROW_SPACING = 2f;

    private const float MARGIN = InterfaceGrid.MARGIN;
    private const float TITLE_HEIGHT = 40f;
    private const float FOLDER_HEIGHT = 24f;
    private const float LIST_TOP = MARGIN + TITLE_HEIGHT + FOLDER_HEIGHT + 2f * InterfaceGrid.GAP;
    /// <summary>
    /// This strip under the panel holds the message, the actions and the hint. It must stay larger
    /// than ActionsBottom plus a button's height and two gaps, or the message has no height left.
    /// </summary>
    private const float LIST_BOTTOM = 200f;

    /// <summary>The row of actions stands one gap above the line of keys on the bottom margin.</summary>
    private static float ActionsBottom => MARGIN + InterfaceGrid.LineHeight(InterfaceGrid.SMALL_SIZE) + InterfaceGrid.GAP;

    private WorkshopScreen(Label folder, LevelRow daily, ScrollView list, Label message, WorkshopPrompt prompt, Dictionary<string, Button> actions)
    {
        Folder = folder;
        Daily = daily;
        List = list;
        Message = message;
        Prompt = prompt;
        Actions = actions;
    }

    public Label Folder { get; }
    public LevelRow Daily { get; }
    public ScrollView List { get; }
    public Label Message { get; }
    public WorkshopPrompt Prompt { get; }

    /// <summary>The action buttons by caption.</summary>
    public IReadOnlyDictionary<string, Button> Actions { get; }

    public static WorkshopScreen Build(IReadOnlyList<(string caption, Action act)> actions, Action back)
    {
        AddCamera();
        var canvas = Ui.Canvas("workshopCanvas").SceneObject;

        var title = Ui.Label("title", canvas, "WORKSHOP", InterfaceGrid.TITLE_SIZE, WorkshopLooks.TITLE);
        title.Bold = true;
        title.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(MARGIN, -MARGIN), new Vec2(400f, TITLE_HEIGHT));
        var folder = Ui.Label("folder", canvas, "", InterfaceGrid.SMALL_SIZE, WorkshopLooks.QUIET);
        folder.WordWrap = false;
        folder.GetComponent<RectTransform>().Place(new Vec2(0f, 1f), new Vec2(MARGIN + 1f, -MARGIN - TITLE_HEIGHT), new Vec2(1000f, FOLDER_HEIGHT));

        var backButton = InterfaceStyle.Pointable(Ui.Button("backButton", canvas, WorkshopLooks.Button(), Color.White, "Back to the hub (Esc)", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT));
        backButton.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-MARGIN, -InterfaceGrid.ROW_MIDDLE + InterfaceGrid.PILL / 2f), new Vec2(230f, InterfaceGrid.PILL));
        backButton.AddListener(back);

        var panel = Ui.Image("listPanel", canvas, WorkshopLooks.Panel(), Color.White);
        var panelRect = panel.GetComponent<RectTransform>();
        panelRect.AnchorMin = Vec2.Zero;
        panelRect.AnchorMax = Vec2.One;
        panelRect.Pivot = new Vec2(0.5f, 0.5f);
        // The anchors span the whole canvas, so the size is what to take off it and the position
        // moves the centre by half the difference of the two strips. With a canvas 1000 high and
        // strips of 120 and 200, the panel is 680 high and its centre 40 above the middle, so it
        // runs from 200 to 880.
        panelRect.SizeDelta = new Vec2(-2f * MARGIN, -(LIST_TOP + LIST_BOTTOM));
        panelRect.AnchoredPosition = new Vec2(0f, (LIST_BOTTOM - LIST_TOP) / 2f);
        var top = Ui.Element("listTop", panel.SceneObject);
        var topLayout = top.SceneObject.AddComponent<VerticalLayout>();
        topLayout.Padding = 8f;
        topLayout.FitHeight = true;
        top.AnchorMin = new Vec2(0f, 1f);
        top.AnchorMax = Vec2.One;
        top.Pivot = new Vec2(0.5f, 1f);
        // Zero here means exactly the panel's width; the height comes from the layout's FitHeight.
        top.SizeDelta = Vec2.Zero;
        // The titles are added before the daily row, so the vertical layout puts them above it.
        LevelRow.BuildTitles(top.SceneObject);
        var daily = LevelRow.Build(top.SceneObject, "dailyPuzzle");

        var list = Ui.ScrollView("levels", panel.SceneObject, null, Color.Clear, 8f, ROW_SPACING);
        var listRect = list.GetComponent<RectTransform>().Stretch();
        // The list is made shorter by this amount and moved down by half of it. Its bottom edge
        // therefore stays on the panel's, and its top drops by the full amount to clear the titles
        // and the daily row. Both lines must use the same sum.
        listRect.SizeDelta = new Vec2(0f, -26f - LevelRow.HEIGHT - 16f);
        listRect.AnchoredPosition = new Vec2(0f, -(26f + LevelRow.HEIGHT + 16f) / 2f);

        var message = Ui.Label("message", canvas, "", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT);
        message.RaycastTarget = false;
        var messageRect = message.GetComponent<RectTransform>();
        messageRect.AnchorMin = Vec2.Zero;
        messageRect.AnchorMax = new Vec2(1f, 0f);
        messageRect.Pivot = new Vec2(0.5f, 1f);
        messageRect.AnchoredPosition = new Vec2(0f, LIST_BOTTOM - InterfaceGrid.GAP);
        // The pivot is the top edge, one gap below the panel. Taking off the actions' bottom,
        // their height and a second gap ends the message one gap above the buttons.
        messageRect.SizeDelta = new Vec2(-2f * MARGIN, LIST_BOTTOM - 2f * InterfaceGrid.GAP - ActionsBottom - InterfaceGrid.PILL);

        var buttons = AddActions(canvas, actions);

        InterfaceStyle.BottomLine("hint", canvas, InterfaceGrid.SMALL_SIZE).Text = HINT;

        // Last, so that it lies over everything.
        var prompt = WorkshopPrompt.Build(canvas);
        return new WorkshopScreen(folder, daily, list, message, prompt, buttons);
    }

    /// <summary>
    /// Sets the colour on each call, so that the colour of a refusal does not stay on the next
    /// message.
    /// </summary>
    public void Say(string text, bool refused)
    {
        Message.Text = text;
        Message.Color = refused ? WorkshopLooks.PROBLEM : WorkshopLooks.TEXT;
    }

    /// <summary>One row of equal buttons across the screen, above the hint.</summary>
    private static Dictionary<string, Button> AddActions(SceneObject canvas, IReadOnlyList<(string caption, Action act)> actions)
    {
        var buttons = new Dictionary<string, Button>();
        var bar = Ui.Element("actions", canvas);
        bar.AnchorMin = Vec2.Zero;
        bar.AnchorMax = new Vec2(1f, 0f);
        bar.Pivot = new Vec2(0.5f, 0f);
        bar.AnchoredPosition = new Vec2(0f, ActionsBottom);
        // One gap wider than the space between the margins, because each button gives up half a
        // gap on either side. The outer buttons' edges so fall exactly on the margins.
        bar.SizeDelta = new Vec2(-2f * MARGIN + InterfaceGrid.GAP, InterfaceGrid.PILL);
        for (int i = 0; i < actions.Count; i++)
        {
            var (caption, act) = actions[i];
            var button = InterfaceStyle.Pointable(Ui.Button("action" + i, bar.SceneObject, WorkshopLooks.Button(), Color.White, caption, InterfaceGrid.SMALL_SIZE, WorkshopLooks.TEXT));
            var rect = button.GetComponent<RectTransform>();
            // Fractions of the bar's width, less the gaps between them.
            rect.AnchorMin = new Vec2(i / (float)actions.Count, 0f);
            // With four actions the second button spans 0.25 to 0.5 of the bar. The cast to float
            // matters: whole-number division would give 0 for every fraction below one.
            rect.AnchorMax = new Vec2((i + 1) / (float)actions.Count, 1f);
            rect.Pivot = new Vec2(0.5f, 0.5f);
            rect.AnchoredPosition = Vec2.Zero;
            rect.SizeDelta = new Vec2(-InterfaceGrid.GAP, 0f);
            button.AddListener(act);
            // Captions are the keys, so they should differ: of two alike both buttons are shown,
            // but only the later one can be looked up.
            buttons[caption] = button;
        }
        return buttons;
    }

    private static void AddCamera()
    {
        var cameraObject = new SceneObject("workshopCamera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = WorkshopLooks.BACKDROP;
        // The hub's music plays on under the workshop, as under a level.
        cameraObject.AddComponent<AudioListener>();
    }
}
