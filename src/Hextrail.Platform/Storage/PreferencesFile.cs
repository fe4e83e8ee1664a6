namespace Hextrail.Platform.Storage;

using System.Globalization;
using System.Text;
using System.Text.Json;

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
        // Opening a folder fails like a missing permission would, which would hide what is wrong.
        if (Directory.Exists(path)) throw new InvalidDataException("a folder stands where the file should be");
        if (!File.Exists(path)) return new Dictionary<string, object>();
        using var stream = File.OpenRead(path);
        return ReadValues(() => JsonDocument.Parse(stream));
    }

    /// <summary>The values of a text written by <see cref="ToText"/>. Throws <see cref="InvalidDataException"/> if it is damaged.</summary>
    public static Dictionary<string, object> Parse(string text) => ReadValues(() => JsonDocument.Parse(text));

    /// <summary>All values on one line, in the file's format.</summary>
    public static string ToText(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) WriteValues(writer, values);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes all values at once, atomically: a kill at any moment leaves the old file or the new one.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> values) =>
        AtomicFile.Write(path, stream =>
        {
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            WriteValues(writer, values);
        });

    /// <summary>Renames a damaged file (or a folder in its place) out of the way, never deleting it, and returns the line that says what happened.</summary>
    public static string SetAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return $"Preferences file {path} could not be read ({problem}); kept it as {aside} and started with empty preferences.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences file {path} could not be read ({problem}) nor set aside ({e.Message}); started with empty preferences.";
        }
    }

    private static Dictionary<string, object> ReadValues(Func<JsonDocument> parse)
    {
        var values = new Dictionary<string, object>();
        JsonDocument document;
        try { document = parse(); }
        catch (JsonException e) { throw new InvalidDataException($"not valid JSON: {e.Message}"); }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not an object");
            try
            {
                foreach (var entry in document.RootElement.EnumerateObject())
                    values[entry.Name] = ReadValue(entry);
            }
            // The JSON reader lets bytes that are not UTF-8, and escaped halves of surrogate pairs,
            // through until a name or text is turned into a string.
            catch (InvalidOperationException e) { throw new InvalidDataException($"a name or text is not valid Unicode: {e.Message}"); }
        }
        return values;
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
}
