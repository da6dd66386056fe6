using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Rewards;

/// <summary>
/// Makes a sticker follow the finger while held. Let go on the page, it is placed there for good;
/// anywhere else it glides back to where it was picked up.
/// </summary>
public sealed class StickerPieceDrag : Component, IPointerHandler, IPointerCancelHandler
{
    public StickerPage page = StickerLayout.Page;

    /// <summary>Where a placed sticker may lie: it is moved just inside when let go partly over the frame.</summary>
    public StickerPage sheet = StickerLayout.Sheet;

    public float size = StickerLayout.StickerSize;

    public bool placed;

    /// <summary>The sorting order while not held.</summary>
    public int restingOrder = StickerLayout.PlacedOrder;

    private bool _held;
    private Vector3 _home;
    private Vector3 _grab;

    /// <summary>The sticker stays where it is and no longer takes the pointer.</summary>
    public void Lock()
    {
        placed = true;
        if (SceneObject.GetComponent<BoxHitArea>() is { } hitArea)
            hitArea.Enabled = false;
    }

    public void Rest(int order)
    {
        restingOrder = order;
        SetOrder(order);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (placed)
            return;
        _held = true;
        _home = SceneObject.Position;
        _grab = SceneObject.Position - pointer.WorldPosition;
        SetOrder(UiLayers.Held);
        SceneObject.ScaleTo(Vector3.One * StickerLayout.HeldScale, StickerLayout.SettleSeconds);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (!_held)
            return;
        var target = pointer.WorldPosition + _grab;
        SceneObject.Position = new Vector3(target.X, target.Y, _home.Z);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_held)
            return;
        _held = false;
        SceneObject.ScaleTo(Vector3.One, StickerLayout.SettleSeconds);
        if (!page.Contains(SceneObject.Position))
        {
            SetOrder(restingOrder);
            SceneObject.MoveTo(_home, StickerLayout.ReturnSeconds);
            return;
        }
        SceneObject.Position = sheet.PlaceInside(SceneObject.Position, size);
        // Last among the page's stickers, so it lies on top of every earlier one, as it will after a restart.
        Rest(StickerLayout.PlacedOrder);
        SceneObject.SetAsLastSibling();
        Lock();
        StickerController.Find(Engine)?.newSaveSticker(SceneObject);
    }

    /// <summary>Put back by Escape: it glides home, as after a release off the page.</summary>
    public void OnPointerCancel()
    {
        if (!_held)
            return;
        _held = false;
        SceneObject.ScaleTo(Vector3.One, StickerLayout.SettleSeconds);
        SetOrder(restingOrder);
        SceneObject.MoveTo(_home, StickerLayout.ReturnSeconds);
    }

    private void SetOrder(int order)
    {
        if (SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.SortingOrder = order;
    }
}
