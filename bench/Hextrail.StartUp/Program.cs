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
// hub drawn and fading in, which is what the start-up costs before the fade's one second.
//   xvfb-run -a dotnet run -c Release --project bench/Hextrail.StartUp [-- RUNS]
int runs = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 7;
var save = Directory.CreateTempSubdirectory("hextrail-start-up-").FullName;
File.WriteAllText(Path.Combine(save, Preferences.FILE_NAME), $$"""{ "{{LevelManager.SOLVED_PUZZLES_KEY}}": { "string": "{{LevelManager.INTRO_SCENE}}" } }""");

int frames = FramesToInteractiveHub(save);
Console.WriteLine($"the hub takes its first click in frame {frames} (the fade-in lasts 1 s of game time)");
bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
if (display)
{
    // A virtual X server resets when its last client leaves, and a window opened meanwhile fails: stay connected.
    nint keepAlive = XServer.XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
    Report("window 1280x720", runs, save, frames, headless: false);
    XServer.XCloseDisplay(keepAlive);
}
else Console.WriteLine("window: no display (run under xvfb-run -a)");
Report("headless", runs, save, frames, headless: true);
return 0;

static void Report(string how, int runs, string save, int frames, bool headless)
{
    var first = Launch.Median(runs, save, 1, headless);
    var interactive = Launch.Median(runs, save, frames, headless);
    Console.WriteLine($"{how,-16} to the first click taken: median {interactive.median:0.000} s (min {interactive.min:0.000}, max {interactive.max:0.000}), goal at most 1.5 s; to the first frame: median {first.median:0.000} s");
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
    Scenes.LoadSingle(HubSceneBuilder.SCENE);
    int frame = 0;
    while (!(LevelManager.instance is { IsLive: true } && LevelManager.inputEnabled))
    {
        host.RunFrame();
        if (++frame > 10_000) throw new InvalidOperationException("the hub never took input");
    }
    // Input opened at the end of that frame; the next one takes the click.
    return frame + 1;
}
