using System.Numerics;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The parent area on a screen: a small settings button in the top-right corner, away from where a
/// child plays, and behind it the settings and credits panels, the rating popup and the gate.
/// </summary>
public static class ParentArea
{
    public const string SettingsButtonName = "SettingsButton";
    public const string ControllerName = nameof(SettingController);
    public const string GateName = ParentGateBuilder.GateName;
    public const string CreditsName = nameof(CreditController);

    /// <summary>Smaller than a child's buttons (still a fair target) and tucked into the corner.</summary>
    public const float SettingsButtonSize = 96f;

    public static readonly Vector2 SettingsButtonAt = new(640f - 24f - SettingsButtonSize / 2f, 360f - 24f - SettingsButtonSize / 2f);

    public static SettingController Build(Scene scene, SceneObject canvas, ParentSettings settings, ContentCatalogue content)
    {
        var controller = scene.CreateObject(ControllerName).AddComponent<SettingController>();
        controller.titleApp = settings.AppTitle;
        controller.GplayBundleId = settings.StoreAppId;
        controller.iOSAppID = settings.OtherStoreAppId;
        controller.likeUsUrl = settings.SocialPage;
        controller.moreGamesUrl = settings.DeveloperPage;
        controller.privacyUrl = settings.PrivacyPage;
        controller.siteUrl = settings.MakerSite;
        controller.supportAddress = settings.SupportAddress;
        controller.storeDetailsUrl = settings.StoreDetailsAddress;

        var credits = scene.CreateObject(CreditsName).AddComponent<CreditController>();
        credits.siteUrl = settings.MakerSite;

        var open = UiRoundButton.Create(canvas, SettingsButtonName, content.Buttons.Settings).At(SettingsButtonAt).Size(SettingsButtonSize)
            .OnClick(() => controller.BtnTapped(SettingButtons.SettingOpen)).Build();
        // The grown-ups' corner is the last place keys and a switch reach, after the child's own buttons.
        UiFocusOrder.Set(open.SceneObject, UiFocusOrder.BackRank + 1);
        controller.settingObj = SettingsPanelBuilder.Build(canvas, controller, settings).SceneObject;
        controller.creditObj = CreditsPanelBuilder.Build(canvas, controller, credits, settings).SceneObject;
        controller.quitObj = QuitConfirmBuilder.Build(canvas, controller).SceneObject;
        RatePopupBuilder.Build(canvas);
        ProgressPageBuilder.Build(canvas, content);
        AccessPageBuilder.Build(canvas);
        ParentGateBuilder.Build(canvas, settings, content);
        return controller;
    }
}
