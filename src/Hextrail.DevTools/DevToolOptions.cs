namespace Hextrail.DevTools;

/// <summary>The switches of the harnesses' executable: one harness a run, with the few switches it takes.</summary>
public sealed class DevToolOptions
{
    /// <summary>The seed of the monkey that plays headlessly with random input and checks the game after every frame.</summary>
    public int? MonkeySeed { get; private set; }

    /// <summary>A recording to play back with the monkey's rules checked after every frame.</summary>
    public string ReplayPath { get; private set; }

    /// <summary>Saves the preferences every frame, for the harness that kills the game while it saves.</summary>
    public bool SaveLoop { get; private set; }

    /// <summary>Prints the table of the puzzles and their measures, then exits.</summary>
    public bool LevelReport { get; private set; }

    /// <summary>The solved puzzles to keep after erasing every preference; the run then exits.</summary>
    public string ResetSave { get; private set; }

    /// <summary>The folder to write the icon's PNGs into, for the package.</summary>
    public string IconsFolder { get; private set; }

    public int? Frames { get; private set; }
    public string PreferencesFolder { get; private set; }

    /// <summary>Where the monkey keeps its run's recording.</summary>
    public string RecordPath { get; private set; }

    public const string USAGE =
        "usage: Hextrail.DevTools --monkey SEED [--frames N] [--prefs DIR] [--record FILE]\n" +
        "       Hextrail.DevTools --replay FILE [--frames N] [--prefs DIR]\n" +
        "       Hextrail.DevTools --save-loop --prefs DIR [--frames N]\n" +
        "       Hextrail.DevTools --level-report\n" +
        "       Hextrail.DevTools --reset-save LIST [--prefs DIR]\n" +
        "       Hextrail.DevTools --icons DIR";

    /// <summary>Reads the switches; a wrong one, or none or two harnesses, gives a one-line message instead of options.</summary>
    public static DevToolOptions Parse(string[] args, out string error)
    {
        var options = new DevToolOptions();
        var harnesses = new List<string>();
        error = null;
        for (int i = 0; i < args.Length && error == null; i++)
        {
            string arg = args[i];
            string Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--monkey":
                    if (int.TryParse(Value(), out int seed)) options.MonkeySeed = seed;
                    else error = "--monkey needs a seed (a whole number)";
                    break;
                case "--replay": options.ReplayPath = Value(); if (options.ReplayPath == null) error = "--replay needs a recording's file path"; break;
                case "--save-loop": options.SaveLoop = true; break;
                case "--level-report": options.LevelReport = true; break;
                case "--icons": options.IconsFolder = Value(); if (options.IconsFolder == null) error = "--icons needs a folder"; break;
                case "--reset-save":
                    options.ResetSave = Value();
                    if (options.ResetSave == null) error = "--reset-save needs the solved puzzles joined by ',' (\"\" for none)";
                    break;
                case "--frames":
                    if (int.TryParse(Value(), out int frames) && frames > 0) options.Frames = frames;
                    else error = "--frames needs a positive number";
                    break;
                case "--prefs": options.PreferencesFolder = Value(); if (options.PreferencesFolder == null) error = "--prefs needs a folder"; break;
                case "--record": options.RecordPath = Value(); if (options.RecordPath == null) error = "--record needs a file path"; break;
                default: error = $"unknown switch '{arg}'"; break;
            }
            if (arg is "--monkey" or "--replay" or "--save-loop" or "--level-report" or "--reset-save" or "--icons") harnesses.Add(arg);
        }
        if (error != null) return null;
        if (harnesses.Count != 1)
        {
            error = harnesses.Count == 0 ? "name one harness" : $"one harness a run: {string.Join(" and ", harnesses)}";
            return null;
        }
        if (options.RecordPath != null && options.MonkeySeed == null)
        {
            error = "--record keeps the monkey's run: it goes with --monkey";
            return null;
        }
        // The loop writes over the preferences it finds; the player's own must never be among them.
        if (options.SaveLoop && options.PreferencesFolder == null)
        {
            error = "--save-loop writes over the preferences: give it a folder of its own with --prefs DIR";
            return null;
        }
        return options;
    }
}
