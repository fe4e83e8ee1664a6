/*
 * Puts a loaded hub into a broken state, or clicks on its expanded board, and reads what
 * HubWatch.Observe returns: null for a hub that keeps the rules, otherwise a text. Each test first
 * observes the untouched hub and expects null, so a later report can only come from what the test
 * did. The resting rules need one frame after the fault, while the click rule is followed over
 * several.
 */
using Hextrail.DevTools.Monkey;
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Tests.Hub;

namespace Hextrail.Tests.DevTools;

/// <summary>The monkey's hub rules, each shown the fault it is there to catch, and quiet on a hub that keeps them.</summary>
public sealed class HubWatchTests : HubTest
{
    private readonly HubWatch watch = new();

    /// <summary>
    /// The faults are delegates because the hub they alter exists only once the test has loaded it.
    /// A null report means the watch must stay quiet.
    /// </summary>
    public static TheoryData<string, Action, string> Faults => new()
    {
        { "nothing", () => { }, null },
        { "every hex locked", () => LockAll(), "no puzzle to play" },
        { "the panel in while the console is closed", () => Panel.AnchoredPosition = HubScreenEffects.CONSOLE_SHOWN, "panel stands at <0, 0> while the hub says the console is closed" },
        { "the console open with its panel out", () => Manager.consoleExpanded = true, "panel stands at <0, 550> while the hub says the console is open" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachRestingRuleReportsItsFault(string fault, Action breakIt, string report)
    {
        LoadReadyHub(SMALL, "a");
        Assert.Null(watch.Observe());

        breakIt();
        Host.RunFrame();

        // The fallback text turns a missing report into a failure that names the fault.
        if (report == null) Assert.Null(watch.Observe());
        else Assert.Contains(report, watch.Observe() ?? $"nothing reported for {fault}");
    }

    // The board as it was before its plate took clicks: a click between two hexes fell through to the table.
    [Theory]
    [InlineData(false, 0.866f, 0f, null)]
    [InlineData(true, 0.866f, 0f, "the expanded board was put back by a click inside its outline")]
    [InlineData(true, 7.2f, 0f, null)]
    public void AClickInsideTheExpandedOutlineThatPutsTheBoardBackIsReported(bool plateLetsClicksThrough, float x, float z, string report)
    {
        LoadReadyHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);
        Expand();
        // Disabling the plate's collider brings the fall-through back; the same click with the
        // collider on must give no report.
        SceneObject.Find("boardPlate").GetComponent<Collider>().Enabled = !plateLetsClicksThrough;
        // The point is given in the board's own coordinates and taken through world to screen, so
        // it follows the board wherever expanding has put it.
        var p = Camera.Main.WorldToScreenPoint(HubScreenEffects.levelSelect.Transform.TransformPoint(new Vec3(x, 0f, z)));
        Assert.Null(watch.Observe());

        string seen = null;
        Host.Press(new Vec2(p.X, p.Y));
        seen ??= watch.Observe();
        Host.Release();
        // The report may come at the press or some frames later. The loop stops at the first one,
        // and running out of frames leaves null.
        for (int frame = 0; frame < HubWatch.CLICK_WATCH_FRAMES && seen == null; frame++)
        {
            seen ??= watch.Observe();
            Host.RunFrame();
        }

        if (report == null) Assert.Null(seen);
        else Assert.Contains(report, seen ?? "nothing reported");
    }

    /// <summary>
    /// Looked up at each use, since each test loads its own hub and a kept reference would point at
    /// an old panel.
    /// </summary>
    private static RectTransform Panel => StoryConsole.consoleExpandedButton.GetComponent<RectTransform>();

    private static void LockAll()
    {
        foreach (var hex in SceneObject.Find("levels").GetComponentsInChildren<LevelSelectHex>()) hex.UpdateLevelHex(LevelStatus.LOCKED);
    }
}
