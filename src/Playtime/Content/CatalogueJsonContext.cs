using System.Text.Json;
using System.Text.Json.Serialization;

namespace Playtime.Content;

/// <summary>
/// The catalogue's reader, generated at build time: strict (every field required, nothing unknown
/// allowed), and without the reflection that would slow the first start.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ContentCatalogue))]
internal sealed partial class CatalogueJsonContext : JsonSerializerContext;
