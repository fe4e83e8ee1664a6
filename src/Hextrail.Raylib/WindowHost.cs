namespace Hextrail.Raylib;

using System.Diagnostics;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Raylib.Display;
using Hextrail.Raylib.Input;
using Hextrail.Raylib.Rendering;
using Hextrail.Raylib.UserInterface;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Runs the game in a native window: one engine frame per drawn frame with the real frame time
/// (capped by the engine), the world drawn through the main camera (unless the interface covers
/// it), then the user interface.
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
        var headlessMetrics = FontMetrics.Current;
        Screen.Resize(width, height);
        // Opening the window takes a good part of a second: the fonts' metrics and the first frame's step are
        // made meanwhile, on a worker that touches nothing of the window (a broken font file waits for it).
        var windowOpened = new TaskCompletionSource();
        var firstStep = Task.Run(() => StepFirstFrame(start, windowOpened.Task));
        InitWindow(width, height, TITLE);
        windowOpened.SetResult();
        DisplayCheck.Release(checkConnection);
        WindowIcon.Apply();
        // Escape belongs to the game, not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        placement?.Restore();
        // Vsync is only a hint (virtual displays ignore it), so hold the display's rate ourselves.
        int displayRate = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(options.FrameRate ?? (displayRate > 0 ? displayRate : DEFAULT_FRAME_RATE));

        var world = new WorldRenderer();
        var input = new WindowInput();
        try
        {
            UiRenderer.Load(firstStep.GetAwaiter().GetResult());
            Screen.Resize(GetScreenWidth(), GetScreenHeight());
            CameraCapture.Backend = new RaylibCapture(world);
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
            FontMetrics.Current = headlessMetrics;
            GpuResources.ReleaseAll();
            CloseWindow();
        }
        return Application.ExitCode;
    }

    private static UiFonts StepFirstFrame(Action start, Task windowOpened)
    {
        var fonts = new UiFonts(windowOpened);
        FontMetrics.Current = fonts;
        start();
        Engine.RunFrame(0f);
        return fonts;
    }

    /// <summary>Draws the first frame, whose step was made while the window opened, then steps and draws each frame after it.</summary>
    private static void RunFrames(WindowOptions options, WorldRenderer world, WindowInput input, WindowPlacementKeeper placement)
    {
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (!WindowShouldClose())
        {
            if (frames > 0)
            {
                if (IsWindowResized()) Screen.Resize(GetScreenWidth(), GetScreenHeight());
                input.Read();
                if (FullscreenAsked(input)) ToggleBorderlessWindowed();
                placement?.Watch();

                float frameSeconds = (float)clock.Elapsed.TotalSeconds;
                clock.Restart();
                Engine.RunFrame(frameSeconds);
                RaylibAudio.Update();
            }

            UiRenderer.Prepare();
            BeginDrawing();
            // Under an opaque picture over the whole window the world cannot show.
            if (UiRenderer.CoversWindow) ClearBackground(Raylib_cs.Color.Black);
            else world.DrawToScreen(Screen.Width, Screen.Height);
            UiRenderer.Draw();
            frames++;
            bool last = Application.QuitRequested || frames >= options.Frames;
            if (last && options.ScreenshotPath != null) ScreenGrab.SavePng(options.ScreenshotPath);
            EndDrawing();
            if (last) break;
            // Nothing is heard before the first frame is seen.
            if (frames == 1) RaylibAudio.Start();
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
