namespace Playtime.Ads;

/// <summary>The message types of the ad side; the strings are a contract, letter for letter.</summary>
public static class AdMessageTypes
{
    /// <summary>The connectivity probe's answer, a boxed boolean: true when online.</summary>
    public const string OnNetWorkCheck = "OnNetWorkCheck";

    /// <summary>Sent with a boxed 1 each time an ad is put on screen; no component listens.</summary>
    public const string AdmobInterstitialShown = "ADMOBINTERSTITIALSHOWN";

    public const string SuperAwesomeInterstitialShown = "SUPERAWESOMEINTERSTITIALSHOWN";

    public const string SuperAwesomeVideoShown = "SUPERAWESOMEVIDEOSHOWN";
}
