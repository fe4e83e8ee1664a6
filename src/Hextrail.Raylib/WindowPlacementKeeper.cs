namespace Hextrail.Raylib;

using Hextrail.Raylib.Display;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Puts the window back where the last run left it, follows its windowed placement while the game
/// runs, and saves it when the game ends. A saved place off every monitor of today moves onto one.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    private readonly WindowPlacement? saved;
    private WindowPlacement windowed;

    public WindowPlacementKeeper(int minWidth, int minHeight) => saved = WindowPlacement.Load(minWidth, minHeight);

    /// <summary>The size to open the window at: the saved one, else the one asked for.</summary>
    public (int width, int height) OpeningSize(int width, int height) => saved is { } s ? (s.Width, s.Height) : (width, height);

    /// <summary>
    /// Once the window is open: the saved place and fullscreen state, fitted to a monitor that is
    /// there now; on a first run, a size that leaves room around it on the monitor it opened on.
    /// </summary>
    public void Restore()
    {
        if (saved is not { } placement)
        {
            var (x, y, width, height) = WorkArea.Of(GetCurrentMonitor());
            windowed = WindowPlacement.FirstOpening(GetScreenWidth(), GetScreenHeight(), x, y, width, height);
            SetWindowSize(windowed.Width, windowed.Height);
            SetWindowPosition(windowed.X, windowed.Y);
            return;
        }
        int monitor = 0;
        for (int m = 0; m < GetMonitorCount(); m++)
        {
            var corner = GetMonitorPosition(m);
            if (placement.CentredIn((int)corner.X, (int)corner.Y, GetMonitorWidth(m), GetMonitorHeight(m))) monitor = m;
        }
        var origin = GetMonitorPosition(monitor);
        windowed = placement.FittedTo((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor)) with { Fullscreen = false };
        SetWindowSize(windowed.Width, windowed.Height);
        SetWindowPosition(windowed.X, windowed.Y);
        if (placement.Fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>Each frame: the windowed placement, which fullscreen leaves as it was.</summary>
    public void Watch()
    {
        if (IsFullscreen) return;
        var corner = GetWindowPosition();
        windowed = new WindowPlacement((int)corner.X, (int)corner.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    public void Save() => (windowed with { Fullscreen = IsFullscreen }).Save();

    private static bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);
}
