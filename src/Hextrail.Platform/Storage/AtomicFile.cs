namespace Hextrail.Platform.Storage;

using System.Diagnostics;
using System.Globalization;

/// <summary>
/// Replaces a file only once the new content is wholly on disk: a temporary file beside it, flushed,
/// then renamed over it. A reader, or a process killed at any moment, sees the old file or the new
/// one, never a torn one.
/// </summary>
public static class AtomicFile
{
    public const string TEMPORARY_END = ".tmp";

    /// <summary>
    /// Writes the content through <paramref name="write"/> and renames it into place. On failure the
    /// temporary file goes, the file on disk is unchanged and the exception is passed on.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = TemporaryOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// This process's temporary file for <paramref name="path"/>: named for the process, so that two
    /// writers never share one and a leftover tells whose it was.
    /// </summary>
    public static string TemporaryOf(string path) => $"{path}.{Environment.ProcessId}{TEMPORARY_END}";

    /// <summary>
    /// Deletes the temporary files of <paramref name="path"/> that writers killed between writing and
    /// renaming left behind. A live process may be writing its own right now, so only those of ended
    /// processes go.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        string prefix = Path.GetFileName(path) + ".";
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var temporary in Directory.GetFiles(folder, prefix + "*" + TEMPORARY_END))
            {
                var pid = Path.GetFileName(temporary)[prefix.Length..^TEMPORARY_END.Length];
                if (int.TryParse(pid, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && !IsRunning(id)) TryDelete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take space; a folder that cannot be listed shows itself when the file is read.
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover only takes space; a later run clears it away.
        }
    }
}
