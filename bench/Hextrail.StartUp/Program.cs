using Hextrail;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.StartUp;

// Start-up to an interactive hub for a returning player (the intro solved, so the hub fades in):
// the wall time from starting the game's process until it has run the frame that takes the first
// click. The game runs as `Hextrail --frames N`, N being that frame as counted by a headless run in
// this process on the same save, so the time includes the process's own exit: an upper bound.
// In a window when there is a display, and headless; beside it the time to the first frame, the
// hub drawn and fading in, which is what the start-up costs before the fade's one second, against
// a bare Raylib-cs program that opens the same window and draws one frame. The framework build
// beside this tool and the published build are timed in the same turns: the release command's
// linux-x64 archive in artifacts/, or the archive, folder or executable given with --published.
//   xvfb-run -a dotnet run -c Release --project bench/Hextrail.StartUp [-- RUNS] [--published PATH]
int runs = 7;
string published = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--published" && i + 1 < args.Length) published = args[++i];
    else if (int.TryParse(args[i], out int n) && n > 0) runs = n;
    else
    {
        Console.Error.WriteLine($"start-up: unknown argument '{args[i]}'; usage: [RUNS] [--published PATH]");
        return 2;
    }
}
var save = Directory.CreateTempSubdirectory("hextrail-start-up-").FullName;
File.WriteAllText(Path.Combine(save, Preferences.FILE_NAME), $$"""{ "{{LevelManager.SOLVED_PUZZLES_KEY}}": { "string": "{{LevelManager.INTRO_SCENE}}" } }""");

int frames = FramesToInteractiveHub(save);
Console.WriteLine($"the hub takes its first click in frame {frames} (the fade-in lasts 1 s of game time)");
var builds = new List<(string name, string path)> { ("framework build", Launch.BesideThisTool("Hextrail")) };
if (PublishedBuild.Executable(published) is string executable) builds.Add(("published build", executable));
else Console.WriteLine("published build: none (run packaging/release, or give --published PATH)");

bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
if (display)
{
    // A virtual X server resets when its last client leaves, and a window opened meanwhile fails: stay connected.
    nint keepAlive = XServer.XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
    var bare = new Launch("bare program", Launch.BesideThisTool("Hextrail.StartUp.Bare"));
    Report($"window 1280x720, {runs} turns", runs, save, frames, builds, headless: false, bare);
    XServer.XCloseDisplay(keepAlive);
}
else Console.WriteLine("window: no display (run under xvfb-run -a)");
Report($"headless, {runs} turns", runs, save, frames, builds, headless: true, bare: null);
return 0;

static void Report(string how, int runs, string save, int frames, List<(string name, string path)> builds, bool headless, Launch bare)
{
    Launch Game(string name, string path, int frameCount) =>
        new(name, path, [.. headless ? ["--headless"] : Array.Empty<string>(), "--frames", frameCount.ToString(), "--prefs", save]);

    Console.WriteLine(how);
    var firstFrames = builds.Select(b => Game(b.name, b.path, 1)).ToList();
    var firstFrameRuns = new PairedRuns(runs, bare != null ? [.. firstFrames, bare] : firstFrames);
    foreach (var launch in firstFrames)
    {
        string ratio = bare != null ? $", {firstFrameRuns.MedianRatio(launch, bare):0.00}x the bare program's (goal at most 1.5x)" : "";
        Console.WriteLine($"  first frame        {launch.Name,-16} {firstFrameRuns.Summary(launch)}{ratio}");
    }
    if (bare != null) Console.WriteLine($"  first frame        {bare.Name,-16} {firstFrameRuns.Summary(bare)}");
    var interactive = builds.Select(b => Game(b.name, b.path, frames)).ToList();
    var interactiveRuns = new PairedRuns(runs, interactive);
    foreach (var launch in interactive)
        Console.WriteLine($"  first click taken  {launch.Name,-16} {interactiveRuns.Summary(launch)}, goal at most 1.5 s");
}

static int FramesToInteractiveHub(string save)
{
    Engine.Reset();
    GameState.Reset();
    Log.WriteToConsole = false;
    Preferences.UseFolder(save);
    Preferences.Load();
    LevelLibrary.RegisterAll();
    var host = new HeadlessHost();
    HubSceneBuilder.Register();
    Scenes.LoadSingle(LevelManager.HUB_SCENE);
    int frame = 0;
    while (!(LevelManager.instance is { IsLive: true } && LevelManager.inputEnabled))
    {
        host.RunFrame();
        if (++frame > 10_000) throw new InvalidOperationException("the hub never took input");
    }
    // Input opened at the end of that frame; the next one takes the click.
    return frame + 1;
}
