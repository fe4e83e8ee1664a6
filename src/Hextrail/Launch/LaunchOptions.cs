using Hextrail.Daily;
using Hextrail.Generator;
using Hextrail.Puzzle;

namespace Hextrail.Launch;

/// <summary>The developer switches of the executable.</summary>
public sealed class LaunchOptions
{
    public string Level { get; private set; }
    public bool AutoSolve { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string ScreenshotPath { get; private set; }
    public string PreferencesFolder { get; private set; }

    /// <summary>Prints the game's name and version, then exits.</summary>
    public bool ShowVersion { get; private set; }

    /// <summary>Opens the hub with its story console showing at once; with a page, reveals that page as after its solve.</summary>
    public bool OpenConsole { get; private set; }
    public int ConsolePage { get; private set; }

    /// <summary>The game plays itself from the hub through the pointer, puzzle after puzzle.</summary>
    public bool AutoPlay { get; private set; }

    /// <summary>Writes every frame's input to this file, for --replay to play back.</summary>
    public string RecordPath { get; private set; }
    public string ReplayPath { get; private set; }

    /// <summary>The level (its file's name) to open in the level editor.</summary>
    public string Edit { get; private set; }

    /// <summary>Writes the level generated from this seed to standard output, then exits.</summary>
    public ulong? GenerateSeed { get; private set; }
    public Mechanics GenerateMechanics { get; private set; } = Mechanics.WALLS;
    public DifficultyBand GenerateDifficulty { get; private set; } = DailyPuzzle.BAND;

    /// <summary>The day whose daily puzzle to open over the hub.</summary>
    public DateOnly? Daily { get; private set; }

    /// <summary>The switches, as given, that decide what the game starts with: a recording keeps them for its replay.</summary>
    public IReadOnlyList<string> StartUpSwitches => startUpSwitches;

    private static readonly HashSet<string> START_UP = new() { "--level", "--daily", "--auto-solve", "--console", "--edit", "--auto-play" };
    private readonly List<string> startUpSwitches = new();

    public const string USAGE =
        "usage: Hextrail [--version] [--level NAME] [--auto-solve] [--auto-play] [--headless] [--frames N] [--screenshot PATH] [--prefs DIR] [--console [PAGE]] [--record FILE] [--replay FILE] [--edit NAME] [--generate SEED [--mechanics LIST] [--difficulty LOW-HIGH]] [--daily DATE]";

    /// <summary>Reads the switches; a wrong one gives a one-line message instead of options.</summary>
    public static LaunchOptions Parse(string[] args, out string error)
    {
        var options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            int first = i;
            string Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--level": options.Level = Value(); if (options.Level == null) error = "--level needs a level name"; break;
                case "--auto-solve": options.AutoSolve = true; break;
                case "--auto-play": options.AutoPlay = true; break;
                case "--headless": options.Headless = true; break;
                case "--version": options.ShowVersion = true; break;
                case "--console":
                    options.OpenConsole = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        if (int.TryParse(Value(), out int page) && page > 0) options.ConsolePage = page;
                        else error = "--console takes an optional page number (1 or more)";
                    }
                    break;
                case "--frames":
                    if (int.TryParse(Value(), out int frames) && frames > 0) options.Frames = frames;
                    else error = "--frames needs a positive number";
                    break;
                case "--screenshot": options.ScreenshotPath = Value(); if (options.ScreenshotPath == null) error = "--screenshot needs a file path"; break;
                case "--prefs": options.PreferencesFolder = Value(); if (options.PreferencesFolder == null) error = "--prefs needs a folder"; break;
                case "--record": options.RecordPath = Value(); if (options.RecordPath == null) error = "--record needs a file path"; break;
                case "--replay": options.ReplayPath = Value(); if (options.ReplayPath == null) error = "--replay needs a recording's file path"; break;
                case "--edit": options.Edit = Value(); if (options.Edit == null) error = "--edit needs a level name"; break;
                case "--generate":
                    if (ulong.TryParse(Value(), out ulong seed)) options.GenerateSeed = seed;
                    else error = "--generate needs a seed (a whole number from 0)";
                    break;
                case "--mechanics":
                    if (Value() is { } list && MechanicNames.TryParse(list, out var mechanics)) options.GenerateMechanics = mechanics;
                    else error = $"--mechanics needs a list joined by commas of {MechanicNames.List}";
                    break;
                case "--difficulty":
                    if (Value() is { } range && DifficultyBand.TryParse(range, out var band)) options.GenerateDifficulty = band;
                    else error = "--difficulty needs a range LOW-HIGH, e.g. 9.8-17.8";
                    break;
                case "--daily":
                    if (Value() is { } date && DailyStreak.Read(date) is { } day) options.Daily = day;
                    else error = "--daily needs a date as YYYY-MM-DD";
                    break;
                default: error = $"unknown switch '{arg}'"; break;
            }
            if (error != null) return null;
            if (START_UP.Contains(arg)) options.startUpSwitches.AddRange(args[first..(i + 1)]);
        }
        error = Conflict(options, args);
        return error == null ? options : null;
    }

    /// <summary>Switches that only mean something with another, or that ask for two things at once.</summary>
    private static string Conflict(LaunchOptions options, string[] args)
    {
        if (options.GenerateSeed == null && (args.Contains("--mechanics") || args.Contains("--difficulty"))) return "--mechanics and --difficulty go with --generate";
        if (options.Daily != null && (options.Level != null || options.Edit != null)) return "--daily opens a puzzle of its own: not with --level or --edit";
        return null;
    }
}
