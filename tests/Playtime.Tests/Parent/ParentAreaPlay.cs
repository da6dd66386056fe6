using Playtime.Engine;
using Playtime.Parent;
using Playtime.Settings;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Parent;

/// <summary>
/// The title screen with the parent area, as a grown-up uses it: real taps on the settings button,
/// the panels' buttons, the stars and the gate's digit pad, with links set to small test addresses
/// and a gate that accepts 1926 to 2008.
/// </summary>
internal sealed class ParentAreaPlay : IDisposable
{
    public const string GrownUpYear = "1980";

    public static readonly ParentSettings Links = new()
    {
        SocialPage = "https://social.example.org/tots",
        DeveloperPage = "https://store.example.org/developer?id=maker",
        PrivacyPage = "https://example.org/privacy",
        MakerSite = "https://example.org/",
        SupportAddress = "help@example.org",
        StoreDetailsAddress = "https://store.example.org/details?id=",
        StoreAppId = "org.example.tots",
        AppTitle = "Tiny Tots",
        OldestYear = 1926,
        LatestYear = 2008,
    };

    private ParentAreaPlay(AppHost app) => App = app;

    public AppHost App { get; }

    public HeadlessHost Host => App.Host;

    public IReadOnlyList<string> Opened => Host.OpenedLinks;

    public SettingController Settings => App.Component<SettingController>(ParentArea.ControllerName);

    public ParentLock Gate => App.Component<ParentLock>(ParentArea.GateName);

    public bool Shows(string name) => App.Engine.Find(name) is not null;

    public static ParentAreaPlay Start(ParentSettings? links = null, string? dataDirectory = null, Func<long>? localTicks = null) =>
        new(AppHost.Start(dataDirectory: dataDirectory, settings: new AppSettings { Parent = links ?? Links }, localTicks: localTicks));

    public ParentAreaPlay OpenSettings()
    {
        Tap(ParentArea.SettingsButtonName);
        return this;
    }

    public void Tap(string name)
    {
        App.Tap(App.Object(name));
        Host.Frame();
    }

    /// <summary>Types the year on the gate's digit pad and presses the submit control.</summary>
    public void AnswerGate(string year)
    {
        foreach (var digit in year)
            Tap(UiDigitPad.KeyName(digit - '0'));
        Tap(ParentGateBuilder.SubmitName);
    }

    public void Dispose() => App.Dispose();
}
