using System.Text.Json;

namespace Playtime.Remote;

/// <summary>
/// Remote files are read by the text form of their values, so a version or a weight may come as a
/// number or as a string of digits alike, and a flag as the literal true or the string "True".
/// </summary>
public static class JsonText
{
    public static string Of(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => value.GetRawText(),
    };

    /// <summary>The member of an object; false when there is none or <paramref name="parent"/> is not an object.</summary>
    public static bool TryMember(JsonElement parent, string name, out JsonElement value)
    {
        value = default;
        return parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out value);
    }

    /// <summary>
    /// Whether every text in the value, member names included, can be read: an escaped lone surrogate
    /// ("\udc00") parses but throws when read.
    /// </summary>
    public static bool IsReadable(JsonElement value)
    {
        try
        {
            ReadAllText(value);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void ReadAllText(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            _ = value.GetString();
        }
        else if (value.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in value.EnumerateObject())
            {
                _ = member.Name;
                ReadAllText(member.Value);
            }
        }
        else if (value.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in value.EnumerateArray())
                ReadAllText(item);
        }
    }

    /// <summary>The text form of a member, or null when there is no such member.</summary>
    public static string? MemberText(JsonElement parent, string name) =>
        TryMember(parent, name, out var value) ? Of(value) : null;
}
