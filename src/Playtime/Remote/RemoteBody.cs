using System.Text.Json;

namespace Playtime.Remote;

/// <summary>A remote file that passed its checks: the bytes exactly as they came, their text, and the parsed object.</summary>
public sealed record RemoteBody(byte[] Bytes, string Text, JsonElement Root);
