namespace Playtime.Ads;

/// <summary>The message types of the ad side; the strings are a contract, letter for letter.</summary>
public static class AdMessageTypes
{
    /// <summary>The connectivity probe's answer, a boxed boolean: true when online.</summary>
    public const string OnNetWorkCheck = "OnNetWorkCheck";
}
