using System.Text.Json.Serialization;

namespace Playtime.Engine;

[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceData))]
[JsonSerializable(typeof(SaveFileData))]
internal sealed partial class StoreJsonContext : JsonSerializerContext
{
}
