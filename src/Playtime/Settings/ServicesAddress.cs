namespace Playtime.Settings;

/// <summary>
/// One base address for every remote service the app talks to, such as the local services server
/// ("http://127.0.0.1:5080"). An address set on its own wins; one left empty is taken below the base.
/// The paths are the ones the services server answers on.
/// </summary>
public static class ServicesAddress
{
    public const string ProbePath = "probe";
    public const string AdConfigPath = "ads/config.json";

    /// <summary>The ad networks' creatives sit below this, one folder per network.</summary>
    public const string AdServerPath = "ads/";

    /// <summary>The cross-promotion file; its pictures are served beside it.</summary>
    public const string PromoPath = "promo/crosspromo.json";

    /// <summary><paramref name="own"/> when set; else <paramref name="path"/> below <paramref name="baseAddress"/>; else "".</summary>
    public static string Resolve(string own, string baseAddress, string path)
    {
        if (own.Length > 0 || baseAddress.Length == 0)
            return own;
        var root = baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/";
        return new Uri(new Uri(root), path).AbsoluteUri;
    }
}
