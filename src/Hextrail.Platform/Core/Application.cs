namespace Hextrail.Platform.Core;

using System.Reflection;

/// <summary>Process-level requests the host acts on between frames.</summary>
public static class Application
{
    /// <summary>The game's version as built ("1.0.0"); every project takes the same one from Directory.Build.props.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>().InformationalVersion;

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
