/*
 * Build creates the logic component first, because the button handlers call into it and its fields
 * receive the pictures as they are made. Picture makes each image at a fixed place and layer but
 * gives it no sprite, and Tappable turns some of them into buttons. AddTile repeats both for each
 * app tile. Layers count up from UiLayers.Overlay: backdrop 0, panels and tiles 1, icons and
 * buttons 2, app names 3.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Settings;
using Playtime.Ui;
using static Playtime.Promo.PromoPanelLayout;

namespace Playtime.Promo;

/// <summary>
/// Builds the cross-promotion panel on the title screen: its logic, the ready button and the
/// full-screen panel whose 31 places the remote pictures fill. The panel takes every tap while it is
/// open, and its close button is the back key's.
/// </summary>
public static class PromoPanelBuilder
{
    public const string ReadyButtonName = "MoreAppsButton";
    public const string PanelName = "CrossPromoCanvas";
    public const string ReadyText = "More apps";

    public static CanvasCrossPromo Build(Scene scene, SceneObject canvas, PromoSettings settings)
    {
        // Checked before anything is created, so a null leaves no half-built panel in the scene.
        ArgumentNullException.ThrowIfNull(settings);
        var promo = scene.CreateObject(nameof(CanvasCrossPromo)).AddComponent<CanvasCrossPromo>();
        promo.url = settings.FileAddress;
        promo.AppID = settings.AppId;
        promo.btnReady = UiTextButton.Create(canvas, ReadyButtonName, ReadyText).At(ReadyPosition).Size(ReadySize).Quiet()
            .OnClick(promo.startShowing).Build().SceneObject;
        promo.btnReady.SetActive(false);

        var panel = scene.CreateObject(PanelName, canvas);
        promo.CrossPromoCanvas = panel;
        promo.Background = Picture(panel, "Background", Vector2.Zero, ScreenSize, 0);
        // Overrides what Picture sets, so the backdrop fills the whole screen size whatever the
        // shape of its picture.
        promo.Background.PreserveAspect = false;
        // The background takes the taps that miss everything else, so nothing beneath answers them.
        promo.Background.SceneObject.AddComponent<BoxHitArea>().Size = ScreenSize;
        promo.Header = Picture(panel, "Header", HeaderPosition, HeaderSize, 1);
        promo.closebtn = Picture(panel, "CloseButton", ClosePosition, new Vector2(CloseSide), 2);
        Tappable(promo.closebtn, promo.OnDestroyClose).SceneObject.AddComponent<UiBack>();
        promo.MainHeadline = Picture(panel, "Featured", FeaturedPosition, new Vector2(FeaturedSide), 1);
        promo.MainDownLoadBtn = Picture(panel, "DownloadButton", DownloadPosition, DownloadSize, 2);
        Tappable(promo.MainDownLoadBtn, () => promo.pressBtnLink(PromoSlots.FeaturedLink));
        promo.WhiteLine = Picture(panel, "MidBanner", BannerPosition, BannerSize, 1);
        promo.WhiteLineText = Picture(panel, "MidTitle", BannerPosition, BannerTitleSize, 2);
        for (var tile = 0; tile < PromoSlots.TileCount; tile++)
            AddTile(panel, promo, tile);
        // The logic sits on its own object outside the panel, so hiding the panel does not
        // deactivate it.
        panel.SetActive(false);
        return promo;
    }

    private static void AddTile(SceneObject panel, CanvasCrossPromo promo, int tile)
    {
        // Tile 5, for example, is column 1, row 1: (230, -84), with its name at (230, -160) and
        // link 7.
        var at = TilePosition(tile);
        // A local of this call, so each handler keeps its own number; a lambda over Build's loop
        // variable would see its final value, 12, in every tile.
        var link = PromoSlots.TileLink(tile);
        promo.Iconbg[tile] = Picture(panel, "AppTile" + tile, at, new Vector2(TileSide), 1);
        Tappable(promo.Iconbg[tile]!, () => promo.pressBtnLink(link));
        // A child of the tile, so zero centres it there, while the name below hangs on the panel
        // and needs panel coordinates.
        promo.Icon[tile] = Picture(promo.Iconbg[tile]!.SceneObject, "Icon", Vector2.Zero, new Vector2(IconSide), 2);
        promo.IconName[tile] = UiText.Create(panel, "AppName" + tile, string.Empty).At(at - new Vector2(0f, NameDrop))
            .FontSize(NameSize).Box(NameBox).Bold().Layer(UiLayers.Overlay + 3).Build();
    }

    private static UiImage Picture(SceneObject parent, string name, Vector2 at, Vector2 size, int layer)
    {
        var place = parent.Engine.CreateObject(name, parent);
        place.LocalPosition = new Vector3(at, 0f);
        var image = place.AddComponent<UiImage>();
        image.Size = size;
        image.PreserveAspect = true;
        image.SortingOrder = UiLayers.Overlay + layer;
        return image;
    }

    private static Button Tappable(UiImage picture, Action onClick)
    {
        // The size is read once here, so set the picture's size first; a later change does not
        // reach the hit area.
        picture.SceneObject.AddComponent<BoxHitArea>().Size = UiTouch.AtLeast(picture.Size);
        var button = picture.SceneObject.AddComponent<Button>();
        button.OnClick = onClick;
        return button;
    }
}
