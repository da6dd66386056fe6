using System.Globalization;
using System.Text.Json;
using Playtime.Engine;

namespace Playtime.Platform.Local;

/// <summary>
/// An ad server's description of one ad, checked member by member since it comes from the network:
/// a background colour ("#RRGGBB"), one to six cards (a picture address and a caption), the seconds each
/// card stays, when the close button appears, and the longest the ad stays on screen. Every ad is over
/// within 30 seconds, well inside the time the ad manager waits for a close.
/// </summary>
public sealed record AdCreativeDescription(
    Color32 Background,
    IReadOnlyList<(Uri Picture, string Caption)> Cards,
    float CardSeconds,
    float CloseAfterSeconds,
    float ShowSeconds)
{
    public const int MaxCards = 6;
    public const int MaxCaptionLength = 60;

    private static readonly Color32 DefaultBackground = new(255, 236, 179);

    /// <summary>The description, or null with the reason in <paramref name="problem"/>. Picture addresses are taken relative to <paramref name="source"/>.</summary>
    public static AdCreativeDescription? Parse(byte[] body, Uri source, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return Read(document.RootElement, source, out problem);
        }
        catch (JsonException)
        {
            problem = "the ad is not JSON";
            return null;
        }
    }

    private static AdCreativeDescription? Read(JsonElement root, Uri source, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
            return Fail("the ad is not a JSON object", out problem);
        if (!root.TryGetProperty("cards", out var cards) || cards.ValueKind != JsonValueKind.Array
            || cards.GetArrayLength() is 0 or > MaxCards)
            return Fail($"the ad needs 1 to {MaxCards} cards", out problem);

        var read = new List<(Uri, string)>();
        foreach (var card in cards.EnumerateArray())
        {
            if (card.ValueKind != JsonValueKind.Object
                || !card.TryGetProperty("picture", out var picture) || picture.ValueKind != JsonValueKind.String
                || !Uri.TryCreate(source, picture.GetString(), out var address)
                || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
                return Fail("a card has no http picture address", out problem);
            var caption = card.TryGetProperty("caption", out var text) && text.ValueKind == JsonValueKind.String ? text.GetString() ?? "" : "";
            if (caption.Length > MaxCaptionLength || caption.Any(char.IsControl))
                return Fail("a card's caption is not one short line", out problem);
            read.Add((address, caption));
        }

        if (!Seconds(root, "cardSeconds", 3f, 1f, 5f, out var cardSeconds)
            || !Seconds(root, "closeAfterSeconds", 3f, 0f, 10f, out var closeAfter)
            || !Seconds(root, "showSeconds", 15f, 3f, 30f, out var showSeconds))
            return Fail("a time is not a number of seconds in its range", out problem);
        if (!Colour(root, out var background))
            return Fail("the background is not a colour like #FFE0A0", out problem);
        return new AdCreativeDescription(background, read, cardSeconds, closeAfter, showSeconds);
    }

    private static bool Seconds(JsonElement root, string member, float fallback, float min, float max, out float seconds)
    {
        seconds = fallback;
        if (!root.TryGetProperty(member, out var value))
            return true;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out seconds) && seconds >= min && seconds <= max;
    }

    private static bool Colour(JsonElement root, out Color32 colour)
    {
        colour = DefaultBackground;
        if (!root.TryGetProperty("background", out var value))
            return true;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
        if (text.Length != 7 || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            return false;
        colour = new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    private static AdCreativeDescription? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
