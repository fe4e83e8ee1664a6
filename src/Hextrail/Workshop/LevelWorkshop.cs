using Hextrail.Daily;
using Hextrail.Hub;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Workshop;

/// <summary>
/// The workshop: the player's own levels with the move model's verdict on each, and what can be
/// done with them, by mouse (a row, the buttons) and by keys alike. Every action says on the
/// message line what it did, or why it did nothing; a refused one changes no file. The list is here,
/// the actions in LevelWorkshop.Actions.cs, the daily puzzle's line in LevelWorkshop.Daily.cs.
/// </summary>
public sealed partial class LevelWorkshop : Behaviour
{
    /// <summary>Two clicks on one row this close together play its level.</summary>
    public const float DOUBLE_CLICK_SECONDS = 0.4f;

    /// <summary>The level chosen when the workshop was left, chosen again when it comes back.</summary>
    public static string chosenName;

    /// <summary>What the workshop says when it next opens: how the level or the editor it comes back from was left.</summary>
    public static string note;

    public WorkshopScreen screen;

    private readonly List<PlayerLevel> levels = new();
    private readonly List<Task<LevelVerdict>> searches = new();
    private readonly List<LevelRow> rows = new();
    private readonly List<bool> verdictShown = new();
    private readonly Queue<string> drops = new();
    private int chosen;
    private int? lastClickedRow;
    private float lastClickTime;

    public IReadOnlyList<(string caption, Action act)> Actions =>
    [
        ("Play (Enter)", Play), ("Edit (E)", Edit), ("New (N)", New), ("Duplicate (D)", Duplicate), ("Rename (R)", Rename),
        ("Delete (Del)", Delete), ("Import (I)", AskImport), ("Export (X)", Export), ("Folder (F)", ShowFolder),
    ];

    private static string Folder => PlayerFolders.Levels;

    private PlayerLevel Chosen => chosen >= 0 && chosen < levels.Count ? levels[chosen] : null;

    protected override void OnSceneStart()
    {
        screen.Folder.Text = $"Your levels: {Folder}";
        screen.Daily.Button.AddListener(() => ClickRow(DAILY));
        ShowDaily(playedDay ?? DailyPuzzle.Today);
        ReadFolder(chosenName);
        if (playedDay != null) Choose(DAILY);
        playedDay = null;
        if (note != null) screen.Say(note, false);
        else if (levels.Count == 0) screen.Say("No levels of your own yet: New (N) starts one; Import (I), or a .level file dropped here, brings one in.", false);
        note = null;
    }

    protected override void OnFrame()
    {
        foreach (var path in Input.DroppedFiles) drops.Enqueue(path);
        ShowVerdicts();
        ShowDailyVerdict();
        if (screen.Prompt.IsOpen)
        {
            screen.Prompt.Update();
            return;
        }
        if (drops.Count > 0)
        {
            Import(drops.Dequeue());
            return;
        }
        if (Input.KeyPressed(Key.Escape)) Back();
        else if (Input.KeyPressed(Key.Up)) Choose(chosen - 1);
        else if (Input.KeyPressed(Key.Down)) Choose(chosen + 1);
        else if (Input.KeyPressed(Key.Left)) StepDay(-1);
        else if (Input.KeyPressed(Key.Right)) StepDay(1);
        else if (Input.KeyPressed(Key.Enter)) Play();
        else if (Input.KeyPressed(Key.E)) Edit();
        else if (Input.KeyPressed(Key.N)) New();
        else if (Input.KeyPressed(Key.D)) Duplicate();
        else if (Input.KeyPressed(Key.R)) Rename();
        else if (Input.KeyPressed(Key.Delete)) Delete();
        else if (Input.KeyPressed(Key.I)) AskImport();
        else if (Input.KeyPressed(Key.X)) Export();
        else if (Input.KeyPressed(Key.F)) ShowFolder();
    }

    // ---- the list ----

    private void ReadFolder(string choose)
    {
        levels.Clear();
        try
        {
            levels.AddRange(PlayerLevels.ReadAll(Folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            screen.Say($"The levels folder {Folder} cannot be read: {e.Message}", true);
        }
        searches.Clear();
        searches.AddRange(levels.Select(l => l.IsLevel ? LevelVerdicts.SearchFor(l.Level) : null));
        foreach (var row in rows) SceneObject.Destroy(row.Button.SceneObject);
        rows.Clear();
        verdictShown.Clear();
        for (int i = 0; i < levels.Count; i++)
        {
            var row = LevelRow.Build(screen.List.Content.SceneObject, "level" + i);
            int index = i;
            row.Button.AddListener(() => ClickRow(index));
            row.Show(levels[i], searches[i] is { } search ? LevelVerdicts.Known(search) : null);
            rows.Add(row);
            verdictShown.Add(false);
        }
        int named = levels.FindIndex(l => l.Name == choose);
        Choose(named >= 0 ? named : chosen);
    }

    /// <summary>A row shows its verdict once the search for it has ended.</summary>
    private void ShowVerdicts()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (verdictShown[i] || searches[i] is not { IsCompleted: true } search) continue;
            rows[i].Show(levels[i], search.Result);
            verdictShown[i] = true;
        }
    }

    private void Choose(int index)
    {
        chosen = Math.Clamp(index, DAILY, levels.Count - 1);
        screen.Daily.ShowChosen(chosen == DAILY);
        for (int i = 0; i < rows.Count; i++) rows[i].ShowChosen(i == chosen);
        if (chosen == DAILY) return;
        KeepInView(chosen);
        if (!levels[chosen].IsLevel) screen.Say(levels[chosen].Problem, true);
    }

    private void ClickRow(int index)
    {
        bool again = index == lastClickedRow && Time.Now - lastClickTime < DOUBLE_CLICK_SECONDS;
        lastClickedRow = index;
        lastClickTime = Time.Now;
        Choose(index);
        if (again) Play();
    }

    /// <summary>Scrolls the list just enough that the chosen row is wholly in sight.</summary>
    private void KeepInView(int index)
    {
        var list = screen.List;
        float range = list.ScrollRange;
        if (range <= 0f) return;
        float step = LevelRow.HEIGHT + WorkshopScreen.ROW_SPACING;
        float top = index * step, view = list.Viewport.Rect.Height;
        float offset = (1f - list.VerticalNormalizedPosition) * range;
        if (top < offset) offset = top;
        else if (top + LevelRow.HEIGHT > offset + view) offset = top + LevelRow.HEIGHT - view;
        list.VerticalNormalizedPosition = 1f - offset / range;
    }

    private static void Reopen(string message)
    {
        note = message;
        LevelManager.StartScene(WorkshopDoor.SCENE);
    }

    internal static void ResetStatics()
    {
        chosenName = null;
        note = null;
        playedDay = null;
    }
}
