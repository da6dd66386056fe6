using Microsoft.Extensions.Configuration;
using Playtime.App.Flow;

namespace Playtime.Settings;

/// <summary>
/// The app's own settings, read once from the "App" section (appsettings.json, PLAYTIME_ variables, the
/// command line) and handed to the scene builders. Every address is empty by default: the app then goes
/// without that service, as a family computer without a connection would.
/// </summary>
public sealed record AppSettings
{
    public const string SectionName = "App";

    /// <summary>The level a run starts on before any menu was tapped (the window's --level).</summary>
    public int StartLevel { get; init; }

    /// <summary>A services server that every address left empty is taken from (<see cref="ServicesAddress"/>); empty: none.</summary>
    public string ServicesAddress { get; init; } = "";

    public AdSettings Ads { get; init; } = new();

    public ParentSettings Parent { get; init; } = new();

    public PromoSettings Promo { get; init; } = new();

    public StickerSettings Stickers { get; init; } = new();

    public AccessSettings Access { get; init; } = new();

    /// <summary>Reads the "App" section of the whole configuration; one line per bad value goes to <paramref name="report"/>.</summary>
    /// <param name="known">Gathers every key read, when given.</param>
    public static AppSettings Read(IConfiguration configuration, Action<string> report, KnownSettingKeys? known = null) =>
        Read(new SettingReader(configuration.GetSection(SectionName), SectionName, report, known));

    public static AppSettings Read(SettingReader app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var services = app.Address(nameof(ServicesAddress));
        return new AppSettings
        {
            StartLevel = app.Int(nameof(StartLevel), 0, 0, GameTable.MixedLevel),
            ServicesAddress = services,
            Ads = AdSettings.Read(app.Section(nameof(Ads)), services),
            Parent = ParentSettings.Read(app.Section(nameof(Parent))),
            Promo = PromoSettings.Read(app.Section(nameof(Promo)), services),
            Stickers = StickerSettings.Read(app.Section(nameof(Stickers))),
            Access = AccessSettings.Read(app.Section(nameof(Access))),
        };
    }
}
