namespace Playtime.Settings;

/// <summary>The cross-promotion panel's settings: the remote file and this app's id in it.</summary>
public sealed record PromoSettings
{
    /// <summary>The promotion file's address, or the services server's when left empty; empty: nothing is offered.</summary>
    public string FileAddress { get; init; } = "";

    /// <summary>This app's section key in the file and the first part of every cached picture's name.</summary>
    public string AppId { get; init; } = "playtime";

    public static PromoSettings Read(SettingReader promo, string services = "")
    {
        var defaults = new PromoSettings();
        return new PromoSettings
        {
            FileAddress = ServicesAddress.Resolve(promo.Address(nameof(FileAddress)), services, ServicesAddress.PromoPath),
            AppId = promo.PlainId(nameof(AppId), defaults.AppId),
        };
    }
}
