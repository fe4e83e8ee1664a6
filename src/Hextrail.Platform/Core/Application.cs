namespace Hextrail.Platform.Core;

/// <summary>Process-level requests the host acts on between frames.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }
    public static int ExitCode { get; private set; }

    public static void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    internal static void Reset()
    {
        QuitRequested = false;
        ExitCode = 0;
    }
}
