using System.Text;

namespace Hextrail.Tools.Editor;

/// <summary>Replaces a text file only once the new text is wholly on disk: a temporary file beside it, flushed, then renamed over it.</summary>
public static class AtomicFile
{
    /// <summary>Null on success; otherwise why not, with the file on disk unchanged.</summary>
    public static string Write(string path, string text)
    {
        string folder = Path.GetDirectoryName(path)!;
        string temporary = Path.Combine(folder, "." + Path.GetFileName(path) + ".tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return $"{path} could not be written ({e.Message}); the file on disk is unchanged";
        }
    }
}
