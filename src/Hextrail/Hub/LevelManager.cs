using Hextrail.Journal;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.Hub;

/// <summary>
/// The manager of the hub scene: progress, the level graph and the hand-over between levels and hub.
/// Its state is process-wide because levels, the console and the cutscene all read it. The scene
/// start, the handlers and level loading are in LevelManager.SceneFlow.cs.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public const int NUM_PUZZLES = 37;
    public const string SOLVED_PUZZLES_KEY = "solvedPuzzles";
    public const string INTRO_SCENE = "Intro";
    public const string FINAL_SCENE = "OrbitalLaserCannon";
    public const char SEPARATOR = ',';

    public static LevelManager instance;
    public static StoryConsole storyConsole;
    public static bool inputEnabled;
    public static List<string> solvedPuzzles = new();
    public static string currentScene;
    public static List<string> unlockedPuzzles = new();
    public static JournalEntry newJournalEntry;
    public static bool playOrbitalCutsceneOnConsoleClose;
    public static float volume = 1f;
    public static Dictionary<string, List<string>> puzzlePrerequisites = new();
    public static SceneObject container;

    public Material levelUnlocked;
    public Material levelSelected;
    public bool levelSelectExpanded;
    public bool consoleExpanded;

    /// <summary>The hub start-up: the console, the level graph, the hex looks, then saved progress.</summary>
    protected override void OnCreated()
    {
        instance = this;
        container = SceneObject.Find("container");
        StoryConsole.InitializeFields();
        storyConsole = GetComponent<StoryConsole>();
        storyConsole.LoadStoryContent();

        // Built afresh for each hub, so a reload after erasing does not list every target twice.
        puzzlePrerequisites = new Dictionary<string, List<string>>();
        var connectors = SceneObject.Find("levelConnectors");
        foreach (var connector in connectors.Transform.Children)
        {
            string from = NameBelow(connector.GetChild(0));
            string to = NameBelow(connector.GetChild(1));
            if (from == null || to == null) continue;
            if (!puzzlePrerequisites.TryGetValue(from, out var targets))
                puzzlePrerequisites[from] = targets = new List<string>();
            targets.Add(to);
        }
        connectors.SetActive(false);

        // A hex the board starts playable must look it too, or a first run would show no way in.
        foreach (var child in SceneObject.Find("levels").Transform.Children)
        {
            var hex = child.SceneObject.GetComponent<LevelSelectHex>();
            hex.InitializeMaterial();
            hex.UpdateLevelHex(hex.levelStatus);
        }

        playOrbitalCutsceneOnConsoleClose = false;
        solvedPuzzles = ReadSavedPuzzles();
        for (int i = 0; i < solvedPuzzles.Count; i++)
        {
            if (i < StoryConsole.journalEntries.Count) StoryConsole.UnlockNewEntry(i);
            // A saved name with no hex (a puzzle renamed or taken out) keeps its place in the list
            // and in the save, so nothing the player earned is lost; it just has nothing to show.
            var hex = HexNamed(solvedPuzzles[i]);
            if (hex == null) continue;
            if (solvedPuzzles.Count == NUM_PUZZLES)
            {
                hex.UpdateLevelHex(LevelStatus.UNLOCKED);
                continue;
            }
            hex.UpdateLevelHex(LevelStatus.COMPLETED);
            if (!puzzlePrerequisites.TryGetValue(solvedPuzzles[i], out var targets)) continue;
            foreach (string target in targets)
                if (HexNamed(target) is { } next && next.levelStatus != LevelStatus.COMPLETED)
                    next.UpdateLevelHex(LevelStatus.UNLOCKED);
        }
        if (solvedPuzzles.Count == NUM_PUZZLES) StoryConsole.UnlockNewEntry(NUM_PUZZLES);

        HubScreenEffects.InitializeFields(GetComponent<HubScreenEffects>());
    }

    /// <summary>
    /// Every level hands control back here, solved or not: the level goes, the hub comes back, and a
    /// new solve is saved and queues what it unlocks.
    /// </summary>
    public static void OnLevelComplete(bool didComplete)
    {
        Scenes.Unload(currentScene);
        inputEnabled = false;
        container.SetActive(true);

        if (currentScene == FINAL_SCENE)
        {
            newJournalEntry = StoryConsole.UnlockNewEntry(Math.Min(solvedPuzzles.Count, StoryConsole.journalEntries.Count - 1));
            instance.StartRoutine(HubScreenEffects.AfterOrbitalCutsceneCompleteEffect());
            return;
        }

        // A damaged save can hold more than 37 names; such a list is as full as one of 37.
        if (didComplete && solvedPuzzles.Count < NUM_PUZZLES)
        {
            newJournalEntry = StoryConsole.UnlockNewEntry(solvedPuzzles.Count);
            solvedPuzzles.Add(currentScene);
            Preferences.SetString(SOLVED_PUZZLES_KEY, string.Join(SEPARATOR, solvedPuzzles));
            if (puzzlePrerequisites.TryGetValue(currentScene, out var targets)) unlockedPuzzles.AddRange(targets);
            if (solvedPuzzles.Count == NUM_PUZZLES) playOrbitalCutsceneOnConsoleClose = true;
            instance.StartRoutine(HubScreenEffects.UnlockNewLevelsEffect());
            return;
        }

        // Only the unlock sequence flies a glyph: one made for a puzzle solved before would wait under the container for good.
        if (Glyphinator.instance?.glyphToSpawn is { IsDestroyed: false } unflown) SceneObject.Destroy(unflown);
        instance.StartRoutine(HubScreenEffects.PuzzleExitedEffect());
    }

    /// <summary>The saved list in solve order; empty pieces of a damaged value stay, as names without a hex.</summary>
    public static List<string> ReadSavedPuzzles()
    {
        string saved = Preferences.GetString(SOLVED_PUZZLES_KEY, "");
        var names = new List<string>();
        if (!string.IsNullOrEmpty(saved)) names.AddRange(saved.Split(SEPARATOR));
        return names;
    }

    /// <summary>The hex of a puzzle, or null when no active hub object of that name is a puzzle's hex.</summary>
    public static LevelSelectHex HexNamed(string name) => SceneObject.Find(name)?.GetComponent<LevelSelectHex>();

    /// <summary>Name of the first object a ray straight down from a connector end hits: the hex below it.</summary>
    private static string NameBelow(Transform marker)
    {
        Physics.Raycast(marker.Position, -Vec3.UnitY, out var hit);
        return hit.SceneObject?.Name;
    }

    /// <summary>Back to the values a fresh process starts with, the hub input's camera with them.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        storyConsole = null;
        inputEnabled = false;
        solvedPuzzles = new List<string>();
        currentScene = null;
        unlockedPuzzles = new List<string>();
        newJournalEntry = null;
        playOrbitalCutsceneOnConsoleClose = false;
        volume = 1f;
        puzzlePrerequisites = new Dictionary<string, List<string>>();
        container = null;
        LevelSelectInputManager.ResetStatics();
    }
}
