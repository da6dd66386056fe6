using System.Collections;
using System.Globalization;
using System.Text.Json;
using Playtime.Engine;
using Playtime.Remote;

namespace Playtime.Ads;

/// <summary>
/// The remote configuration: fetched once a launch on the first frame, cached as the downloaded bytes,
/// applied member by member, then the set-up asks the adapters to load. Each failure takes its own
/// way, as the failure table of the ad side says, with one log line.
/// </summary>
public sealed partial class AdManager
{
    public const string VersionMember = "update";
    public const float SetupDelay = 1f;

    private const string LogLabel = "AdManager";

    /// <summary>The weights' members in the order they are applied, beside the field each sets.</summary>
    private static readonly (string Member, Action<AdManager, int> Set)[] WeightMembers =
    [
        ("admob", (m, w) => m.AdmobWeight = w),
        ("saVideo", (m, w) => m.SuperAVideoWeight = w),
        ("saIntertitial", (m, w) => m.SuperAIntertitialWeight = w),
        ("UnityIntertitial", (m, w) => m.VidNetIntertitialWeight = w),
        ("UnityVideo", (m, w) => m.VidNetVideoWeight = w),
    ];

    private RemoteDocument Configuration => _configuration ??= new RemoteDocument(Engine, LogLabel, url, CacheFileName);

    public IEnumerator OnCheckUpdate()
    {
        if (!Configuration.HasAddress)
        {
            Log($"{LogLabel}: no configuration address is set; the set weights stay");
            StartRoutine(DelaySetup());
            yield break;
        }

        var request = Configuration.Get();
        yield return request;
        // Neither the cache nor the file is read after a failed download: the set weights and flags stay.
        if (!Configuration.Arrived(request))
        {
            StartRoutine(DelaySetup());
            yield break;
        }

        Log("good");
        var body = Configuration.Parse(request);
        if (body is null)
            yield break;
        if (Configuration.Version(body, VersionMember, "nothing is applied") is not { } version)
            yield break;

        jsonVersion = version;
        if (Configuration.StoredVersion != jsonVersion)
        {
            JsonString = body.Text;
            // The version is stored only once the file is on disk, so it never claims a copy that is not there.
            if (Configuration.WriteCache(body))
                Configuration.StoreVersion(jsonVersion);
        }

        StartRoutine(OnStartJson());
    }

    public IEnumerator OnStartJson()
    {
        if (Configuration.HasCache && Configuration.ReadCache() is { } cached)
        {
            Take(cached);
            yield break;
        }

        // No copy, or a damaged one (already removed): the file is fetched again.
        var request = Configuration.Get();
        yield return request;
        // An error page must not become the cached configuration, so the error counts here as well.
        if (!Configuration.Arrived(request) || Configuration.Parse(request) is not { } body)
            yield break;
        Configuration.WriteCache(body);
        Take(body);
    }

    public void OnDoneLoadedJson()
    {
        if (itemData is not { } root || !ApplyWeights(root))
            return;
        Log("added to load ");
        if (!ReadFlag(root, "admobBanner", out var admob))
            return;
        admobBanner = admob;
        if (!ReadFlag(root, "saBanner", out var kids))
            return;
        saBanner = kids;
        if (!admobBanner && !saBanner)
            admobBanner = true;
        Log($"added to load  Admob - {admobBanner} SA - {saBanner}");
        setupbanner();
        Log("Admob Banner : " + admobBanner);
        Log("SA Banner : " + saBanner);
        Log("Admob Weight : " + Whole(AdmobWeight));
        Log("SA Video Weight : " + Whole(SuperAVideoWeight));
        Log("SA Intertitial Weight : " + Whole(SuperAIntertitialWeight));
    }

    public void setupbanner() => StartRoutine(DelaySetup());

    public IEnumerator DelaySetup()
    {
        yield return Wait.Seconds(SetupDelay);
        if (admobBanner)
        {
            StartBanners?.Invoke();
            InitAds?.Invoke();
        }
        else if (saBanner)
        {
            Log("Admanager SA Start Banners");
            SuperAStartBanners?.Invoke();
        }

        loadAllInterstituals();
    }

    public void loadAllInterstituals()
    {
        LoadAdmobInterstitual?.Invoke();
        LoadVidNetAdsInterstitual?.Invoke();
        LoadChartboostInterstitual?.Invoke();
    }

    private void Take(RemoteBody body)
    {
        JsonString = body.Text;
        itemData = body.Root;
        OnDoneLoadedJson();
    }

    // Applying stops at the first member that is missing or not a whole number; the weights before it stay.
    private bool ApplyWeights(JsonElement root)
    {
        JsonText.TryMember(root, "interstitial", out var weights);
        foreach (var (member, set) in WeightMembers)
        {
            if (!JsonText.TryMember(weights, member, out var value)
                || !int.TryParse(JsonText.Of(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight))
            {
                Log($"{LogLabel}: interstitial/{member} is missing or not a whole number; applying stopped there");
                return false;
            }

            set(this, weight);
        }

        return true;
    }

    private bool ReadFlag(JsonElement root, string member, out bool flag)
    {
        flag = false;
        if (!JsonText.TryMember(root, "banners", out var banners) || !JsonText.TryMember(banners, member, out var value))
        {
            Log($"{LogLabel}: banners/{member} is missing; applying stopped there");
            return false;
        }

        flag = JsonText.Of(value) == bool.TrueString;
        return true;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
