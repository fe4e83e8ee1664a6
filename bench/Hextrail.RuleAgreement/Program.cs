using System.Diagnostics;
using Hextrail.DevTools.RuleAgreement;

// Random levels played in the headless game and in the move model side by side (see docs/fuzzing.md):
//   dotnet run -c Release --project bench/Hextrail.RuleAgreement -- [--levels N] [--first SEED]
// Prints every level where the two differ, with its moves, and exits 1 if there was any.
int levels = 100_000, first = 1;
for (int i = 0; i < args.Length; i += 2)
{
    string value = i + 1 < args.Length ? args[i + 1] : "";
    if (args[i] == "--levels" && int.TryParse(value, out int n) && n > 0) levels = n;
    else if (args[i] == "--first" && int.TryParse(value, out int f)) first = f;
    else
    {
        Console.Error.WriteLine("usage: Hextrail.RuleAgreement [--levels N] [--first SEED]");
        return 2;
    }
}

var clock = Stopwatch.StartNew();
int differences = 0;
for (int seed = first; seed < first + levels; seed++)
{
    if (RuleTrial.Run(seed) is not { } report) continue;
    differences++;
    Console.WriteLine(report);
}
Console.WriteLine($"levels {levels} (seeds {first}-{first + levels - 1}), differences {differences}, {clock.Elapsed.TotalSeconds:0} s");
return differences == 0 ? 0 : 1;
