using System.Text.Json.Serialization;

namespace Playtime.Progress;

/// <summary>The progress file's reader and writer, generated at build time. Unknown fields are skipped, so an older app reads a newer file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ProgressData))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext;
