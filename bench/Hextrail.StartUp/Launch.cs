using System.Diagnostics;

namespace Hextrail.StartUp;

/// <summary>Starts the game built beside this tool as its own process and times it from start to exit.</summary>
internal static class Launch
{
    public static (double median, double min, double max) Median(int runs, string save, int frames, bool headless)
    {
        var seconds = new List<double>();
        Once(save, frames, headless);   // the first start of a build warms the disk cache
        for (int i = 0; i < runs; i++) seconds.Add(Once(save, frames, headless));
        seconds.Sort();
        return (seconds[seconds.Count / 2], seconds[0], seconds[^1]);
    }

    private static double Once(string save, int frames, bool headless)
    {
        var start = new ProcessStartInfo(Apphost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (headless) start.ArgumentList.Add("--headless");
        foreach (var arg in new[] { "--frames", frames.ToString(), "--prefs", save }) start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        game.StandardOutput.ReadToEnd();
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        clock.Stop();
        if (game.ExitCode != 0) throw new InvalidOperationException($"the game exited with {game.ExitCode}: {errors}");
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>The game's own launcher, as a player starts it.</summary>
    private static string Apphost()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Hextrail.exe" : "Hextrail");
        if (!File.Exists(path)) throw new FileNotFoundException("the game's launcher is not built beside this tool", path);
        return path;
    }
}
