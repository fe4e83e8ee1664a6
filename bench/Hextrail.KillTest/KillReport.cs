/*
 * Turns a finished tally into two texts: a few lines for the console and a longer Markdown page
 * with a table, the kill timing and the first failures. Both methods only format; they read the
 * tally without its lock, so call them once the lanes have been added up, as after KillRun.Run
 * returns. The verdict of the console text comes from the tally's Clean, while the page shows the
 * counts and leaves the verdict to its reader.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Hextrail.KillTest;

/// <summary>The report of a run, as text for the console and as a Markdown page for docs/.</summary>
public static class KillReport
{
    public static string Summary(KillTally t, TimeSpan duration) => string.Join(Environment.NewLine,
        $"kills: {t.kills} (before the game had started: {t.killsBeforeStart}; inside a write, temporary file on disk: {t.killsInsideAWrite})",
        $"saves reported: {t.saves}; file one save ahead of the reports after a kill: {t.newerThanReported}",
        $"lost saves: {t.lost}; corrupt files: {t.corrupt}; other failures: {t.otherFailures}",
        $"time: {duration.TotalSeconds:F1} s",
        t.Clean ? "result: every kill left the old or the new complete value, and every start read it back" : "result: FAILED");

    public static string Markdown(KillTally t, TimeSpan duration, KillOptions options, string command, string folder)
    {
        var page = new StringBuilder();
        page.AppendLine("# Saves under kills");
        page.AppendLine();
        page.AppendLine("The game's code saves its preferences in a loop (`src/Hextrail.DevTools --save-loop`: a volume slider move,");
        page.AppendLine("a level completion and a step counter in turn, each one full write of the file through the game's own code),");
        page.AppendLine("and the harness `bench/Hextrail.KillTest` kills it with SIGKILL at random moments, checks the file, and starts it again.");
        page.AppendLine("After every kill the file must hold, whole, either the last save the game reported or the one after it");
        page.AppendLine("(renamed into place but not yet reported), and the next start must read that value back. The file is");
        page.AppendLine("checked by a reader of the harness's own, not the game's.");
        page.AppendLine();
        // UTC and the invariant culture keep the date in one form whatever the machine's time zone
        // or calendar.
        page.AppendLine($"Run on {DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}: `{command}`");
        page.AppendLine();
        // A Markdown table needs a header row before its rule, so this one is left blank.
        page.AppendLine("| | |");
        page.AppendLine("|---|---|");
        page.AppendLine($"| kills (SIGKILL) | {t.kills} |");
        page.AppendLine($"| of them before the game had reported its start | {t.killsBeforeStart} |");
        page.AppendLine($"| of them inside a write (the temporary file was on disk) | {t.killsInsideAWrite} |");
        // Each kill adds at most one here and each lane's clean end one more, so 1000 kills in 8
        // lanes give at most 1008.
        page.AppendLine($"| starts that read the last value back (a last clean start per lane included) | {t.startsReadBack} |");
        page.AppendLine($"| saves reported complete | {t.saves} |");
        // Not a failure: the kill fell between the finished save and its report, so Clean ignores
        // this count.
        page.AppendLine($"| file one save ahead of the reports after a kill (the new value) | {t.newerThanReported} |");
        page.AppendLine($"| **lost saves** | **{t.lost}** |");
        page.AppendLine($"| **corrupt files** | **{t.corrupt}** |");
        page.AppendLine($"| other failures (no start, errors, leftovers) | {t.otherFailures} |");
        page.AppendLine($"| lanes side by side, seed | {options.Lanes}, {options.Seed} |");
        page.AppendLine($"| time | {duration.TotalSeconds:F0} s |");
        // DriveFormat asks the system for the file system under the folder, so this line does I/O
        // and can throw.
        page.AppendLine($"| machine | {Environment.ProcessorCount} cores, {RuntimeInformation.OSDescription}, .NET {Environment.Version}, preference folders on {new DriveInfo(folder).DriveFormat} |");
        page.AppendLine();
        // The share is the chance drawn for each kill, not an exact quota: 0.3 over 1000 kills
        // gives about 300.
        page.AppendLine($"Kill moments: {options.AnyMomentShare:P0} at any moment in the first {options.AnyMomentWindow.TotalMilliseconds:F0} ms after the launch");
        page.AppendLine($"(start-up and the read of the file included), the rest within {options.SavingWindow.TotalMilliseconds:F0} ms after the game reported its start, while it saves.");
        // The tally caps this list, so it can be shorter than the failure counts in the table,
        // which are complete.
        if (t.failures.Count > 0)
        {
            page.AppendLine();
            page.AppendLine("Failures (first ones):");
            page.AppendLine();
            foreach (var failure in t.failures) page.AppendLine($"- {failure}");
        }
        return page.ToString();
    }
}
