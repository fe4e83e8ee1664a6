using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Puzzle;

namespace Hextrail.Workshop;

/// <summary>
/// The workshop: the player's own levels with the move model's verdict on each, and what can be
/// done with them, by mouse (a row, the buttons) and by keys alike. Every action says on the
/// message line what it did, or why it did nothing; a refused one changes no file.
/// </summary>
public sealed class LevelWorkshop : Behaviour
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
    private int chosen = -1;
    private int lastClickedRow = -1;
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
        // The daily puzzle's place, first in the list: the daily generator takes it when it is in the game.
        screen.Daily.Fill("Daily puzzle", "", "", "not in this version yet");
        ReadFolder(chosenName);
        if (note != null) screen.Say(note, false);
        else if (levels.Count == 0) screen.Say("No levels of your own yet: New (N) starts one; Import (I), or a .level file dropped here, brings one in.", false);
        note = null;
    }

    protected override void OnFrame()
    {
        foreach (var path in Input.DroppedFiles) drops.Enqueue(path);
        ShowVerdicts();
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

    // ---- the actions ----

    public void Play()
    {
        if (ChosenLevel("played") is not { } level) return;
        chosenName = level.Name;
        PlayerLevelPlay.Start(level.Level, solved => Reopen(solved ? $"Solved {level.Name}." : $"Left {level.Name} unsolved."));
    }

    public void Edit()
    {
        if (ChosenLevel("edited") is { } level) OpenEditor(level.Name);
    }

    public void New() =>
        screen.Prompt.AskText("A name for the new level (letters, digits, - and _):", PlayerLevels.FreeName(Folder, "MyLevel"), "Create (Enter)", typed =>
        {
            string name = typed.Trim();
            if (PlayerLevels.NameProblem(Folder, name) is { } problem) screen.Say($"No new level: {problem}.", true);
            else OpenEditor(name);
        });

    public void Duplicate()
    {
        if (ChosenLevel("copied") is not { } level) return;
        string name = PlayerLevels.FreeName(Folder, level.Name);
        if (PlayerLevels.Duplicate(level, Folder, name) is { } problem)
        {
            screen.Say($"Not copied: {problem}", true);
            return;
        }
        ReadFolder(name);
        screen.Say($"Copied {level.Name} as {name}.", false);
    }

    public void Rename()
    {
        if (Chosen is not { } level)
        {
            screen.Say("There is no level to rename.", true);
            return;
        }
        screen.Prompt.AskText($"A new name for {level.Name}:", level.Name, "Rename (Enter)", typed =>
        {
            string name = typed.Trim();
            if (name == level.Name) return;
            if (PlayerLevels.Rename(level, Folder, name) is { } problem)
            {
                screen.Say($"Not renamed: {problem}.", true);
                return;
            }
            ReadFolder(name);
            screen.Say($"Renamed {level.Name} to {name}.", false);
        });
    }

    public void Delete()
    {
        if (Chosen is not { } level)
        {
            screen.Say("There is no level to delete.", true);
            return;
        }
        screen.Prompt.AskYesNo($"Delete {level.Name}? Its file goes for good.", "Delete (Enter)", "Keep it (Esc)", () =>
        {
            if (PlayerLevels.Delete(level) is { } problem)
            {
                screen.Say($"Not deleted: {problem}", true);
                return;
            }
            int at = chosen;
            ReadFolder(null);
            Choose(Math.Min(at, levels.Count - 1));
            screen.Say($"Deleted {level.Name}.", false);
        });
    }

    public void AskImport() =>
        screen.Prompt.AskText("The path of a .level file to import (or drop the file on this window):", "", "Import (Enter)", Import);

    /// <summary>Reads the file with the game's level reader; a good one comes in under its own name, or a name the player gives it.</summary>
    public void Import(string path)
    {
        var import = LevelImport.Read(path);
        if (import.Problem != null)
        {
            screen.Say($"Not imported: {import.Problem}", true);
            return;
        }
        if (PlayerLevels.NameProblem(Folder, import.Name) is { } problem)
        {
            screen.Prompt.AskText($"{char.ToUpperInvariant(problem[0])}{problem[1..]}. Import {Path.GetFileName(import.Source)} as:",
                PlayerLevels.FreeName(Folder, import.Name), "Import (Enter)", typed => AddImported(import, typed.Trim()));
            return;
        }
        AddImported(import, import.Name);
    }

    public void Export()
    {
        if (ChosenLevel("exported") is not { } level) return;
        var verdict = LevelVerdicts.Known(searches[chosen]);
        if (verdict == LevelVerdict.CHECKING)
        {
            screen.Say($"Not exported yet: the model is still checking whether {level.Name} can be solved.", true);
            return;
        }
        if (!verdict.Solvable)
        {
            screen.Say($"Not exported: only a level the model proves solvable is shared, and {level.Name} is {verdict.Text}.", true);
            return;
        }
        try
        {
            screen.Say($"Exported {level.Name} to {LevelExport.Write(level, PlayerFolders.Exports)}", false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            screen.Say($"Not exported: {e.Message}", true);
        }
    }

    public void ShowFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            screen.Say($"Your levels are kept in {Folder}: put .level files there, or drop them on this window.", false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            screen.Say($"Your levels are to be kept in {Folder}, which cannot be made: {e.Message}", true);
        }
    }

    public void Back()
    {
        chosenName = Chosen?.Name;
        Scenes.Unload(WorkshopDoor.SCENE);
        WorkshopDoor.Return();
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
        if (levels.Count == 0)
        {
            chosen = -1;
            return;
        }
        chosen = Math.Clamp(index, 0, levels.Count - 1);
        for (int i = 0; i < rows.Count; i++) rows[i].ShowChosen(i == chosen);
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

    // ---- helpers ----

    /// <summary>The chosen level if it can be played, edited, copied or exported; otherwise says why not and gives null.</summary>
    private PlayerLevel ChosenLevel(string done)
    {
        var level = Chosen;
        if (level == null) screen.Say($"There is no level to be {done}: New (N) starts one.", true);
        else if (!level.IsLevel) screen.Say($"{level.Name} cannot be {done}: {level.Problem}", true);
        return level is { IsLevel: true } ? level : null;
    }

    private void OpenEditor(string name)
    {
        string path = PlayerLevels.PathOf(Folder, name);
        string problem = EditorLaunch.Open(path, () =>
            Reopen(File.Exists(path) ? $"Back from editing {name}." : $"{name} was not saved, so it is not in the list."));
        if (problem != null)
        {
            screen.Say($"{name} cannot be edited: {problem}", true);
            return;
        }
        chosenName = name;
        Scenes.Unload(WorkshopDoor.SCENE);
    }

    private void AddImported(LevelImport import, string name)
    {
        if (PlayerLevels.Add(Folder, name, import.Content) is { } problem)
        {
            screen.Say($"Not imported: {problem}.", true);
            return;
        }
        ReadFolder(name);
        screen.Say($"Imported {Path.GetFileName(import.Source)} as {name}.", false);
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
    }
}
