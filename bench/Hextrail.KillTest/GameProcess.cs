using System.Diagnostics;
using Hextrail.DevTools.SaveLoop;

namespace Hextrail.KillTest;

/// <summary>The game's code saving in a loop (Hextrail.DevTools --save-loop), with its output gathered as it comes.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();
    private readonly ManualResetEventSlim started = new();
    private readonly Thread outputReader;
    private readonly Thread errorReader;

    private GameProcess(Process process)
    {
        this.process = process;
        outputReader = Gather(process.StandardOutput, lines, line => line.StartsWith(SaveLoopPlan.RESUMED, StringComparison.Ordinal));
        errorReader = Gather(process.StandardError, errors, _ => false);
    }

    /// <summary>Starts the game on the preference folder; with a frame count it ends by itself after that many saves.</summary>
    public static GameProcess Start(string game, string folder, int? frames = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { game, "--save-loop", "--prefs", folder }) start.ArgumentList.Add(arg);
        if (frames is int n)
        {
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add(n.ToString());
        }
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}"));
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>Waits for the line that says the game has read its preferences and begins to save.</summary>
    public bool WaitUntilStarted(TimeSpan timeout) => started.Wait(timeout);

    /// <summary>SIGKILL: no handler runs, no buffer is flushed, the process is simply gone.</summary>
    public void Kill()
    {
        try { process.Kill(); }
        catch (InvalidOperationException) { } // it has already ended
    }

    /// <summary>Waits for the end and for every line the game wrote before it; they stay readable after a kill.</summary>
    public void WaitForEnd()
    {
        process.WaitForExit();
        outputReader.Join();
        errorReader.Join();
    }

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<string> Errors => errors;

    public void Dispose()
    {
        Kill();
        WaitForEnd();
        process.Dispose();
        started.Dispose();
    }

    private Thread Gather(StreamReader reader, List<string> into, Func<string, bool> startsPlay)
    {
        var thread = new Thread(() =>
        {
            for (string line = reader.ReadLine(); line != null; line = reader.ReadLine())
            {
                lock (into) into.Add(line);
                if (startsPlay(line)) started.Set();
            }
        }) { IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>The dotnet executable running this process or the one that started it, else the one on the path.</summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
