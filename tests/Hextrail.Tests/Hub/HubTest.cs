using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests.Hub;

/// <summary>
/// A game test with the real hub scene "Main" built from a play order. Every name of the order
/// has a stand-in level scene, so launches and returns run as in the game; a level is "solved"
/// the way the level exit hands it back, by <see cref="LevelManager.OnLevelComplete"/> with a glyph.
/// </summary>
public abstract class HubTest : GameTest
{
    /// <summary>A small graph: "a" at the intro's corner opens "b" and "c" (the third place is empty).</summary>
    protected static readonly string[] SMALL = ["a", "b", "c"];

    protected IReadOnlyList<string> Order { get; private set; }

    /// <summary>Builds the hub from an order (the shipped one by default), with a saved list if given, and runs its first frame.</summary>
    protected void LoadHub(IReadOnlyList<string> order = null, string saved = null, int width = Screen.DEFAULT_WIDTH, int height = Screen.DEFAULT_HEIGHT,
        HubSceneBuilder.DeveloperStartOptions developer = null)
    {
        Order = order ?? PlayOrder.Load();
        foreach (string name in Order.Append(LevelManager.FINAL_SCENE))
            Scenes.Register(name, _ => new SceneObject("levelContent"));
        if (saved != null) Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, saved);
        Host.Resize(width, height);
        HubSceneBuilder.Register(Order, developer);
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        Host.RunFrame();
    }

    /// <summary>A hub with progress, faded in and waiting for clicks.</summary>
    protected void LoadReadyHub(IReadOnlyList<string> order, string saved)
    {
        LoadHub(order, saved);
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 200), "the hub never faded in");
    }

    protected static LevelSelectHex Hex(string name) =>
        LevelManager.HexNamed(name) ?? throw new InvalidOperationException($"no hex \"{name}\"");

    protected static LevelStatus StatusOf(string name) => Hex(name).levelStatus;

    protected static LevelManager Manager => LevelManager.instance;

    /// <summary>Where an object's origin appears on the screen, through the hub camera.</summary>
    protected static Vec2 ScreenOf(SceneObject obj)
    {
        var p = Camera.Main.WorldToScreenPoint(obj.Transform.Position);
        return new Vec2(p.X, p.Y);
    }

    /// <summary>A point of the table well away from the board and the console.</summary>
    protected static Vec2 TableCorner => new(Screen.Width * 0.5f, Screen.Height * 0.95f);

    protected void ClickOn(string name) => Host.Click(ScreenOf(SceneObject.Find(name)));

    protected void ClickOnTable() => Host.Click(TableCorner);

    protected void Expand()
    {
        ClickOn("levelSelect");
        Assert.True(Host.RunUntil(() => Manager.levelSelectExpanded && LevelManager.inputEnabled, 120), "the board never expanded");
    }

    /// <summary>Launches a puzzle from the expanded board and runs until its scene is in.</summary>
    protected void Launch(string name)
    {
        Host.Click(ScreenOf(SceneObject.Find(name)));
        Assert.True(Host.RunUntil(() => Scenes.GetLoaded(name) != null, 120), $"\"{name}\" never loaded");
    }

    /// <summary>What the level exit does for a solved level: a glyph under the hub's container, then the hand-over.</summary>
    protected static void HandBack(bool didComplete)
    {
        var glyphinator = Glyphinator.instance;
        var glyph = SceneObject.Instantiate(glyphinator.glyphParentHexPrefab, Glyphinator.GLYPH_SPAWN_POSITION, Quat.Identity, LevelManager.container.Transform);
        glyph.SetActive(false);
        glyphinator.glyphToSpawn = glyph;
        LevelManager.OnLevelComplete(didComplete);
    }

    /// <summary>Runs until the console has opened on the new entry and handed input back.</summary>
    protected void RunUntilRevealed() =>
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled && Manager.consoleExpanded && StoryConsole.journalEntryCloseImage.ActiveSelf, 1200),
            "the unlock sequence never ended on the open console");

    protected static IEnumerable<int> UnlockedEntries =>
        StoryConsole.journalEntries.Select((e, i) => (e, i)).Where(x => x.e.isUnlocked).Select(x => x.i);

    protected static string SavedValue => Preferences.GetString(LevelManager.SOLVED_PUZZLES_KEY, null);
}
