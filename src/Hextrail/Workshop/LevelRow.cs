using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>
/// One line of the workshop's list, in columns: the level's name, its hexes, its mechanics and the
/// model's verdict with the shortest moves and the difficulty; a file that is no level shows why.
/// </summary>
public sealed class LevelRow
{
    public const float HEIGHT = 34f;

    /// <summary>Where each column starts and how wide it is, in canvas units from the row's left edge.</summary>
    public static readonly (string title, float x, float width)[] COLUMNS =
    [
        ("Level", 14f, 300f), ("Hexes", 320f, 70f), ("Mechanics", 400f, 350f), ("Verdict", 760f, 270f), ("Moves", 1040f, 70f), ("Difficulty", 1110f, 90f),
    ];

    private readonly Label[] cells;

    private LevelRow(Button button, Image background, Label[] cells)
    {
        Button = button;
        Background = background;
        this.cells = cells;
    }

    public Button Button { get; }
    public Image Background { get; }

    public string this[int column] => cells[column].Text;

    public static LevelRow Build(SceneObject parent, string name)
    {
        var button = Ui.Button(name, parent, WorkshopLooks.Row(false), Color.White);
        button.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, HEIGHT);
        var cells = COLUMNS.Select((c, i) => Cell(button.SceneObject, i, c.x, c.width)).ToArray();
        return new LevelRow(button, button.GetComponent<Image>(), cells);
    }

    /// <summary>The column titles: a row like the others, in the quiet colour, that takes no clicks.</summary>
    public static void BuildTitles(SceneObject parent)
    {
        var titles = Ui.Element("columnTitles", parent).SceneObject;
        titles.GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 26f);
        for (int i = 0; i < COLUMNS.Length; i++) Cell(titles, i, COLUMNS[i].x, COLUMNS[i].width, WorkshopLooks.QUIET, InterfaceGrid.SMALL_SIZE).Text = COLUMNS[i].title;
    }

    public void Show(PlayerLevel level, LevelVerdict verdict)
    {
        Fill(level.Name, "", "", "", "", "");
        if (!level.IsLevel)
        {
            // The problem runs across the columns it has no use for.
            cells[1].Text = level.Problem;
            cells[1].Color = WorkshopLooks.PROBLEM;
            return;
        }
        cells[1].Text = level.Level.Hexes.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cells[2].Text = MechanicNames.Describe(level.Level.Mechanics);
        cells[3].Text = verdict.Text;
        cells[3].Color = !verdict.IsKnown ? WorkshopLooks.QUIET : verdict.Solvable ? WorkshopLooks.GOOD : WorkshopLooks.PROBLEM;
        cells[4].Text = verdict.MovesText;
        cells[5].Text = verdict.DifficultyText;
    }

    /// <summary>Plain text in every column, as the daily puzzle's line shows it.</summary>
    public void Fill(params string[] texts)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].Text = i < texts.Length ? texts[i] : "";
            cells[i].Color = WorkshopLooks.TEXT;
        }
    }

    public void ShowChosen(bool chosen) => Background.Sprite = WorkshopLooks.Row(chosen);

    private static Label Cell(SceneObject row, int column, float x, float width, Color? color = null, float size = InterfaceGrid.TEXT_SIZE)
    {
        var label = Ui.Label("column" + column, row, "", size, color ?? WorkshopLooks.TEXT);
        label.WordWrap = false;
        label.Alignment = Platform.UserInterface.Text.TextAnchor.MiddleLeft;
        label.GetComponent<RectTransform>().Place(new Vec2(0f, 0.5f), new Vec2(x, 0f), new Vec2(width, 24f));
        return label;
    }
}
