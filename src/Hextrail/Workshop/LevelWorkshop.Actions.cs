/*
 * Carries out the workshop's buttons and keys on the chosen row, and brings in files typed or
 * dropped from outside. Actions that need a playable level pass through ChosenLevel, while Rename
 * and Delete take the bare Chosen, so a broken file can still be renamed or removed. File changes
 * go through PlayerLevels, whose string result is null on success; ReadFolder then rebuilds the
 * list before the outcome is said. Playing or editing a level unloads the workshop scene and
 * leaves chosenName and, through Reopen, note in static fields, from which the next OnSceneStart
 * restores choice and message.
 */
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;

namespace Hextrail.Workshop;

/// <summary>What the workshop does with the chosen level, each action saying what it did or why not.</summary>
public sealed partial class LevelWorkshop
{
    public void Play()
    {
        // The daily line is caught first because ChosenLevel would refuse it.
        if (chosen == DAILY)
        {
            PlayDaily();
            return;
        }
        if (ChosenLevel("played") is not { } level) return;
        chosenName = level.Name;
        PlayerLevelPlay.Start(level.Level, solved => Reopen(solved ? $"Solved {level.Name}." : $"Left {level.Name} unsolved."));
    }

    public void Edit()
    {
        if (ChosenLevel("edited") is { } level) OpenEditor(level.Name);
    }

    /// <summary>
    /// No file is made here: the name only gives the editor its path, which is why the way back
    /// from it looks whether the file exists.
    /// </summary>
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
        // The level's own file holds its name, so FreeName goes on to a number: a copy of Maze is
        // Maze-2, or Maze-3 if that is taken too.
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
        if (RefusedForDaily("renamed")) return;
        if (Chosen is not { } level)
        {
            screen.Say("There is no level to rename.", true);
            return;
        }
        screen.Prompt.AskText($"A new name for {level.Name}:", level.Name, "Rename (Enter)", typed =>
        {
            string name = typed.Trim();
            // An unchanged name stops here, since NameProblem would find the level's own file and
            // call the name taken.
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
        if (RefusedForDaily("deleted")) return;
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
            // Chooses the row that moved up into the gap, or the new last one: deleting index 2 of
            // three gives Min(2, 1) = 1, and deleting the only level gives Min(0, -1) = -1, which
            // is DAILY. Choose may report a broken level's problem, so the outcome is said after
            // it.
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
        // A taken or malformed name is put back to the player with a free one filled in. The typed
        // answer is checked again by Add, which refuses it without a second prompt.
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
        // The index holds because ChosenLevel gave a level: searches runs parallel to levels, with
        // null only for files that are no level.
        var verdict = LevelVerdicts.Known(searches[chosen]);
        if (verdict == LevelVerdict.CHECKING)
        {
            screen.Say($"Not exported yet: the model is still checking whether {level.Name} can be solved.", true);
            return;
        }
        // A search that ended without an answer also has Solvable false, so it is refused here
        // with its "no verdict" text.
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
        // Null on the daily line, so no level's name is carried over.
        chosenName = Chosen?.Name;
        Scenes.Unload(WorkshopDoor.SCENE);
        WorkshopDoor.Return();
    }

    /// <summary>The chosen level if it can be played, edited, copied or exported; otherwise says why not and gives null.</summary>
    private PlayerLevel ChosenLevel(string done)
    {
        // Must precede the null test: Chosen is null on the daily line too, and the empty-list
        // message would be wrong there.
        if (RefusedForDaily(done)) return null;
        var level = Chosen;
        if (level == null) screen.Say($"There is no level to be {done}: New (N) starts one.", true);
        else if (!level.IsLevel) screen.Say($"{level.Name} cannot be {done}: {level.Problem}", true);
        return level is { IsLevel: true } ? level : null;
    }

    /// <summary>
    /// True means the refusal has been said and the caller must stop; the argument is a past
    /// participle that completes the sentence.
    /// </summary>
    private bool RefusedForDaily(string done)
    {
        if (chosen != DAILY) return false;
        screen.Say($"The daily puzzle cannot be {done}: it can only be played.", true);
        return true;
    }

    private void OpenEditor(string name)
    {
        string path = PlayerLevels.PathOf(Folder, name);
        // The lambda looks for the file when it runs, not at launch, so a new level saved in the
        // meantime is found.
        string problem = EditorLaunch.Open(path, () =>
            Reopen(File.Exists(path) ? $"Back from editing {name}." : $"{name} was not saved, so it is not in the list."));
        // The scene is unloaded only once the editor has opened; on a problem the workshop stays
        // up to show it.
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
        // Writes the bytes kept by LevelImport.Read, so the source file is not opened again.
        if (PlayerLevels.Add(Folder, name, import.Content) is { } problem)
        {
            screen.Say($"Not imported: {problem}.", true);
            return;
        }
        ReadFolder(name);
        screen.Say($"Imported {Path.GetFileName(import.Source)} as {name}.", false);
    }
}
