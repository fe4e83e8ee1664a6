namespace Hextrail.Platform.Recording;

using System.Text.Json.Serialization;

/// <summary>The recording's list of switches and its texts as JSON, made at build time so a native build reads them without reflection.</summary>
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(string))]
internal sealed partial class SwitchListJson : JsonSerializerContext
{
}
