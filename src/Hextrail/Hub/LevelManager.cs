using Hextrail.Journal;
using Hextrail.Platform;

namespace Hextrail.Hub;

/// <summary>
/// The manager of the hub scene: progress, the level graph and the hand-over between levels and hub.
/// Its state is process-wide because levels, the console and the cutscene all read it.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const int NUM_PUZZLES = 37;

    public static LevelManager instance;
    public static bool inputEnabled;
    public static List<string> solvedPuzzles = new();
    public static string currentScene;
    public static List<string> unlockedPuzzles = new();
    public static bool playOrbitalCutsceneOnConsoleClose;
    public static float volume = 1f;
    public static Dictionary<string, List<string>> puzzlePrerequisites = new();
    public static SceneObject container;
    public static StoryConsole storyConsole;
    public static JournalEntry newJournalEntry;

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        inputEnabled = false;
        solvedPuzzles = new List<string>();
        currentScene = null;
        unlockedPuzzles = new List<string>();
        playOrbitalCutsceneOnConsoleClose = false;
        volume = 1f;
        puzzlePrerequisites = new Dictionary<string, List<string>>();
        container = null;
        storyConsole = null;
        newJournalEntry = null;
    }
}
