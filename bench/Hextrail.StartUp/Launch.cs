using System.Diagnostics;

namespace Hextrail.StartUp;

/// <summary>One program to start, with its arguments: timed as its own process from start to exit.</summary>
internal sealed record Launch(string Name, string Path, params string[] Arguments)
{
    public double Once()
    {
        var start = new ProcessStartInfo(Path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in Arguments) start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {Path}");
        // Both streams at once: a full pipe would block the program and be timed.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Name} exited with {process.ExitCode}: {errors.Result}");
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>A program built beside this tool, as a player starts it: its own launcher.</summary>
    public static string BesideThisTool(string name)
    {
        string path = In(AppContext.BaseDirectory, name);
        if (!File.Exists(path)) throw new FileNotFoundException($"{name} is not built beside this tool", path);
        return path;
    }

    /// <summary>A program's launcher in a folder.</summary>
    public static string In(string folder, string name) => System.IO.Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
}
