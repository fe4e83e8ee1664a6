/*
 * Counts what a monkey run does by comparing the game's current state with what was remembered
 * from earlier frames. MonkeySession calls Observe once a frame, after the input has been given
 * and before the rules are checked, and the counters rise on changes of state, so something
 * lasting many frames counts once. EntriesOf is handed to the monkey's hands and answers during
 * the run; Report turns the totals into the closing text.
 */
using System.Text;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.DevTools.Monkey;

/// <summary>What a run did, read off the game's state frame by frame: levels entered, moves, rewinds, shots, solves.</summary>
public sealed class MonkeyTally
{
    private readonly Dictionary<string, int> entries = new();
    /// <summary>
    /// Flags from each piece's previous frame in the current level; a piece not yet listed reads as
    /// all false.
    /// </summary>
    private readonly Dictionary<Player, (bool flipping, bool rewinding, bool shooting)> lastFlags = new();
    private Controller level;
    private LevelManager hub;
    private bool wasTransitioning;
    private bool wasConsoleOpen;

    public int Frames { get; private set; }
    public int LevelsEntered { get; private set; }
    public int Moves { get; private set; }
    public int Rewinds { get; private set; }
    public int Shots { get; private set; }
    public int Solves { get; private set; }
    public int ConsoleOpenings { get; private set; }

    /// <summary>Hubs built after the first: every erase of the saved data builds it again.</summary>
    public int HubReloads { get; private set; }

    /// <summary>
    /// Raised by MonkeySession.Step, which stops at the first broken rule, so one session leaves it
    /// at 0 or 1.
    /// </summary>
    public int Violations { get; internal set; }

    /// <summary>How often each level was entered.</summary>
    public IReadOnlyDictionary<string, int> Entries => entries;

    public int EntriesOf(string level) => entries.GetValueOrDefault(level);

    internal void Observe()
    {
        Frames++;
        // A new hub is taken up only once it is live; the first finds the field null and is not
        // counted as a reload.
        if (LevelManager.instance != hub && LevelManager.instance is { IsLive: true })
        {
            if (hub != null) HubReloads++;
            hub = LevelManager.instance;
        }
        bool consoleOpen = GameView.ConsoleOpen;
        if (consoleOpen && !wasConsoleOpen) ConsoleOpenings++;
        wasConsoleOpen = consoleOpen;

        if (!GameView.InLevel) return;
        if (Controller.instance != level)
        {
            level = Controller.instance;
            lastFlags.Clear();
            LevelsEntered++;
            string name = GameView.LevelName;
            entries[name] = entries.GetValueOrDefault(name) + 1;
            // Starting from the current value keeps a transition already running on entry from
            // looking like one that has just begun.
            wasTransitioning = Controller.isLevelTransitioning;
        }
        CountMotions();
        bool transitioning = Controller.isLevelTransitioning;
        // Needs both the flag's rise and full cover: a transition starting at 11 of 12 hexes adds
        // nothing.
        if (transitioning && !wasTransitioning && GameView.Covered == Controller.levelHexCount) Solves++;
        wasTransitioning = transitioning;
    }

    /// <summary>A move is a frame in which pieces start flipping on their own account; a rewind and a shot are counted as they start.</summary>
    private void CountMotions()
    {
        // Moves and rewinds count once a frame however many pieces take part, shots once per
        // piece: two pieces starting to shoot together add 2 shots and no move.
        bool moved = false, rewound = false;
        foreach (var piece in Controller.players)
        {
            var before = lastFlags.GetValueOrDefault(piece);
            var now = (piece.isFlipping, piece.isRewinding, piece.isShooting);
            if (now.isFlipping && !before.flipping && !now.isRewinding && !now.isShooting) moved = true;
            if (now.isRewinding && !before.rewinding) rewound = true;
            if (now.isShooting && !before.shooting) Shots++;
            lastFlags[piece] = now;
        }
        if (moved) Moves++;
        if (rewound) Rewinds++;
    }

    public string Report(int seed, TimeSpan wallTime)
    {
        var text = new StringBuilder();
        // Game time assumes 60 frames a second: 36,000 frames are 600 s, printed as 0.2 h. The
        // tiny floor avoids dividing by zero.
        text.AppendLine($"monkey seed {seed}: {Frames:N0} frames ({Frames / 60.0 / 3600.0:0.0} h of game time) in {wallTime.TotalSeconds:0.0} s, {Frames / Math.Max(wallTime.TotalSeconds, 1e-9):N0} frames/s");
        text.AppendLine($"levels entered {LevelsEntered:N0} ({entries.Count} different), solves {Solves:N0}, moves {Moves:N0}, rewinds {Rewinds:N0}, shots {Shots:N0}");
        text.AppendLine($"console openings {ConsoleOpenings:N0}, hub rebuilt after erasing {HubReloads:N0}");
        text.AppendLine($"violations {Violations}");
        text.Append("entries by level:");
        foreach (var (name, count) in entries.OrderBy(e => e.Key, StringComparer.Ordinal)) text.Append($" {name} {count}");
        return text.AppendLine().ToString();
    }
}
