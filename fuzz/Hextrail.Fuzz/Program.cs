using Hextrail.Fuzz;
using Hextrail.Platform.Core;
using SharpFuzz;

// Started by afl-fuzz (see fuzz/README.md): reads inputs in a loop and reports each run to afl.
if (args.Length != 1 || FuzzTarget.Find(args[0]) is not { } target)
{
    Console.Error.WriteLine($"usage: Hextrail.Fuzz TARGET, with TARGET one of: {string.Join(", ", FuzzTarget.ALL.Select(t => t.Name))}");
    return 2;
}
// Instrumented code may run only inside the loop, once SharpFuzz has set up the coverage map.
Fuzzer.Run(stream =>
{
    Log.WriteToConsole = false;
    using var buffer = new MemoryStream();
    stream.CopyTo(buffer);
    target.Run(buffer.ToArray());
});
return 0;
