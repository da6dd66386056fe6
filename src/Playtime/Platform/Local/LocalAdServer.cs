using System.Collections;
using System.Text;
using Playtime.Engine;

namespace Playtime.Platform.Local;

/// <summary>
/// Where the local ad networks get their ads: "{server}/{network}/{format}" answers with a description
/// (<see cref="AdCreativeDescription"/>), whose pictures are then fetched one by one. What a network
/// passes along (test mode, placement, the request's extras) travels as query parameters. Any failure
/// (no address, a download error, a bad description, a picture that does not decode or is larger than
/// the app takes) ends the load with a short reason, never an exception. Pictures already fetched are
/// kept by address and not fetched again.
/// </summary>
public sealed class LocalAdServer
{
    public const string InterstitialFormat = "interstitial";
    public const string VideoFormat = "video";

    /// <summary>Pictures kept by address, so an ad that comes again reuses its pictures (and the window its textures).</summary>
    public const int KeptPictures = 32;

    private readonly Uri? _base;
    private readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);

    /// <param name="address">The ad server's base address, for example "http://127.0.0.1:5080/ads/"; empty: every load fails.</param>
    public LocalAdServer(GameEngine engine, string address)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        if (!string.IsNullOrEmpty(address) && Uri.TryCreate(address.EndsWith('/') ? address : address + "/", UriKind.Absolute, out var uri))
            _base = uri;
    }

    public GameEngine Engine { get; }

    /// <summary>Whether an ad server is set at all; without one every load fails.</summary>
    public bool HasAddress => _base is not null;

    /// <summary>A routine: fetches the ad and its pictures, then calls exactly one of the two.</summary>
    public IEnumerator Fetch(string network, string format, IEnumerable<KeyValuePair<string, string>> query, Action<AdCreative> loaded, Action<string> failed)
    {
        if (_base is null)
        {
            failed("no ad server address is set");
            yield break;
        }

        var address = AdAddress(network, format, query);
        var request = Engine.Web.Get(address);
        yield return request;
        if (request.Error is not null)
        {
            failed($"no ad ({request.Error})");
            yield break;
        }

        var description = AdCreativeDescription.Parse(request.Bytes, new Uri(address), out var problem);
        if (description is null)
        {
            failed(problem);
            yield break;
        }

        var cards = new List<AdCard>();
        foreach (var (picture, caption) in description.Cards)
        {
            if (_pictures.TryGetValue(picture.AbsoluteUri, out var kept))
            {
                cards.Add(new AdCard(kept, caption));
                continue;
            }

            var download = Engine.Web.Get(picture.AbsoluteUri);
            yield return download;
            if (download.Error is not null || download.Texture is not { } texture)
            {
                failed(download.Error is null ? $"the picture {picture.AbsolutePath} does not decode or is too large" : $"the picture {picture.AbsolutePath} failed ({download.Error})");
                yield break;
            }

            var name = Path.GetFileNameWithoutExtension(picture.AbsolutePath);
            var sprite = new Sprite(name, "ads/" + name, texture.Width, texture.Height, null, texture);
            if (_pictures.Count >= KeptPictures)
                _pictures.Clear();
            _pictures[picture.AbsoluteUri] = sprite;
            cards.Add(new AdCard(sprite, caption));
        }

        loaded(new AdCreative(description.Background, cards, description.CardSeconds, description.CloseAfterSeconds, description.ShowSeconds));
    }

    /// <summary>The address of one ad of a network and format, with the query parameters in the order given.</summary>
    private string AdAddress(string network, string format, IEnumerable<KeyValuePair<string, string>> query)
    {
        var text = new StringBuilder(new Uri(_base!, $"{Uri.EscapeDataString(network)}/{Uri.EscapeDataString(format)}").AbsoluteUri);
        var separator = '?';
        foreach (var (key, value) in query)
        {
            text.Append(separator).Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
            separator = '&';
        }

        return text.ToString();
    }
}
