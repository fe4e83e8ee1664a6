using System.Text.Json;
using Hextrail.Platform.Storage;

namespace Hextrail.KillTest;

/// <summary>
/// Reads the preference file on its own, without the game's code, so that a fault in the game's reader
/// cannot hide a fault in its writer.
/// </summary>
public static class SavedFile
{
    private const string FILE_NAME = Preferences.FILE_NAME;

    /// <summary>The values, none if there is no file; null with the reason when the file is not a whole preference file.</summary>
    public static Dictionary<string, object> Read(string folder, out string problem)
    {
        problem = null;
        var path = Path.Combine(folder, FILE_NAME);
        if (!File.Exists(path)) return new Dictionary<string, object>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var typed = entry.Value.EnumerateObject().Single();
                values[entry.Name] = typed.Name switch
                {
                    "int" => typed.Value.GetInt32(),
                    "float" => typed.Value.GetSingle(),
                    "string" => typed.Value.GetString(),
                    _ => throw new InvalidDataException($"unknown type \"{typed.Name}\""),
                };
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Temporary files a writer left beside the file, by the id of the process that wrote them.</summary>
    public static List<int> Temporaries(string folder) =>
        Directory.GetFiles(folder, FILE_NAME + ".*.tmp")
            .Select(p => Path.GetFileName(p)[(FILE_NAME.Length + 1)..^".tmp".Length])
            .Select(id => int.TryParse(id, out int pid) ? pid : -1)
            .ToList();

    /// <summary>Files or folders the game set aside as damaged.</summary>
    public static string[] SetAside(string folder) => Directory.GetFileSystemEntries(folder, FILE_NAME + ".damaged-*");
}
