/*
 * Keeps recent log lines in memory, prints them and notifies subscribers. The level methods feed
 * one private writer, which stores a line before raising the event, so a handler already finds it
 * in the list.
 */
namespace Hextrail.Platform.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Lines go to the console and to anyone listening (tests capture them).</summary>
public static class Log
{
    private static readonly List<(LogLevel level, string text)> captured = new();

    /// <summary>When false (tests), lines are only captured, not printed.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>
    /// A live view, not a snapshot: later writes, trims and a reset change it under its reader.
    /// </summary>
    public static IReadOnlyList<(LogLevel level, string text)> Lines => captured;

    public static event Action<LogLevel, string> Written;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static bool Contains(string fragment) => captured.Exists(l => l.text.Contains(fragment, StringComparison.Ordinal));

    private static void Write(LogLevel level, string text)
    {
        captured.Add((level, text));
        if (captured.Count > 10_000) captured.RemoveRange(0, 5_000);
        if (WriteToConsole)
        {
            var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(prefix + text);
        }
        Written?.Invoke(level, text);
    }

    internal static void Reset()
    {
        captured.Clear();
        // Listeners must subscribe again after a reset.
        Written = null;
    }
}
