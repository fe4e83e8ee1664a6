/*
 * Turns the command line into one run of the game and its exit code. Run first answers the
 * switches that need no game, then checks the named level, the edit switch and the story text, so
 * a refusal costs an error line and code 2 before any host exists. Once the input tape has begun,
 * control passes to a window or to the headless loop. Both hosts get their first scene from
 * StartScenes, which opens either the editor or the hub.
 */
using Hextrail.Daily;
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Launch;
using Hextrail.Level;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Recording;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Raylib;
using Hextrail.Workshop;

namespace Hextrail;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>One run of the game; a headless one may hand its frames to a script (tests do) instead of running them.</summary>
    internal static int Run(string[] args, Action<HeadlessHost> script = null)
    {
        var options = LaunchOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine($"Hextrail: {error}");
            Console.Error.WriteLine(LaunchOptions.USAGE);
            return 2;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Hextrail {Application.Version}");
            return 0;
        }
        if (options.GenerateSeed != null) return GeneratedLevelOutput.Write(options, Console.Out, Console.Error);
        InputRecording replay = null;
        if (options.ReplayPath != null)
        {
            // The returned options replace the parsed ones, so every later step, from the
            // preferences folder to the frame limit, follows the replay's version of them.
            options = InputTapeStart.ForReplay(options, args, out replay, out error);
            if (options == null)
            {
                Console.Error.WriteLine($"Hextrail: {error}");
                return 2;
            }
        }
        if (options.PreferencesFolder != null) Preferences.UseFolder(options.PreferencesFolder);
        if (replay != null) PlayerFolders.UseScratchFolders();
        var levelProblems = LevelLibrary.RegisterAll();
        // A level problem is only logged here; it ends the run just when it leaves the level asked
        // for unregistered.
        foreach (var problem in levelProblems) Log.Error(problem);
        if (options.Level != null && !Scenes.IsRegistered(options.Level))
        {
            // A problem counts as this level's when it begins with the name and a dot, as in
            // "maze1.level:12: ...". The dot keeps "maze1" from matching a problem in
            // "maze10.level".
            bool unreadable = levelProblems.Exists(p => p.StartsWith(options.Level + ".", StringComparison.Ordinal));
            Console.Error.WriteLine(unreadable
                ? $"Hextrail: the level '{options.Level}' cannot be opened (see above)"
                : $"Hextrail: no level named '{options.Level}' in {LevelFiles.Folder}");
            return 2;
        }
        if (options.Edit != null && EditorLaunch.Check(options.Edit) is string editProblem)
        {
            Console.Error.WriteLine($"Hextrail: {editProblem}");
            return 2;
        }
        if (StoryText.Problem() is string storyProblem)
        {
            Console.Error.WriteLine($"Hextrail: {storyProblem}");
            return 2;
        }
        // This stays the last check, just before the try: a refused tape returns without Finish,
        // while a begun one reaches Finish even if the run throws.
        if (!InputTapeStart.Begin(options, replay, out error))
        {
            Console.Error.WriteLine($"Hextrail: {error}");
            return 2;
        }
        try
        {
            if (StartsInHub(options)) HubSceneBuilder.PrepareAhead();
            if (options.Headless) return RunHeadless(options, InputTapeStart.FrameLimit(options, replay), script);
            // A level takes its music whether or not it can be heard: have it made while the window opens.
            _ = Task.Run(() => LevelMusic.Loop);
            var window = new WindowOptions { Frames = InputTapeStart.FrameLimit(options, replay), ScreenshotPath = options.ScreenshotPath };
            if (replay != null) window = window with { Width = replay.Width, Height = replay.Height };
            // The scenes are handed over as a callback for the window host to call, whereas the
            // headless path starts them itself once its host is built.
            return WindowHost.Run(window, () => StartScenes(options));
        }
        finally
        {
            InputTape.Finish();
        }
    }

    private static int RunHeadless(LaunchOptions options, int? frameLimit, Action<HeadlessHost> script)
    {
        var host = new HeadlessHost();
        StartScenes(options);
        // A script runs its own frames, so the frame limit, the solver check and the screenshot
        // below do not apply to it.
        if (script != null)
        {
            script(host);
            return Application.ExitCode;
        }
        var solverExit = options.AutoSolve ? new AutoSolveExit(options.Level) : null;
        // With no limit the loop runs until something requests a quit.
        int frames = frameLimit ?? int.MaxValue;
        for (int i = 0; i < frames && !Application.QuitRequested; i++)
        {
            host.RunFrame();
            solverExit?.Check();
        }
        if (options.ScreenshotPath != null) SaveHeadlessScreenshot(options.ScreenshotPath);
        return Application.ExitCode;
    }

    private static bool StartsInHub(LaunchOptions options) => options.Edit == null;

    private static void StartScenes(LaunchOptions options)
    {
        if (options.Edit != null)
        {
            EditorLaunch.Start(options.Edit);
            return;
        }
        // Assigned even when false, so a second Run in the same process does not inherit the
        // earlier setting.
        Controller.autoSolve = options.AutoSolve;
        // The game starts in the hub; a developer switch may open a level over it or the console at once.
        string level = options.Level;
        if (options.Daily is { } day)
        {
            // The daily level replaces any named one and must be registered before the hub scene
            // loads below.
            DailyPuzzle.Register(day, DailyPuzzle.For(day), DailyPuzzle.BackToHub);
            level = DailyPuzzle.SceneName(day);
        }
        var developer = level != null || options.OpenConsole
            ? new HubSceneBuilder.DeveloperStartOptions(level, options.OpenConsole, options.ConsolePage)
            : null;
        HubSceneBuilder.Register(developer: developer);
        WorkshopScene.Register();
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
        // Only a headless run quits when the routes are done; a window stays open.
        if (options.AutoPlay) AutoPlay.Start(LevelRoutes.For, quitAtEnd: options.Headless);
    }

    /// <summary>Without a window the picture is the main camera's clear colour, at the screen's size.</summary>
    private static void SaveHeadlessScreenshot(string path)
    {
        var camera = Camera.Main;
        var image = camera != null ? CameraCapture.Render(camera, Screen.Width, Screen.Height) : new Texture(Screen.Width, Screen.Height, "Screen");
        try
        {
            image.SavePng(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is logged and leaves the exit code as it was.
            Log.Error($"could not write the screenshot '{path}': {e.Message}");
        }
    }
}
