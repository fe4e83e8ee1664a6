/*
 * Turns the command line into one options record, lets KillRun.Run do the killing inside a fresh
 * temporary folder, and hands its tally and duration to KillReport for the console and, on
 * request, a Markdown page. Arguments are checked before the folder is made, so a usage error
 * leaves nothing on disk. The exit code is 0 for a clean tally, 1 for any other, and 2 when the
 * arguments or a missing file stop the run.
 */
using System.Globalization;

namespace Hextrail.KillTest;

/// <summary>
/// Saves under kills: dotnet run -c Release --project bench/Hextrail.KillTest -- [--kills N] [--lanes N]
/// [--seed N] [--game PATH/Hextrail.DevTools.dll] [--report docs/kill-test.md]. Exits 0 when no save was lost or corrupt.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new KillOptions();
        string report = null;
        // Each switch is followed by its value, so i advances twice a round: "--kills 50 --seed 7"
        // is read at 0 and 2. A repeated switch keeps its last value.
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A failed guard falls to the default case, so "--kills 0" or a switch with no
                // value is refused like an unknown one.
                case "--kills" when int.TryParse(value, out int kills) && kills > 0: options = options with { Kills = kills }; break;
                case "--lanes" when int.TryParse(value, out int lanes) && lanes > 0: options = options with { Lanes = lanes }; break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed): options = options with { Seed = seed }; break;
                case "--game" when value != null: options = options with { Game = Path.GetFullPath(value) }; break;
                case "--report" when value != null: report = value; break;
                default:
                    Console.Error.WriteLine($"kill test: cannot use '{args[i]}'");
                    Console.Error.WriteLine("usage: Hextrail.KillTest [--kills N] [--lanes N] [--seed N] [--game PATH/Hextrail.DevTools.dll] [--report FILE.md]");
                    return 2;
            }
            i++;
        }

        var root = Directory.CreateTempSubdirectory("hextrail-kills-").FullName;
        try
        {
            Console.WriteLine($"kill test: {options.Kills} kills in {options.Lanes} lanes, seed {options.Seed}, game {options.Game}");
            var (tally, duration) = KillRun.Run(options, root);
            Console.WriteLine(KillReport.Summary(tally, duration));
            foreach (var failure in tally.failures) Console.WriteLine($"  {failure}");
            if (report != null)
            {
                string command = $"dotnet run -c Release --project bench/Hextrail.KillTest -- --kills {options.Kills} --lanes {options.Lanes} --seed {options.Seed}";
                File.WriteAllText(report, KillReport.Markdown(tally, duration, options, command, root));
                Console.WriteLine($"report written to {report}");
            }
            return tally.Clean ? 0 : 1;
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"kill test: {e.Message}");
            return 2;
        }
        finally
        {
            // Runs after the returns above as well, so the report has to be finished before this
            // point, while root still exists.
            Directory.Delete(root, recursive: true);
        }
    }
}
