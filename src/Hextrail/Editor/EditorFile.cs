using System.Text;
using Hextrail.Platform.Storage;

namespace Hextrail.Editor;

/// <summary>How the editor saves a text file: atomically, and with a line for the panel when it cannot.</summary>
public static class EditorFile
{
    /// <summary>Null on success; otherwise why not, with the file on disk unchanged.</summary>
    public static string Save(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, stream => stream.Write(new UTF8Encoding(false).GetBytes(text)));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} could not be written ({e.Message}); the file on disk is unchanged";
        }
    }
}
