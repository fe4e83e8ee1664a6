namespace Hextrail.Platform.Recording;

using System.Text.Json.Serialization;

/// <summary>The recording's list of switches as JSON, made at build time so a native build reads it without reflection.</summary>
[JsonSerializable(typeof(string[]))]
internal sealed partial class SwitchListJson : JsonSerializerContext
{
}
