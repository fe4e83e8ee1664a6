using Hextrail.Generator;
using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Daily;

/// <summary>
/// One generated puzzle a day (UTC), made from the date and the mechanics the player has met and
/// nothing else: the same on every machine for players who have met the same, with no network. It
/// is played like a puzzle of the board, but it is its own level's owner: its solve goes to the
/// streak, never to the 37.
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The difficulties of the play order's last third, its last 12 puzzles (docs/levels.md), to a tenth.</summary>
    public static readonly DifficultyBand BAND = new(9.8, 17.8);

    private const string LEVEL_PREFIX = "Daily-";
    private const string SCENE_PREFIX = "Daily:";

    /// <summary>Seeds a day may try, for the rare one whose first seed gives no puzzle in the band.</summary>
    private const int SEEDS = 8;

    private static readonly Mechanics[] SPECIALS = { Mechanics.SHOOTERS, Mechanics.MULTIPLIERS, Mechanics.STICKERS };

    public static DateOnly Today => DateOnly.FromDateTime(DateTime.UtcNow);

    /// <summary>The day's puzzle for the player of this save.</summary>
    public static LevelDefinition For(DateOnly day) => For(day, MetMechanics.FromSave());

    public static LevelDefinition For(DateOnly day, Mechanics met)
    {
        var mechanics = MechanicsOf(day, met);
        GeneratedPuzzle closest = null;
        for (int i = 0; i < SEEDS; i++)
        {
            var puzzle = PuzzleGenerator.Generate((ulong)day.DayNumber + ((ulong)i << 32), mechanics, BAND, LevelName(day));
            if (puzzle?.Fits == true) return puzzle.Level;
            closest ??= puzzle;
        }
        return closest?.Level ?? throw new InvalidOperationException($"no puzzle could be made for {DailyStreak.Text(day)}");
    }

    /// <summary>The day's mechanics: walls, and one or two of the kinds of special hex the player has met.</summary>
    public static Mechanics MechanicsOf(DateOnly day, Mechanics met)
    {
        // A sequence of its own, so that the choice does not shift the puzzle's.
        var random = new SplitMix64(~(ulong)day.DayNumber);
        var left = SPECIALS.Where(m => met.HasFlag(m)).ToList();
        var chosen = Mechanics.WALLS;
        int count = left.Count == 0 ? 0 : random.Between(1, Math.Min(2, left.Count));
        for (int i = 0; i < count; i++)
        {
            int pick = random.Below(left.Count);
            chosen |= left[pick];
            left.RemoveAt(pick);
        }
        return chosen;
    }

    /// <summary>The level's name, which names a file too should the puzzle be kept as one.</summary>
    public static string LevelName(DateOnly day) => LEVEL_PREFIX + DailyStreak.Text(day);

    /// <summary>The scene it is played in, named apart from every level (no level's name holds a ':').</summary>
    public static string SceneName(DateOnly day) => SCENE_PREFIX + DailyStreak.Text(day);

    /// <summary>
    /// Registers the day's puzzle as a scene the daily puzzle owns: when it is left, a solve goes to the
    /// streak (which counts it when it was opened on its day) and <paramref name="back"/> takes over,
    /// told whether it was solved. The hub's progress, journal and board never hear of it.
    /// </summary>
    public static void Register(DateOnly day, LevelDefinition puzzle, Action<bool> back)
    {
        string scene = SceneName(day);
        Scenes.Register(scene, _ =>
        {
            var openedOn = Today;
            LevelSceneBuilder.Build(puzzle);
            new SceneObject(LevelOwner.OBJECT_NAME).AddComponent<LevelOwner>().takeBack = solved =>
            {
                if (solved) DailyStreak.RecordSolve(day, openedOn);
                back(solved);
            };
        });
    }

    /// <summary>Back to the hub from a daily puzzle played over it, as from a puzzle left: there is nothing for the hub to record.</summary>
    public static void BackToHub(bool solved) => LevelManager.OnLevelComplete(false);
}
