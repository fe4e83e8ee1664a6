/*
 * Turns the command line into one harness run and returns its exit code. The options are tested in
 * a fixed order and the first match wins, so a save reset given together with a level report only
 * resets. With none of them set, control falls through to the monkey run, which needs the levels
 * registered first.
 */
using Hextrail.DevTools.Monkey;
using Hextrail.DevTools.SaveLoop;
using Hextrail.Journal;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Storage;
using Hextrail.Puzzle;

namespace Hextrail.DevTools;

/// <summary>The developer harnesses: they run the game's own code headlessly and are never shipped with it.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args);

    internal static int Run(string[] args)
    {
        var options = DevToolOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine($"Hextrail.DevTools: {error}");
            Console.Error.WriteLine(DevToolOptions.USAGE);
            return 2;
        }
        if (options.PreferencesFolder != null) Preferences.UseFolder(options.PreferencesFolder);
        if (options.ResetSave != null) return SaveReset.Run(options.ResetSave);
        if (options.LevelReport) return PrintLevelReport();
        if (options.IconsFolder != null) return IconExport.Run(options.IconsFolder);
        if (options.SaveLoop) return SaveLoopRun.Run(options.Frames);

        // Level problems are only logged and the run goes on, whereas a story problem ends it with
        // code 2.
        foreach (var problem in LevelLibrary.RegisterAll()) Log.Error(problem);
        if (StoryText.Problem() is string storyProblem)
        {
            Console.Error.WriteLine($"Hextrail.DevTools: {storyProblem}");
            return 2;
        }
        return MonkeyRun.Run(options);
    }

    private static int PrintLevelReport()
    {
        try
        {
            // Build finishes before Write starts, so a level format error leaves no partial report
            // on standard output.
            Console.Write(LevelReport.Build());
            return 0;
        }
        catch (LevelFormatException e)
        {
            Console.Error.WriteLine($"Hextrail.DevTools: no report: {e.Message}");
            return 2;
        }
    }
}
