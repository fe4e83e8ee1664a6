using System.Diagnostics;
using Hextrail;
using Hextrail.Hub;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;

// Solves every puzzle of the play order with the game's own solver, each as
// `Hextrail --headless --level NAME --auto-solve` would, one after the other in this process,
// and reports the wall time of each and of all together.
//   dotnet run -c Release --project bench/Hextrail.SolveAll
var prefs = Directory.CreateTempSubdirectory("hextrail-solve-all-").FullName;
var names = PlayOrder.Load();
var total = Stopwatch.StartNew();
int failed = 0;
foreach (string name in names)
{
    Engine.Reset();
    GameState.Reset();
    Log.WriteToConsole = false;
    var one = Stopwatch.StartNew();
    int code = global::Hextrail.Program.Main(["--headless", "--level", name, "--auto-solve", "--prefs", prefs]);
    Console.WriteLine($"{name,-14} {(code == 0 ? "solved" : $"exit {code}"),-8} {one.Elapsed.TotalSeconds,6:0.00} s");
    if (code != 0) failed++;
}
Console.WriteLine($"{names.Count} puzzles, {names.Count - failed} solved, {total.Elapsed.TotalSeconds:0.0} s in all");
return failed == 0 ? 0 : 1;
