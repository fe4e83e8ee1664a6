using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Puzzle;
using Hextrail.Tests.Hub;
using Hextrail.Workshop;

namespace Hextrail.Tests.Workshop;

/// <summary>
/// The hub with its workshop, a levels folder of the test's own, and the workshop's screen read as a
/// player reads it: the rows' columns, the message line, the prompt, the buttons.
/// </summary>
public abstract class WorkshopTest : HubTest
{
    protected const string SPIRAL = "map\n . . .\n. @ . .\n . . a\nend\nwall a w\n";
    protected const string UNSOLVABLE = "map\n. @ .\nend\n";

    protected static LevelWorkshop Workshop => SceneObject.Find("workshop")?.GetComponent<LevelWorkshop>();

    protected static WorkshopScreen Screen => Workshop.screen;

    protected static string Message => Screen.Message.Text;

    /// <summary>Every row of the list, as its columns read: name, hexes, mechanics, verdict, moves, difficulty.</summary>
    protected static List<string[]> Rows => RowObjects.Select(Columns).ToList();

    private static IEnumerable<SceneObject> RowObjects =>
        Screen.List.Content.Transform.Children.Select(t => t.SceneObject).Where(row => !row.IsDestroyed);

    private static string[] Columns(SceneObject row) =>
        Enumerable.Range(0, LevelRow.COLUMNS.Length)
            .Select(i => row.Transform.Children.Single(c => c.SceneObject.Name == "column" + i).SceneObject.GetComponent<Label>().Text)
            .ToArray();

    protected static string[] RowOf(string name) => Rows.Single(r => r[0] == name);

    protected string PathOf(string name) => Path.Combine(PlayerLevelsFolder, name + LevelParser.EXTENSION);

    protected string WriteLevel(string name, string text)
    {
        Directory.CreateDirectory(PlayerLevelsFolder);
        File.WriteAllText(PathOf(name), text);
        return PathOf(name);
    }

    /// <summary>The file names and contents of a folder, to show that a refused action changed nothing.</summary>
    protected static Dictionary<string, string> Snapshot(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllText)
            : new Dictionary<string, string>();

    /// <summary>A hub at rest with the workshop's button, opened with it; the list's verdicts are all in.</summary>
    protected void OpenWorkshop(string saved = "a")
    {
        LoadHubWithWorkshop(saved);
        ClickDoor();
        RunUntilWorkshop();
    }

    /// <summary>The hub at rest, its workshop button showing.</summary>
    protected void LoadHubWithWorkshop(string saved = "a", int width = 1280, int height = 720)
    {
        WorkshopScene.Register();
        LoadHub(SMALL, saved, width, height);
        Assert.True(Host.RunUntil(() => SceneObject.Find("workshopButton") != null, 300), "the hub never showed the workshop's button");
    }

    protected void ClickDoor() => Host.Click(CentreOf("workshopButton"));

    protected void RunUntilWorkshop()
    {
        Assert.True(Host.RunUntil(() => Workshop is { IsLive: true }, 300), "the workshop never opened");
        Assert.True(Host.RunUntil(() => Rows.All(r => r[3] != LevelVerdict.CHECKING.Text), 3000), "the verdicts never came");
    }

    protected static Vec2 CentreOf(string name) => SceneObject.Find(name).GetComponent<RectTransform>().ScreenRect.Center;

    /// <summary>Clicks the action button whose caption starts with the word, as "Play" or "Export".</summary>
    protected void Press(string action)
    {
        var button = Screen.Actions.Single(a => a.Key.StartsWith(action + " ", StringComparison.Ordinal)).Value;
        Host.Click(button.GetComponent<RectTransform>().ScreenRect.Center);
    }

    protected void ClickRow(string name)
    {
        int index = Rows.FindIndex(r => r[0] == name);
        Assert.True(index >= 0, $"no row {name}");
        Host.Click(RowObjects.ElementAt(index).GetComponent<RectTransform>().ScreenRect.Center);
    }

    /// <summary>Answers the open prompt: replaces what it offers with the text and presses Enter.</summary>
    protected void Answer(string text)
    {
        Assert.True(Screen.Prompt.IsOpen, "no question was asked");
        for (int i = Screen.Prompt.Answer.Length; i > 0; i--) Host.PressKey(Key.Backspace);
        Host.Type(text);
        Host.PressKey(Key.Enter);
        Host.RunFrame();
    }
}
