using Hextrail.Platform.Storage;

namespace Hextrail.Play;

/// <summary>
/// What the game has shown the player, so first-time help stays until it has done its work: the
/// intro's two lines and each special hex's cue. Kept as a list of names under a key of its own,
/// so erasing every key forgets them too.
/// </summary>
public static class Lessons
{
    public const string KEY = "lessonsLearned";
    public const char SEPARATOR = ',';

    /// <summary>The first move made: a piece rolls.</summary>
    public const string ROLL = "roll";

    /// <summary>The first puzzle solved: every hex covered.</summary>
    public const string COVER = "cover";

    /// <summary>A puzzle with that kind of special hex solved.</summary>
    public const string SHOOTER = "shooter";
    public const string MULTIPLIER = "multiplier";
    public const string STICKER = "sticker";

    public static bool IsLearned(string lesson) => Learned().Contains(lesson);

    public static void Learn(string lesson)
    {
        var learned = Learned();
        if (learned.Add(lesson)) Preferences.SetString(KEY, string.Join(SEPARATOR, learned));
    }

    /// <summary>Unknown names in the saved list are kept and ignored.</summary>
    private static HashSet<string> Learned() =>
        Preferences.GetString(KEY).Split(SEPARATOR, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();
}
