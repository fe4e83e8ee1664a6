using System.Globalization;
using System.Text.Json;

namespace Hextrail.Platform;

/// <summary>
/// The preference file: a JSON object whose entries each name their type, e.g.
/// <c>{ "fontSize": { "int": 14 }, "volume": { "float": 0.5 }, "solvedPuzzles": { "string": "Intro" } }</c>.
/// </summary>
internal static class PreferencesFile
{
    private const string STRING = "string";
    private const string INT = "int";
    private const string FLOAT = "float";

    /// <summary>Reads the values (none if there is no file). Throws <see cref="InvalidDataException"/> for a damaged file.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        var values = new Dictionary<string, object>();
        if (!File.Exists(path)) return values;
        using var stream = File.OpenRead(path);
        JsonDocument document;
        try { document = JsonDocument.Parse(stream); }
        catch (JsonException e) { throw new InvalidDataException($"not valid JSON: {e.Message}"); }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not an object");
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry);
        }
        return values;
    }

    /// <summary>Writes all values at once: a temporary file beside the real one, flushed to disk, then renamed over it.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteValues(writer, values);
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

    /// <summary>Renames a damaged file out of the way (never deletes it) and returns the line that says what happened.</summary>
    public static string SetAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return $"Preferences file {path} could not be read ({problem}); kept it as {aside} and started with empty preferences.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences file {path} could not be read ({problem}) nor set aside ({e.Message}); started with empty preferences.";
        }
    }

    private static object ReadValue(JsonProperty entry)
    {
        var value = entry.Value;
        if (value.ValueKind == JsonValueKind.Object)
        {
            using var fields = value.EnumerateObject();
            if (fields.MoveNext())
            {
                var field = fields.Current;
                var content = field.Value;
                bool single = !fields.MoveNext();
                if (single && field.NameEquals(STRING) && content.ValueKind == JsonValueKind.String)
                    return content.GetString();
                if (single && field.NameEquals(INT) && content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out int i))
                    return i;
                if (single && field.NameEquals(FLOAT) && TryReadFloat(content, out float f))
                    return f;
            }
        }
        throw new InvalidDataException($"the entry \"{entry.Name}\" is not one string, int or float");
    }

    // JSON has no NaN or infinities, so those are written as text.
    private static bool TryReadFloat(JsonElement content, out float value)
    {
        value = 0f;
        return content.ValueKind switch
        {
            JsonValueKind.Number => content.TryGetSingle(out value),
            JsonValueKind.String => float.TryParse(content.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                && !float.IsFinite(value),
            _ => false,
        };
    }

    private static void WriteValues(Utf8JsonWriter writer, IReadOnlyDictionary<string, object> values)
    {
        writer.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (values[key])
            {
                case string s: writer.WriteString(STRING, s); break;
                case int i: writer.WriteNumber(INT, i); break;
                case float f when float.IsFinite(f): writer.WriteNumber(FLOAT, f); break;
                case float f: writer.WriteString(FLOAT, f.ToString(CultureInfo.InvariantCulture)); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
