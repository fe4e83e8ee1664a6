using Hextrail;
using Hextrail.Cycles;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Diagnostics;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

// Memory and the engine's object counts over level cycles, headless: from a fresh save the game
// plays itself through every puzzle and the final level (new solves, unlock sequences, glyph flights),
// then goes on with puzzles solved again and puzzles left by the back button. After every cycle, with
// the hub back at rest and the heap collected, it takes the census and the managed heap's size.
//   dotnet run -c Release --project bench/Hextrail.Cycles [-- CYCLES]
int cycles = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 100;

Engine.Reset();
GameState.Reset();
Log.WriteToConsole = false;
Preferences.KeepInMemory();
LevelLibrary.RegisterAll();
var host = new HeadlessHost();
HubSceneBuilder.Register();
Scenes.LoadSingle(LevelManager.HUB_SCENE);

var samples = new List<(int cycle, string level, string kind, Census census, long bytes)>();
string lastLevel = null;
void Sample(string kind)
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    samples.Add((samples.Count + 1, lastLevel, kind, Census.Take(), GC.GetTotalMemory(forceFullCollection: true)));
}

// The first cycles: the whole game from a fresh save, through the pointer.
var autoPlay = AutoPlay.Start(LevelRoutes.For, quitAtEnd: false);
bool levelSinceRest = false, wasAtRest = false;
while (!autoPlay.Finished && samples.Count < cycles)
{
    host.RunFrame();
    if (HubRest.InLevel) lastLevel = Scenes.ActiveScene.Name;
    levelSinceRest |= HubRest.InLevel;
    bool atRest = HubRest.AtRest;
    if (atRest && !wasAtRest && levelSinceRest)
    {
        Sample(lastLevel == LevelManager.FINAL_SCENE ? "final level" : "new solve");
        levelSinceRest = false;
    }
    wasAtRest = atRest;
}

// Then puzzles played again, round the play order.
var order = PlayOrder.Load();
var replays = new Replays(host);
for (int i = 0; samples.Count < cycles; i++)
{
    lastLevel = order[i % order.Count];
    Sample(replays.Cycle(lastLevel, leave: i % 4 == 3));
}

Console.WriteLine("cycle  level               kind           objects  behaviours  routines  tweens  colliders  renderers  managed KB");
foreach (var (cycle, level, kind, c, bytes) in samples)
    Console.WriteLine($"{cycle,5}  {level,-18}  {kind,-13}  {c.SceneObjects,7}  {c.Behaviours,10}  {c.Routines,8}  {c.Tweens,6}  {c.Colliders,9}  {c.Renderers,9}  {bytes / 1024,10:N0}");

// Flat means the replays, which change no progress, end where they began: no more objects of any
// kind, and a heap that drifts by less than a few kilobytes a cycle (what caches of text and layout settle at).
var replaysOnly = samples.SkipWhile(s => s.kind is "new solve" or "final level").ToList();
var first = replaysOnly[0];
var last = replaysOnly[^1];
long maxBytes = replaysOnly.Max(s => s.bytes);
bool flat = last.census.SceneObjects <= first.census.SceneObjects && last.census.Colliders <= first.census.Colliders
    && last.census.Renderers <= first.census.Renderers && last.census.Behaviours <= first.census.Behaviours;
double perCycle = (last.bytes - first.bytes) / 1024.0 / Math.Max(1, last.cycle - first.cycle);
Console.WriteLine($"{samples.Count} cycles ({samples.Count(s => s.kind == "new solve")} new solves, {samples.Count(s => s.kind == "final level")} final level, {samples.Count(s => s.kind == "solved again")} solved again, {samples.Count(s => s.kind == "left")} left)");
Console.WriteLine($"over the {replaysOnly.Count} cycles after the last new solve: objects {first.census.SceneObjects} -> {last.census.SceneObjects}, " +
    $"managed heap {first.bytes / 1024:N0} KB -> {last.bytes / 1024:N0} KB ({perCycle:+0.0;-0.0} KB a cycle, largest {maxBytes / 1024:N0} KB): {(flat && Math.Abs(perCycle) < 8 ? "flat" : "GROWING")}");
return flat && Math.Abs(perCycle) < 8 ? 0 : 1;
