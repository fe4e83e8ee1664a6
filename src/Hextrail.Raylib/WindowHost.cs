namespace Hextrail.Raylib;

using System.Diagnostics;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Raylib.Display;
using Hextrail.Raylib.Input;
using Hextrail.Raylib.Rendering;
using Hextrail.Raylib.UserInterface;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Runs the game in a native window: one engine frame per drawn frame with the real frame time
/// (capped by the engine), the world drawn through the main camera, then the user interface.
/// </summary>
public static class WindowHost
{
    public const string TITLE = "Hextrail";
    public const int EXIT_NO_DISPLAY = 2;

    private const int DEFAULT_FRAME_RATE = 60;
    private const int MIN_WIDTH = 480;
    private const int MIN_HEIGHT = 320;

    /// <summary>
    /// Opens the window, lets <paramref name="start"/> set up the first scene, and runs frames until
    /// the window is closed, the game quits or the frame budget is spent. Returns the exit code.
    /// </summary>
    public static int Run(WindowOptions options, Action start)
    {
        string problem = DisplayCheck.Problem(out nint checkConnection);
        if (problem != null)
        {
            Console.Error.WriteLine($"Hextrail: {problem}");
            return EXIT_NO_DISPLAY;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (options.FrameRate != 0) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        var placement = options.RemembersPlacement ? new WindowPlacementKeeper(MIN_WIDTH, MIN_HEIGHT) : null;
        var (width, height) = placement?.OpeningSize(options.Width, options.Height) ?? (options.Width, options.Height);
        InitWindow(width, height, TITLE);
        DisplayCheck.Release(checkConnection);
        WindowIcon.Apply();
        // Escape belongs to the game, not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        placement?.Restore();
        // Vsync is only a hint (virtual displays ignore it), so hold the display's rate ourselves.
        int displayRate = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(options.FrameRate ?? (displayRate > 0 ? displayRate : DEFAULT_FRAME_RATE));
        Screen.Resize(GetScreenWidth(), GetScreenHeight());

        var world = new WorldRenderer();
        var input = new WindowInput();
        CameraCapture.Backend = new RaylibCapture(world);
        RaylibAudio.Start();
        UiRenderer.Load();
        try
        {
            start();
            RunFrames(options, world, input, placement);
        }
        finally
        {
            placement?.Save();
            RaylibAudio.Stop();
            CameraCapture.Backend = null;
            input.Dispose();
            world.Dispose();
            UiRenderer.Unload();
            GpuResources.ReleaseAll();
            CloseWindow();
        }
        return Application.ExitCode;
    }

    private static void RunFrames(WindowOptions options, WorldRenderer world, WindowInput input, WindowPlacementKeeper placement)
    {
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (!WindowShouldClose())
        {
            if (IsWindowResized()) Screen.Resize(GetScreenWidth(), GetScreenHeight());
            input.Read();
            if (FullscreenAsked(input)) ToggleBorderlessWindowed();
            placement?.Watch();

            float frameSeconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            Engine.RunFrame(frameSeconds);
            RaylibAudio.Update();

            UiRenderer.Prepare();
            BeginDrawing();
            world.DrawToScreen(Screen.Width, Screen.Height);
            UiRenderer.Draw();
            frames++;
            bool last = Application.QuitRequested || frames >= options.Frames;
            if (last && options.ScreenshotPath != null) ScreenGrab.SavePng(options.ScreenshotPath);
            EndDrawing();
            if (last) break;
        }
    }

    /// <summary>F11 or Alt+Enter; a quick Alt+Enter may put the Alt press in the same frame, no longer held.</summary>
    private static bool FullscreenAsked(WindowInput input)
    {
        if (input.Pressed.Contains(Key.F11)) return true;
        if (!input.Pressed.Contains(Key.Enter)) return false;
        foreach (var alt in new[] { Key.LeftAlt, Key.RightAlt })
            if (Hextrail.Platform.Input.Input.KeyHeld(alt) || input.Pressed.Contains(alt)) return true;
        return false;
    }
}
