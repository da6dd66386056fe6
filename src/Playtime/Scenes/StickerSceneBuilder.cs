/*
 * Builds the sticker scene on the canvas that the shell's Begin returns. Build lays down the
 * background, the page with its heading tab, the drop spots and the tray, then creates the mascot
 * and the StickerController. The controller is wired last, because it takes the mascot, the
 * sprites, a template for the draggable stickers, the page limit from the settings and two sound
 * sources. The helpers keep no state and pass everything through parameters and return values.
 */
using System.Numerics;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Rewards;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>Builds "StickerScene": the page, the tray of choices, a back button, the mascot and the sticker controller.</summary>
public sealed class StickerSceneBuilder(ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Stickers);
        AddPage(scene, canvas);
        AddSpots(scene);
        UiPanel.Create(canvas, "Tray").At(StickerSceneLayout.TrayPosition).Size(StickerSceneLayout.TraySize)
            .Radius(StickerSceneLayout.TrayRadius).Build();
        var navigation = scene.CreateObject(nameof(UIButtonScenes)).AddComponent<UIButtonScenes>();
        UiRoundButton.Create(canvas, ObjectNames.BackButton, content.Buttons.Back).At(StickerSceneLayout.BackPosition)
            .Size(StickerSceneLayout.BackSize).AsBack().OnClick(() => navigation.changeScene(SceneNames.LevelScreen)).Build();
        var mascot = FeedbackObjects.AddMascot(scene, null, StickerSceneLayout.MascotPosition, StickerSceneLayout.MascotHeight);

        var controller = scene.CreateObject(nameof(StickerController)).AddComponent<StickerController>();
        // ToList loads every sprite now, in catalogue order, rather than when the list is first
        // walked.
        controller.stickerObjects = content.Stickers.Select(scene.Engine.Resources.LoadSprite).ToList();
        controller.stickerTemplate = CreateStickerTemplate(scene);
        controller.character = mascot;
        controller.maxOnPage = shell.Settings.Stickers.MaxOnPage;
        // Both sources hang under the controller's object; this one gets no clip here, while the
        // next is loaded with its sound at once.
        controller.voice = AddSoundSource(scene, controller.SceneObject, "StickerVoice", null);
        controller.placeSound = AddSoundSource(scene, controller.SceneObject, "StickerPlaceSound", StickerSounds.PlacePath);
    }

    private static void AddPage(Scene scene, SceneObject canvas)
    {
        // StickerLayout measures the page in world units, so centre and size are scaled to canvas
        // units before any panel is placed.
        var page = StickerLayout.Page;
        var centre = page.Centre * UiCanvas.UnitsPerWorldUnit;
        var size = page.Size * UiCanvas.UnitsPerWorldUnit;
        UiPanel.Create(canvas, "PageEdge").At(centre).Size(size).Color(UiPalette.PageEdge).Radius(StickerSceneLayout.PageRadius)
            .Layer(UiLayers.Panel - 1).Build();
        // The frame shows on both sides, so twice its width comes off each dimension; the corner
        // radius below shrinks by one width, which keeps the border even around the corners.
        var inner = new Vector2(StickerSceneLayout.PageEdge * 2f, StickerSceneLayout.PageEdge * 2f);
        UiPanel.Create(canvas, "Page").At(centre).Size(size - inner).Color(UiPalette.Page)
            .Radius(StickerSceneLayout.PageRadius - StickerSceneLayout.PageEdge).Build();
        // A tab on the page's top edge, so that stickers placed high on the page do not hide it.
        var tabCentre = new Vector2(centre.X, centre.Y + size.Y / 2f);
        var tab = StickerSceneLayout.HeadingTab;
        // Half the tab's height of 58 gives a radius of 29 and so fully round ends. Edge, face and
        // heading take layers +1, +2 and +3 above the panels, so each is drawn over the one
        // before.
        UiPanel.Create(canvas, "HeadingTabEdge").At(tabCentre).Size(tab).Color(UiPalette.PageEdge).Radius(tab.Y / 2f)
            .Layer(UiLayers.Panel + 1).Build();
        UiPanel.Create(canvas, "HeadingTab").At(tabCentre).Size(tab - inner).Color(UiPalette.Card)
            .Radius(tab.Y / 2f - StickerSceneLayout.PageEdge).Layer(UiLayers.Panel + 2).Build();
        UiText.Create(canvas, "PageHeading", StickerSceneLayout.Heading).At(tabCentre).FontSize(StickerSceneLayout.HeadingSize)
            .Box(tab).Bold().Layer(UiLayers.Panel + 3).Build();
    }

    // Where keys and a switch put a sticker down; a finger puts it anywhere on the page.
    private static void AddSpots(Scene scene)
    {
        // The spots come from the same StickerLayout that sizes the page, so a changed grid or
        // sheet moves them without an edit here; names count from 1, as in "StickerSpot1".
        var spots = StickerSpot.Centres(StickerLayout.Sheet, StickerLayout.SpotColumns, StickerLayout.SpotRows);
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = scene.CreateObject("StickerSpot" + (i + 1));
            spot.Position = spots[i];
            spot.AddComponent<StickerSpot>();
        }
    }

    private static AudioSource AddSoundSource(Scene scene, SceneObject parent, string name, string? clipPath)
    {
        // A null clipPath leaves the source without a clip, and nothing plays until it is told to.
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        if (clipPath is not null)
            source.Clip = scene.Engine.Resources.LoadClip(clipPath);
        return source;
    }

    private static SceneObject CreateStickerTemplate(Scene scene)
    {
        // Sprite and hit area share one size, so the part that can be grabbed matches the picture.
        // No sprite is set here; the controller holds the sprites separately in stickerObjects.
        var template = scene.CreateTemplate("Sticker");
        var size = new Vector2(StickerLayout.StickerSize, StickerLayout.StickerSize);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Size = size;
        renderer.SortingOrder = UiLayers.Piece;
        // The hit area comes first so that the drag router keeps its size.
        template.AddComponent<BoxHitArea>().Size = size;
        template.AddComponent<DragScript>();
        template.AddComponent<StickerPieceDrag>();
        return template;
    }
}
